/*
 * Tests the moving parts of the boat race one at a time: bubbles, the boat with its horn and crew,
 * the stars and the clouds. Each test makes a RaceRig, builds only the objects it needs, lets
 * simulated time pass and then reads the objects or counts the events sent over the rig's board.
 * The crew tests share BoatWithSkipper and drive the hull with Dip and Rise, because a jump needs
 * a release, then a fall, then a rise, in that order.
 */
namespace Seaglass.Game.Tests.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Payoffs;

public class BoatActorTests
{
    private static GameObject Bubble(RaceRig rig, Vector3 at, bool keep = false)
    {
        var go = EngineObject.Instantiate(rig.Engine.Templates.Find(PayoffBoatView.BubblePath)!)!;
        go.Transform.Position = at;
        go.GetComponent<BubbleView>()!.dontDelete = keep;
        return go;
    }

    /// <summary>
    /// Without gravity the hull stays where a test puts it, so whether it touches a bubble depends
    /// on the positions alone.
    /// </summary>
    private static GameObject Hull(Vector3 at)
    {
        var go = new GameObject("hull");
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(300f, 300f, 400f);
        go.AddComponent<Rigidbody>().UseGravity = false;
        return go;
    }

    [Fact]
    public void ABubblePopsOnceAndSparklesBeforeItGoes()
    {
        using var rig = new RaceRig();
        var popped = 0;
        rig.Board.AddListener(BoatPayoffEvent.BUBBLE_POPPED, () => popped++);
        var bubble = Bubble(rig, new Vector3(500f, 500f, 0f));
        var hull = Hull(new Vector3(500f, 500f, 0f));
        rig.RunFor(0.2);
        // Taking the hull away and bringing it back makes a second contact, which must not count
        // as a second pop.
        hull.Transform.Position = new Vector3(5000f, 0f, 0f);
        rig.RunFor(0.1);
        hull.Transform.Position = new Vector3(500f, 500f, 0f);
        rig.RunFor(0.2);

        Assert.Equal(1, popped);
        // Half a second in, the bubble has lost its child object but still lives itself; it has to
        // be gone 1.2 seconds later.
        Assert.True(bubble.IsAlive);
        Assert.Null(bubble.Transform.Find(BubbleView.BubbleObjectName));
        rig.RunFor(1.2);
        Assert.False(bubble.IsAlive);
    }

    [Fact]
    public void AKeptCoinNeverPopsAndReportsItselfMissedEveryStepLeftOfZero()
    {
        using var rig = new RaceRig();
        var missed = 0;
        var popped = 0;
        rig.Board.AddListener(BoatPayoffEvent.BUBBLE_MISSED, () => missed++);
        rig.Board.AddListener(BoatPayoffEvent.BUBBLE_POPPED, () => popped++);
        Bubble(rig, new Vector3(-10f, 500f, 0f), keep: true);
        Hull(new Vector3(-10f, 500f, 0f));
        rig.RunFor(0.5);

        Assert.Equal(0, popped);
        // Half a second is about 25 physics steps of 0.02 seconds with one report each; two either
        // way are allowed for where the time starts and ends.
        Assert.InRange(missed, 23, 27);
    }

    [Fact]
    public void ABubbleBobsUntilTheFirstSpeedChangeStopsIt()
    {
        using var rig = new RaceRig();
        var view = Bubble(rig, new Vector3(500f, 500f, 0f)).GetComponent<BubbleView>()!;
        view.initWithVelocity(3f, 0f, 0f);
        rig.RunFor(0.5);
        Assert.True(view.Transform.Position.Y < 500f);

        rig.Board.Dispatch(BoatPayoffEvent.VELOCITY_CHANGED, new PayoffEventData { velocityValue = new Vector3(4f, 0f, 0f) });
        var y = view.Transform.Position.Y;
        var x = view.Transform.Position.X;
        rig.RunFor(0.2);
        Assert.Equal(y, view.Transform.Position.Y);
        // The speed is in units a step, not a second: 0.2 seconds are 10 steps, so a speed of 4
        // moves the bubble 40 units to the left.
        Assert.Equal(x - 4f * 10, view.Transform.Position.X, 0.5f);
    }

    [Fact]
    public void TheHornNeverPlaysOverItselfButEveryReleasePuffsTwice()
    {
        using var rig = new RaceRig();
        var boat = new GameObject("boat complete group");
        boat.AddComponent<Seaglass.Game.Input.BoatDraggable>();
        var view = boat.AddComponent<BoatView>();
        rig.RunFor(0.05);
        var starts = 0;
        // Listening starts after the first steps, so only a START caused by the calls below is
        // counted.
        rig.Board.AddListener(BoatPayoffEvent.START, () => starts++);

        view.OnDown(null!);
        view.OnRelease(null!);
        view.OnRelease(null!);

        Assert.Equal(1, starts);
        Assert.Single(rig.Sounds, s => s == "boatshiphorn");
        // Two releases make two puffs each, and no frame runs in between that could remove one.
        Assert.Equal(4, EngineObject.FindObjectsOfType<SmokePuff>().Length);
        Assert.Null(view.hintTop is { IsAlive: true } ? view.hintTop : null);
        // AudioCallback tells the view that the horn has finished; until then a release makes
        // smoke but no sound.
        view.AudioCallback();
        view.OnRelease(null!);
        Assert.Equal(2, rig.Sounds.Count(s => s == "boatshiphorn"));
    }

