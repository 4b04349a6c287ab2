/*
 * Tests what moves in the cave dive: the submarine under bumps, presses and coins, the jellies,
 * and the hand-over from the finished picture to the dive. CaveRig builds the shipped picture, and
 * Dive sends "startPayoff" and runs until the submarine has arrived; extra seconds then let it
 * settle before a test acts. Collisions are provoked by putting an object right on the submarine
 * or jelly and running frames. Sound lists are cleared after the dive's own sounds so that exact
 * comparisons hold.
 */
namespace Seaglass.Game.Tests.CaveDive;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Puzzle;

public class CaveActorTests
{
    /// <summary>
    /// Makes a solid box centred on the given point, so that it overlaps whatever stands there once
    /// frames run.
    /// </summary>
    private static GameObject Rock(Vector3 at)
    {
        var rock = new GameObject("rock");
        rock.Transform.Position = at;
        rock.AddComponent<BoxCollider>().Size = new Vector3(200f, 200f, 400f);
        return rock;
    }

    [Fact]
    public void TwoBumpsATenthOfASecondApartSoundOnceButSlowTheCaveTwice()
    {
        using var rig = new CaveRig();
        var dive = rig.Picture();
        rig.Dive(dive);
        rig.RunFor(3);
        dive.scrollSpeed = 100f;
        dive.internalSpeed = 100f;
        rig.Sounds.Clear();

        var rock = Rock(dive.sub!.Transform.Position);
        rig.Engine.RunFrame();
        rig.Engine.RunFrame();
        var box = rock.GetComponent<BoxCollider>()!;
        // Switching the box off ends the first contact; moving it back onto the submarine and
        // switching it on again makes a second, separate bump while the first is still recent.
        box.Enabled = false;
        rig.RunFor(0.06);
        rock.Transform.Position = dive.sub.Transform.Position;
        box.Enabled = true;
        rig.Engine.RunFrame();
        rig.Engine.RunFrame();

        // Each bump takes the target to four fifths: 100 to 80, then 80 to 64. One bump alone
        // would leave it near 80.
        Assert.Equal(64f, dive.scrollSpeed, 0.01f);
        Assert.Equal(["subsonar"], rig.Sounds);
        Assert.True(dive.subView!.takeover);
    }

    [Fact]
    public void APressDuringTheRecoveryEndsItAndStartsTheWindingCaveWhileTheHeightIsHeld()
    {
        using var rig = new CaveRig();
        var dive = rig.Picture();
        rig.Dive(dive);
        rig.RunFor(3);
        dive.takeOverRecover();
        rig.Engine.RunFrame();
        Assert.True(dive.subView!.takeover);

        rig.Engine.Input.Scripted.MouseDown(new Vector2(100f, 100f));
        rig.Engine.RunFrame();

        Assert.False(dive.subView.takeover);
        Assert.True(dive.subView.mouseDown);
        Assert.True(dive.spawn);
        Assert.False(dive.straight);
        // The press stores the distance travelled so far as the point of interaction; the 30 units
        // allow for the cave's movement within the frame.
        Assert.Equal(dive.distance, dive.pointInteracted, 30f);
        rig.RunFor(2);
        // The button is still down near the screen's corner, yet the submarine stays at the
        // camera's height: at this point the press does not steer it.
        Assert.Equal(rig.Camera.Transform.Position.Y, dive.sub!.Transform.Position.Y, 40f);
    }

