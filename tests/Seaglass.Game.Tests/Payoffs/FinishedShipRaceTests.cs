/*
 * Plays the real boat puzzle to its end and then tests the race that follows on the same board,
 * with its real camera, water, sky and taps. Each test starts with FinishTheShip, which returns
 * the rig and the waiting race, and most then use Press to start it. The test owns the returned
 * rig and must dispose it. Taps go to screen points worked out from world positions, so a point is
 * only good while the camera and its target stay where they were.
 */
namespace Seaglass.Game.Tests.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Tests.Board;

/// <summary>The boat race on the ship the child built: the shipped boat puzzle played to its end on the board.</summary>
public class FinishedShipRaceTests
{
    private static (BoardRig Rig, PayoffBoatView Race) FinishTheShip()
    {
        var rig = new BoardRig("boat");
        rig.TapContinue();
        // Sixty rounds are the limit, so a puzzle that gets stuck fails the PAYOUT_START check
        // below instead of looping for ever.
        for (var guard = 0; guard < 60 && rig.View.currentPiece is not null && !rig.Events.Contains("PUZZLE_COMPLETE"); guard++)
        {
            rig.DragCurrentHome();
            // The piece gets time to settle before the next drag, and a board that paused after it
            // needs a tap to go on.
            rig.Seconds(1.2f);
            if (rig.View.paused) rig.TapContinue();
        }
        rig.Seconds(2f);
        Assert.Contains("PAYOUT_START", rig.Events);
        return (rig, EngineObject.FindObjectOfType<PayoffBoatView>()!);
    }

    private static void Press(BoardRig rig, GameObject boat)
    {
        // The point is worked out anew for each press because the camera's view changes when the
        // race starts. Button down and up fall in separate frames, and three frames let both be
        // handled.
        var at = rig.MainCamera.WorldToScreenPoint(boat.Transform.Position);
        rig.Engine.Input.Scripted.MouseDown(new Vector2(at.X, at.Y)).NextFrame().MouseUp(new Vector2(at.X, at.Y));
        rig.Frames(3);
    }

