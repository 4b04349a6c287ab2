/*
 * Tests the dive's controller, from the start signal through the moving cave to the finish line
 * and scoreboard. Tests of the whole sequence use CaveRig's Picture, which has a submarine and
 * waits for "startPayoff". The others use Bare, a controller without a submarine, and call
 * SubArrive themselves to set the cave moving, so no stray bump can alter the speeds. Two speeds
 * matter throughout: scrollSpeed is the target, and internalSpeed is what is applied to the cave.
 * Time passes only through the rig's frames, which makes exact per-frame values testable.
 */
namespace Seaglass.Game.Tests.CaveDive;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Payoffs;

public class CaveDiveTests
{
    [Fact]
    public void WithoutStartPayoffTheSubmarineNeverDivesAndTheGameNeverEnds()
    {
        using var rig = new CaveRig();
        var dive = rig.Picture();
        // The play time is far shorter than the eight seconds run, so an end would show if the
        // clock counted before the dive.
        dive.playTime = 2f;
        rig.RunFor(8);

        Assert.False(dive.isMoving);
        Assert.Equal(PayoffSubmarineView.State.RUN, dive.state);
        Assert.Empty(rig.Race.Popups);
        Assert.Equal(Vector3.One, dive.sub!.Transform.LocalScale);
        Assert.Null(GameObject.Find("finishline"));
    }

    [Fact]
    public void TheDiveRaisesTheBackgroundShrinksTheSubmarineAndThenTheCaveMoves()
    {
        using var rig = new CaveRig();
        var dive = rig.Picture();
        Assert.True(dive.sub!.GetComponent<BoxCollider>()!.Enabled);
        Assert.NotNull(dive.Transform.Find("scoreHud"));
        // Kept so that the cave can be shown to stand still through the whole dive and to move
        // left afterwards.
        var caveX = dive.caveA!.Transform.Position.X;

        dive.SendMessage("startPayoff");
        Assert.Equal(["subdescription"], rig.Sounds);
        // Stops a tenth of a second short of the arrival; the next run of 0.2 seconds crosses it,
        // which pins the moment the cave starts.
        rig.RunFor(dive.diveTime - 0.1);
        Assert.False(dive.isMoving);
        Assert.Equal(caveX, dive.caveA.Transform.Position.X);

        rig.RunFor(0.2);
        Assert.True(dive.isMoving);
        Assert.True(dive.subView!.animate);
        Assert.Equal(["subdescription", "subsonar", "dragsubinstr"], rig.Sounds);
        Assert.Equal(["batucada"], rig.Race.Loops);
        Assert.Equal(new Vector3(0f, 8362f, 710f), dive.background0!.Transform.Position);
        Assert.Equal(new Vector3(0.3f, 0.3f, 1f), dive.sub.Transform.LocalScale);
        Assert.True(dive.caveA.Transform.Position.X < caveX);
    }

    [Fact]
    public void BeforeTheHintTheSubmarineSettlesAQuarterCaveLeftOfCentreAtTheCameraHeight()
    {
        using var rig = new CaveRig();
        var dive = rig.Picture();
        rig.Dive(dive);
        rig.RunFor(4);

        var p = dive.sub!.Transform.Position;
        var cam = rig.Camera.Transform.Position;
        // The camera frames the cave's centre, so the resting place is a quarter of the cave's
        // width to its left; 30 units allow for drift around it.
        Assert.Equal(cam.X - dive.cavewidth / 4f, p.X, 30f);
        Assert.Equal(cam.Y, p.Y, 30f);
        Assert.Equal(0, dive.score);
    }

    /// <summary>
    /// The target falls to four fifths but not below 20. From 100 it becomes 80; from 24 it would
    /// be 19.2 and is held at 20; from 10 it would be 8, so the hit actually raises it to 20.
    /// </summary>
    [Theory]
    [InlineData(100f, 80f)]
    [InlineData(24f, 20f)]
    [InlineData(10f, 20f)]
    public void AHitStopsTheCaveAndSlowsItsTarget(float speed, float target)
    {
        using var rig = new CaveRig();
        var dive = rig.Bare();
        dive.SubArrive();
        dive.scrollSpeed = speed;
        dive.internalSpeed = speed;

        dive.subCollide();

        Assert.Equal(target, dive.scrollSpeed, 0.001f);
        // Only the applied speed drops to zero; the target stays above it, and later frames climb
        // back towards it.
        Assert.Equal(0f, dive.internalSpeed);
    }