    [Fact]
    public void AfterTheHintTheSubmarineFollowsTheFingersHeightKeepingThePressOffset()
    {
        using var rig = new CaveRig();
        var dive = rig.Picture();
        rig.Dive(dive);
        rig.RunFor(2);
        // Switches steering on directly instead of waiting for the hint to have run.
        dive.subView!.useMouse = true;
        var screen = rig.Camera.WorldToScreenPoint(dive.sub!.Transform.Position);
        // Pressing 30 pixels above the submarine and then moving 100 pixels higher should lift it
        // by those 100 pixels, not make it jump to the finger.
        rig.Engine.Input.Scripted.MouseDown(new Vector2(screen.X, screen.Y + 30f)).NextFrame()
            .MouseMove(new Vector2(screen.X, screen.Y + 130f));
        rig.Engine.RunFrame();
        // Read after the press has been handled, because the offset is set by the press and is
        // then subtracted from the finger's world height.
        var offset = dive.subView.clickToRealPosDelta;
        rig.RunFor(4);

        var wanted = rig.Camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y + 130f, 100f)).Y - offset;
        Assert.True(offset > 0f);
        Assert.Equal(wanted, dive.sub.Transform.Position.Y, 40f);
    }

    [Fact]
    public void TheSubmarineCollectsACoinItTouches()
    {
        using var rig = new CaveRig();
        var dive = rig.Picture();
        rig.Dive(dive);
        rig.RunFor(3);
        rig.Sounds.Clear();

        var coin = dive.initCoin(dive.coinPrefab!, dive.sub!.Transform.Position)!;
        rig.Engine.RunFrame();
        rig.Engine.RunFrame();

        Assert.Equal(1, dive.score);
        Assert.Equal(["boatcoin"], rig.Sounds);
        Assert.Empty(dive.coinHoldList);
        Assert.False(coin.IsAlive);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 120f)]
    public void AJellyBobsWithinItsRangeUnlessItHasNoDirection(int dir, float range)
    {
        using var rig = new CaveRig();
        var jelly = EngineObject.Instantiate(rig.Engine.Templates.Find(PayoffSubmarineView.JellyPath)!)!;
        jelly.Transform.Position = new Vector3(3000f, -1500f, 0f);
        var view = jelly.GetComponent<JellyfishView>()!;
        view.dir = dir;
        var ys = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            rig.Engine.RunFrame();
            ys.Add(jelly.Transform.Position.Y);
        }

        // Measures the highest rise above the start at -1500. With direction 1 the jelly must
        // reach at least -1380; with direction 0 it may exceed its start by no more than two steps
        // of its speed.
        Assert.InRange(ys.Max() - -1500f, range, range + view.speed * 2f);
        Assert.Equal(JellyfishView.State.IDLE, view.viewState);
    }

    [Fact]
    public void APushedJellyIsHeldToItsTopSpeedAndMovesForGoodAfterABump()
    {
        using var rig = new CaveRig();
        var jelly = EngineObject.Instantiate(rig.Engine.Templates.Find(PayoffSubmarineView.JellyPath)!)!;
        jelly.Transform.Position = new Vector3(3000f, -1500f, 0f);
        // The jelly is instantiated straight from its template, not through initJelly, so the test
        // enables the collider the bump needs.
        jelly.GetComponent<Collider>()!.Enabled = true;
        var body = jelly.GetComponent<Rigidbody>()!;
        var view = jelly.GetComponent<JellyfishView>()!;
        rig.Engine.RunFrame();
        body.Velocity = new Vector3(5000f, 0f, 0f);
        rig.Engine.RunFrame();
        Assert.InRange(body.Velocity.Length(), 0f, JellyfishView.MaxSpeed + 1f);

        // Stopping the jelly first means that the change to MOVING comes from the rock and not
        // from speed left over from the push.
        body.Velocity = Vector3.Zero;
        Rock(jelly.Transform.Position);
        rig.RunFor(0.1);
        Assert.Equal(JellyfishView.State.MOVING, view.viewState);
        Assert.NotNull(view.GetNextMaterial());
    }

    [Fact]
    public void TheFinishedSubmarineStartsItsOwnDiveAndTheViewOpensToTheCaveWhileTheSceneryItCoveredGoes()
    {
        using var rig = new CaveRig();
        var board = new GameObject(BoardStage.ViewName);
        // The command runs with the board object present and before the picture is made, as the
        // dive is expected to find its place under that board.
        new InitPayoffCommand { evt = new FrameworkEvent(GameBoardEvent.PAYOUT_INIT, new GameBoardEventData { puzzleId = "submarine" }) }.Execute();
        var cabin = new GameObject("cabin");
        var seabed = new GameObject("seabed").AddComponent<SpriteRenderer>();
        rig.Camera.OrthographicSize = 650f;
        var dive = rig.Picture(countdown: true);

        // The controller leaves the submarine it came with: the cave must not move or shrink with it.
        Assert.True(dive.Transform.IsChildOf(board.Transform));
        Assert.Equal(Vector3.Zero, dive.Transform.Position);
        Assert.False(cabin.IsAlive);
        // The countdown is about five seconds: silence at 4.8, and the description has been asked
        // for by 5.1.
        rig.RunFor(4.8);
        Assert.Empty(rig.Sounds);

        rig.RunFor(0.3);
        Assert.Equal(["subdescription"], rig.Sounds);
        rig.RunFor(dive.diveTime);
        Assert.True(dive.isMoving);
        Assert.Equal(CaveDivePicture.ViewHalfHeight(rig.Camera.Aspect), rig.Camera.OrthographicSize, 1f);
        Assert.Equal(0f, seabed.Color.A, 0.01f);
    }
}