    [Fact]
    public void TheChildsShipRacesOnItsPlacedWaterAndPropsComeInAtTheRightEdgeOfTheView()
    {
        var (rig, race) = FinishTheShip();
        using var _ = rig;

        // The race boat is the ship's own finished artwork, standing where the child built it.
        Assert.Equal("boat complete group", race.boat!.Name);
        Assert.Same(race.GameObject, race.boat);
        Assert.Equal("ship body", race.boat.Transform.Find("body")!.GetComponent<SpriteRenderer>()!.Sprite?.Name);

        // The water stands where its own placement puts it, also though the race started first.
        var water = GameObject.Find(Water2DView.WaterObjectName)!;
        Assert.Equal(water.GetComponent<Water2DView>()!.initPos, water.Transform.Position);
        Assert.Equal(RaceWater.Top, race.waterLevel, 1f);
        Assert.True(water.GetComponent<Collider>()!.Enabled);
        // These two checks hold whether the object is gone altogether or merely destroyed or
        // hidden; what matters is that the puzzle's pieces no longer show.
        Assert.False(GameObject.Find("frame0Pieces")?.IsAlive ?? false);
        Assert.False(GameObject.Find("boat inside")?.ActiveInHierarchy ?? false);

        // Before the first press both hint arrows show whole in the view, pointing up and down.
        var camera0 = rig.MainCamera;
        var boatView = race.boat.GetComponent<BoatView>()!;
        foreach (var hint in new[] { boatView.hintTop!, boatView.hintBottom! })
        {
            var b = hint.GetComponentInChildren<Renderer>()!.Bounds;
            // OrthographicSize is half the height of the view, so the camera's Y plus or minus it
            // gives the top and bottom edges.
            Assert.InRange(b.Max.Y, b.Min.Y, camera0.Transform.Position.Y + camera0.OrthographicSize);
            Assert.True(b.Min.Y >= camera0.Transform.Position.Y - camera0.OrthographicSize, $"{hint.Name} leaves the view below");
        }
        Bounds Of(GameObject hint) => hint.GetComponentInChildren<Renderer>()!.Bounds;
        Assert.True(Of(boatView.hintTop!).Min.Y > Of(boatView.hintBottom!).Max.Y, "the arrows overlap");
        // The lower arrow fits where it is on the hull and stays there, moving with the ship.
        Assert.Equal(new Vector3(0f, -800f, -111f), boatView.hintBottom!.Transform.LocalPosition);

        Press(rig, race.boat);
        Assert.Equal(PayoffBoatView.State.RUN, race.state);
        // The view opens out for the race; the props are placed for the view it opens to.
        var camera = rig.MainCamera;
        // The edge is taken from the race's full width and not from the camera's present one,
        // because the view is still opening a few frames after the press.
        var left = camera.Transform.Position.X - race.fullOrthoWidth / 2f;
        Assert.Equal(left, race.viewLeft, 1f);
        var island = race.island!;
        var bounds = island.GetComponent<Renderer>()!.Bounds;
        // The tolerance is wider than for the left edge because the island has already scrolled a
        // little in the frames since the press.
        Assert.Equal(left + race.fullOrthoWidth + bounds.Size.X, island.Transform.Position.X, 10f);
        Assert.True(bounds.Min.X > left + race.fullOrthoWidth, "the island comes in from beyond the right edge");
        Assert.Equal(race.waterLevel, island.Transform.Position.Y, 1f);
        var bubble = EngineObject.FindObjectOfType<BubbleView>()!;
        // A bubble counts as missed at the left edge of the opened view, not at zero, since here
        // the view lies where the puzzle's camera stands.
        Assert.Equal(left, bubble.missX, 1f);
        Assert.True(bubble.Transform.Position.X > left + race.fullOrthoWidth);

        // The floating ship settles on the water line, keel under, deck above, in the opened view.
        rig.Seconds(4f);
        // By now the camera has reached the full width that the props were placed for.
        Assert.Equal(race.fullOrthoWidth, 2f * camera.OrthographicSize * camera.Aspect, 1f);
        // The keel lies 970 units below the boat's position and has to end up under the water line
        // by no more than 200.
        var keel = race.boat.Transform.Position.Y - 970f;
        Assert.InRange(keel, RaceWater.Top - 200f, RaceWater.Top);

        // The picture's clouds woke once the view had opened and scroll with the race across its sky.
        var clouds = GameObject.Find(PayoffBoatView.RaceCloudsName)!.GetComponentsInChildren<CloudView>();
        Assert.Equal(3, clouds.Length);
        var top = camera.Transform.Position.Y + camera.OrthographicSize;
        foreach (var c in clouds)
        {
            Assert.NotNull(c.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.NotNull(c.particles);
            Assert.Equal(race.fullOrthoWidth, c.fullOrthoWidth, 1f);
            // The clouds take over the race's speed, so sky and props scroll together.
            Assert.Equal(race.currentSpeed, c.velocity.X);
            Assert.InRange(c.Transform.Position.Y, camera.Transform.Position.Y, top);
        }
        var first = clouds[0].Transform;
        var x = first.Position.X;
        rig.Frames(10);
        Assert.True(first.Position.X < x, "the clouds scroll towards the ship");
        // Past the view's left edge a cloud comes round beyond its right edge.
        first.Position = first.Position with { X = race.viewLeft - 1f };
        rig.Frames(2);
        Assert.True(first.Position.X > race.viewLeft + race.fullOrthoWidth, "the cloud comes round at the right");
    }

    [Fact]
    public void TheFinishedRaceComesToRestWithinSecondsAndShowsTheScoreWithItsStars()
    {
        var (rig, race) = FinishTheShip();
        using var _ = rig;
        // The play time can still be shortened here because it only starts to count at the press.
        race.playTime = 3f;
        Press(rig, race.boat!);
        GameScene.BOARD.contextDispatcher!.Dispatch(BoatPayoffEvent.BUBBLE_POPPED, new PayoffEventData());
        GameScene.BOARD.contextDispatcher!.Dispatch(BoatPayoffEvent.BUBBLE_POPPED, new PayoffEventData());

        var hud = race.Transform.Find("scoreHud")!.GetComponent<BoatScoreView>()!;
        rig.Frames(2);
        // The display follows the score within two frames, with one point for each of the two
        // events sent above.
        Assert.Equal("2", hud.text!.Text);

        rig.Seconds(3.2f);
        Assert.Equal(PayoffBoatView.State.END_READY, race.state);
        var bubbles = EngineObject.FindObjectsOfType<BubbleView>().Length;
        var readyAt = rig.Engine.Clock.Time;
        for (var guard = 0; guard < 60 * 20 && race.state != PayoffBoatView.State.END; guard++) rig.Frames(1);
        Assert.Equal(PayoffBoatView.State.END, race.state);
        // Stopping alone takes StopSeconds and the line has to reach the boat first, so the end
        // cannot come sooner than that.
        Assert.InRange(rig.Engine.Clock.Time - readyAt, PayoffBoatView.StopSeconds, 10.0);
        Assert.True(EngineObject.FindObjectsOfType<BubbleView>().Length <= bubbles, "no timed bubble after the finish line");

        rig.Frames(3);
        var popup = race.Transform.Find("scoreboardPopup")!.GetComponent<BoatScoreView>()!;
        // The expected text is read from the race and not fixed at 2, since the ship may catch
        // bubbles of its own on the way.
        Assert.Equal(race.score.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.text!.Text);
        // A star that was won is white, and one not won has another colour, so all three are there
        // whatever the score.
        Assert.Equal(BoatScoreView.StarsFor(race.score), popup.stars.Count(s => s.Color == Color.White));
        Assert.Equal(3, popup.stars.Count);
    }

    [Fact]
    public void HoweverLongTheChildExploresFirstTheShipWaitsWithItsHintAndTheRaceTimeStartsAtThePress()
    {
        var (rig, race) = FinishTheShip();
        using var _ = rig;
        var boatView = race.boat!.GetComponent<BoatView>()!;
        // The point is worked out once, so all six taps go to the same place on the screen even as
        // the cloud drifts on.
        var cloud = rig.MainCamera.WorldToScreenPoint(GameObject.Find("cloud1")!.Transform.Find("cloud1Hit")!.Position);

        // A minute spent tapping the clouds, longer than the race itself.
        for (var i = 0; i < 6; i++)
        {
            rig.Engine.Input.Scripted.MouseDown(new Vector2(cloud.X, cloud.Y)).NextFrame().MouseUp(new Vector2(cloud.X, cloud.Y));
            rig.Seconds(10f);
        }
        Assert.Equal(PayoffBoatView.State.START, race.state);
        Assert.Null(race.Transform.Find("scoreboardPopup"));
        Assert.True(boatView.hintTop is { IsAlive: true } && boatView.hintBottom is { IsAlive: true }, "the hint went before the first press");

        Press(rig, race.boat!);
        Assert.Equal(PayoffBoatView.State.RUN, race.state);
        Assert.False(boatView.hintTop is { IsAlive: true }, "the hint stays after the press");
        // One second before the play time is over the race must still run, and half a second after
        // it the finish must have begun. A clock started before the press would fail the first
        // check.
        rig.Seconds(race.playTime - 1f);
        Assert.Equal(PayoffBoatView.State.RUN, race.state);
        rig.Seconds(1.5f);
        Assert.Equal(PayoffBoatView.State.END_READY, race.state);
    }

    [Fact]
    public void TheCloudsDriftAndOnceTheShipIsFinishedATapSendsOneRacingOff()
    {
        var (rig, _) = FinishTheShip();
        using var __ = rig;
        var cloud = GameObject.Find("cloud1")!;
        var drift = cloud.GetComponent<Seaglass.Game.Props.mover>()!;
        Assert.True(drift.canReact);
        var x = cloud.Transform.Position.X;
        rig.Seconds(1f);
        // The clouds move left, so the earlier position minus the later one gives the distance
        // covered in a second as a positive number.
        var calm = x - cloud.Transform.Position.X;
        Assert.InRange(calm, 10f, 200f);

        // The cloud has moved during that second, so its screen point is worked out only now, just
        // before the tap.
        var at = rig.MainCamera.WorldToScreenPoint(cloud.Transform.Find("cloud1Hit")!.Position);
        rig.Engine.Input.Scripted.MouseDown(new Vector2(at.X, at.Y)).NextFrame().MouseUp(new Vector2(at.X, at.Y));
        rig.Frames(3);
        Assert.True(drift.isON);
        x = cloud.Transform.Position.X;
        rig.Seconds(1f);
        Assert.True(x - cloud.Transform.Position.X > 2f * calm, "the tapped cloud speeds up");
    }

    [Fact]
    public void DuringTheRaceATapOnTheSunBringsTheNightAndItsStarsAndAnotherTheDay()
    {
        var (rig, race) = FinishTheShip();
        using var _ = rig;
        Press(rig, race.boat!);
        // The view has to finish opening first, because the sun's screen point found below is used
        // again for the later taps and compared with the moon's.
        rig.Seconds(1.2f);
        var sky = EngineObject.FindObjectOfType<BoatBackgroundView>()!;
        var stars = EngineObject.FindObjectOfType<StarsFieldView>()!;
        Assert.Equal(BoatBackgroundView.State.DAY, sky.state);
        Assert.Equal(sky.dayY, sky.Transform.Position.Y);

        var sun = rig.MainCamera.WorldToScreenPoint(sky.Transform.Find("sun")!.Position);
        // The sun must lie on the screen, or the taps below could not reach it.
        Assert.InRange(sun.X, 0f, rig.Engine.Screen.Width);
        Assert.InRange(sun.Y, 0f, rig.Engine.Screen.Height);
        void TapSun()
        {
            rig.Engine.Input.Scripted.MouseDown(new Vector2(sun.X, sun.Y)).NextFrame().MouseUp(new Vector2(sun.X, sun.Y));
            rig.Frames(3);
        }
        TapSun();
        Assert.Equal(BoatBackgroundView.State.NIGHT, sky.state);
        Assert.Equal(StarsFieldView.State.ON, stars.state);
        // A tap on the sky must not disturb the race.
        Assert.Equal(PayoffBoatView.State.RUN, race.state);
        // Both states change at the tap, but the sky takes NightSeconds to move to its night
        // height. One lit star is enough here, as the stars come on one after another.
        rig.Seconds(BoatBackgroundView.NightSeconds + 0.5f);
        Assert.Equal(sky.nightY, sky.Transform.Position.Y, 1f);
        Assert.Contains(stars.Transform.Children, c => c.GetComponent<Renderer>()!.Enabled);

        // The moon now stands where the sun was.
        var moon = rig.MainCamera.WorldToScreenPoint(sky.Transform.Find("moon")!.Position);
        Assert.Equal(sun.X, moon.X, 1f);
        Assert.Equal(sun.Y, moon.Y, 1f);
        // The same screen point now hits the moon, which is why the two had to match within a
        // pixel.
        TapSun();
        Assert.Equal(BoatBackgroundView.State.DAY, sky.state);
        Assert.Equal(StarsFieldView.State.OFF, stars.state);
    }

    /// <summary>
    /// The rows lie on both sides of each step: the first star comes with 1 bubble, the second with
    /// 6 and the third with 12, and 40 bubbles still give three.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(11, 2)]
    [InlineData(12, 3)]
    [InlineData(40, 3)]
    public void StarsFollowTheSpeedThresholds(int score, int stars) => Assert.Equal(stars, BoatScoreView.StarsFor(score));
}