    [Fact]
    public void TheCrewJumpsOnceWhenTheBoatComesBackUpAfterARelease()
    {
        using var rig = new RaceRig();
        var (body, view, crew) = BoatWithSkipper(rig);
        view.OnRelease(null!);
        Dip(rig, body);
        Assert.False(crew.isJump);
        Rise(rig, body, 0.03);
        Assert.True(crew.isJump);
        Assert.InRange(crew.velY, BoatView.CrewJumpStep - 1f, 2f * BoatView.CrewJumpStep);

        // The jump is ended by hand so that the skipper is free to jump again; what the second
        // bounce lacks is a release.
        crew.isJump = false;
        Dip(rig, body);
        Rise(rig, body, 0.05);
        Assert.False(crew.isJump);
    }

    [Fact]
    public void ACrewHopStaysNearTheDeckAndABounceInMidAirDoesNotStartItAgain()
    {
        using var rig = new RaceRig();
        var (body, view, crew) = BoatWithSkipper(rig);
        var skipper = crew.Transform;

        view.OnRelease(null!);
        Dip(rig, body);
        Rise(rig, body, 0.1);
        Assert.True(crew.isJump);
        var velocity = crew.velY;

        // The boat lands and rises again while the skipper is still in the air.
        view.OnRelease(null!);
        Dip(rig, body);
        Rise(rig, body, 0.05);
        // The upward velocity falls during a hop, so a lower value than before shows the same jump
        // still running.
        Assert.True(crew.velY < velocity, "the jump goes on rather than starting again");

        var highest = 0f;
        // The clock starts after the second bounce, so the range below measures the rest of the
        // hop and not all of it. The limit of 5 seconds keeps a jump that never ends from hanging
        // the test.
        var start = rig.Engine.Clock.Time;
        while (crew.isJump && rig.Engine.Clock.Time - start < 5)
        {
            rig.Engine.RunFrame();
            // The local position is the height above the deck, free of the boat's own movement.
            highest = MathF.Max(highest, skipper.LocalPosition.Y);
        }
        Assert.False(crew.isJump);
        Assert.InRange(rig.Engine.Clock.Time - start, 0.1, 1.2);
        Assert.InRange(highest, 1f, 140f);
        Assert.Equal(0f, skipper.LocalPosition.Y);
    }

    [Fact]
    public void StarsLightEveryThreeSecondsAndGoOutEverySecond()
    {
        using var rig = new RaceRig();
        var field = new GameObject("starsField").AddComponent<StarsFieldView>();
        var stars = Enumerable.Range(0, 5).Select(i =>
        {
            var star = new GameObject("star" + i);
            star.Transform.SetParent(field.Transform, false);
            return star.AddComponent<SpriteRenderer>();
        }).ToList();
        rig.Engine.RunFrame();
        Assert.All(stars, s => Assert.False(s.Enabled));

        // The first star lights at once and the others at 3, 6, 9 and 12 seconds, so all five are
        // lit after 12.05. Going out works the same way, with the first at once and the last after
        // 4 seconds.
        field.switchLight();
        int Lit() => stars.Count(s => s.Enabled);
        rig.RunFor(0.05);
        Assert.Equal(1, Lit());
        rig.RunFor(3);
        Assert.Equal(2, Lit());
        rig.RunFor(9);
        Assert.Equal(5, Lit());

        field.switchLight();
        rig.RunFor(0.05);
        Assert.Equal(4, Lit());
        rig.RunFor(4);
        Assert.Equal(0, Lit());
    }

    [Fact]
    public void ACloudWrapsToTheRightEdgeOfTheView()
    {
        using var rig = new RaceRig();
        var cloud = new GameObject("cloud").AddComponent<CloudView>();
        cloud.Transform.Position = new Vector3(1f, 300f, 0f);
        rig.RunFor(0.1);

        // The cloud starts one unit right of zero, so it soon drifts past the edge; the tolerance
        // covers its drift after coming round.
        Assert.Equal(cloud.fullOrthoWidth, cloud.Transform.Position.X, 2f);
    }

    /// <summary>A race boat with its skipper, floating free of gravity, after its first steps.</summary>
    private static (Rigidbody Body, BoatView View, BoatCharacterView Crew) BoatWithSkipper(RaceRig rig)
    {
        var boat = new GameObject("boat complete group");
        var body = boat.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var view = boat.AddComponent<BoatView>();
        var skipper = new GameObject("skipper");
        // Parenting is the only link made here between skipper and boat, so it has to be done
        // before the first steps run. It also puts the deck at local height 0.
        skipper.Transform.SetParent(boat.Transform, false);
        var crew = skipper.AddComponent<BoatCharacterView>();
        rig.RunFor(0.05);
        return (body, view, crew);
    }

    /// <summary>
    /// With gravity off the velocity lasts, which takes the boat about 5 units down. Rise only
    /// counts as coming back up after such a fall.
    /// </summary>
    private static void Dip(RaceRig rig, Rigidbody body)
    {
        body.Velocity = new Vector3(0f, -100f, 0f);
        rig.RunFor(0.05);
    }

    private static void Rise(RaceRig rig, Rigidbody body, double seconds)
    {
        body.Velocity = new Vector3(0f, 100f, 0f);
        rig.RunFor(seconds);
    }
}