    [Fact]
    public void AfterAHitTheAppliedSpeedClimbsByThreeThenTakesTheTarget()
    {
        using var rig = new CaveRig();
        var dive = rig.Bare();
        dive.SubArrive();
        dive.scrollSpeed = 100f;
        dive.subCollide();
        var applied = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            rig.Engine.RunFrame();
            applied.Add(dive.internalSpeed);
        }

        // The hit sets the target to 80. Steps of three give 3, 6 and so on to 78 on frame 26, and
        // 81 on frame 27, the first value past the target.
        Assert.Equal(Enumerable.Range(1, 27).Select(k => 3f * k), applied.Take(27));
        // From frame 28 the applied speed equals the target, which now grows by 0.03 a frame. That
        // it is 80.03 here shows that the target did not grow during the climb.
        Assert.Equal(80.03f, applied[27], 0.001f);
        Assert.Equal(80.06f, applied[28], 0.001f);
    }

    [Fact]
    public void AHitWhileSlowingDownIsFollowedInTheSameFrame()
    {
        using var rig = new CaveRig();
        var dive = rig.Bare();
        dive.SubArrive();
        // Set by hand to enter the slowing phase without waiting for the play time to run out.
        dive.state = PayoffSubmarineView.State.END_READY;
        dive.scrollSpeed = 50f;
        dive.subCollide();
        rig.Engine.RunFrame();

        // The hit takes 50 to 40, and one frame of slowing takes off another 0.14.
        Assert.Equal(39.86f, dive.scrollSpeed, 0.001f);
        // In this phase the applied speed takes the target at once. With the usual climb it would
        // be 3 after this frame.
        Assert.Equal(dive.scrollSpeed, dive.internalSpeed);
    }

    [Fact]
    public void AfterThePlayTimeAFinishLineComesInAndTheCaveSlowsToTheScoreboard()
    {
        using var rig = new CaveRig();
        var dive = rig.Bare(playTime: 1f);
        dive.SubArrive();
        dive.score = 3;
        rig.RunUntil(() => dive.state == PayoffSubmarineView.State.END_READY);

        // The play time counts from startTime, not from the start of the engine's clock; the extra
        // tenth leaves room for whole frames.
        Assert.InRange(rig.Engine.Clock.Time - dive.startTime, 1.0, 1.1);
        var line = GameObject.Find("finishline")!;
        // Being a child of the jellies' object is what carries the line along with the scrolling
        // cave, as the move to the left below confirms.
        Assert.True(line.Transform.IsChildOf(dive.jellies!.Transform));
        var lineX = line.Transform.Position.X;
        rig.Engine.RunFrame();
        Assert.True(line.Transform.Position.X < lineX);

        rig.RunUntil(() => dive.state == PayoffSubmarineView.State.END);
        Assert.Equal(0f, dive.internalSpeed);
        var popup = Assert.Single(rig.Race.Popups);
        Assert.Same(dive, popup.view);
        Assert.Equal(3f, popup.score);
        Assert.Equal(PayoffSubmarineView.ScoreboardPath, (popup.prefab as Template)?.Path);
        // Looks at the last sound only, since others may have been asked for on the way.
        Assert.Equal("youvereached", rig.Sounds[^1]);

        var caveX = dive.caveA!.Transform.Position.X;
        // One more second shows that END is final: the cave stays where it is and no second
        // scoreboard opens.
        rig.RunFor(1);
        Assert.Equal(caveX, dive.caveA.Transform.Position.X);
        Assert.Single(rig.Race.Popups);
    }

    [Fact]
    public void TheHintAppearsOnceAfter4500UnitsAndGoesAfterFiveSeconds()
    {
        using var rig = new CaveRig();
        var dive = rig.Bare();
        dive.SubArrive();
        rig.RunUntil(() => dive.hintshowing);

        // The hint is triggered by distance, not time; the 300 units above 4500 cover the step of
        // the frame that crosses the mark.
        Assert.InRange(dive.distance, 4500f, 4800f);
        Assert.Equal(2, dive.Transform.Children.Count(c => c.Name == "hint"));
        // The lower arrow points down: drawn upside down, its scale left positive so it faces the camera.
        var lower = dive.hintBottom!.GetComponent<SpriteRenderer>()!;
        Assert.True(lower.FlipY && dive.hintBottom.Transform.LocalScale.Y > 0f);
        Assert.Equal(-2081f, dive.hintBottom.Transform.Position.Y);
        rig.RunFor(PayoffSubmarineView.HintSeconds + 0.1);
        Assert.False(dive.hintshowing);
        // The distance stays past the trigger mark, so only the doneHint flag tells the controller
        // that the hint has had its turn. These two seconds would reveal a second showing.
        rig.RunFor(2);
        Assert.False(dive.hintshowing);
        Assert.True(dive.doneHint);
        rig.Engine.RunFrame();
        Assert.Equal(0, dive.Transform.Children.Count(c => c.Name == "hint"));
    }

    [Fact]
    public void CoinsAndJelliesComeOnlyAfterTheFirstTouch()
    {
        using var rig = new CaveRig();
        var dive = rig.Bare();
        dive.SubArrive();
        // Runs well past the 4500 units of the hint, so the absence of coins is due to the missing
        // touch and not to a short journey.
        rig.RunUntil(() => dive.distance > 6000f);
        Assert.Empty(dive.coinHoldList);
        Assert.True(dive.straight);

        // Stands in for the player's press; from here the cave may wind and coins may come.
        dive.interacted();
        rig.RunUntil(() => dive.coinHoldList.Count > 0);
        var coin = dive.coinHoldList[0];
        Assert.Equal("coin", coin.Name);
        Assert.True(coin.GetComponent<BubbleView>()!.dontDelete);
        Assert.Equal(new Vector3(0.4f, 0.4f, 1f), coin.Transform.LocalScale);
        Assert.False(dive.straight);
    }

    /// <summary>
    /// Both kinds follow the same rule, so one test covers them: the list holds at most ten, oldest
    /// first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachCoinOrJellyBeyondTenRemovesTheOldest(bool coins)
    {
        using var rig = new CaveRig();
        var dive = rig.Bare();
        var template = coins ? dive.coinPrefab! : dive.jelly1Prefab!;
        var made = new List<GameObject>();
        for (var i = 0; i < 12; i++)
            made.Add(coins ? dive.initCoin(template, new Vector3(3000f, -1500f, 0f))! : dive.initJelly(template, new Vector3(3000f, -1500f, 0f))!);

        var list = coins ? dive.coinHoldList : dive.jellyHoldList;
        // Of twelve made, numbers 0 and 1 must go and 2 to 11 stay in the order they were made. No
        // frame runs in between, so the removal happens within the init calls.
        Assert.Equal(made.Skip(2), list);
        Assert.False(made[0].IsAlive);
        Assert.False(made[1].IsAlive);
        if (!coins) Assert.All(list, j => Assert.True(j.GetComponent<Collider>()!.Enabled));
    }

    [Fact]
    public void TheCameraShakesAfterAHitAndReturnsExactly()
    {
        using var rig = new CaveRig();
        var dive = rig.Bare();
        dive.SubArrive();
        // Read before the hit, because the shake moves the camera itself.
        var home = rig.Camera.Transform.Position;
        dive.subCollide();
        rig.Engine.RunFrame();
        Assert.NotEqual(home, rig.Camera.Transform.Position);
        // Each axis may be off by up to 100 units, so the furthest corner is 100 times the square
        // root of two, about 141 units away.
        Assert.InRange(Vector3.Distance(home, rig.Camera.Transform.Position), 0f, 100f * MathF.Sqrt(2f));

        rig.RunFor(dive.camjitterTime + 0.05);
        // Exact equality is intended: small offsets left behind by each shake would add up over
        // many hits.
        Assert.Equal(home, rig.Camera.Transform.Position);
    }
}
