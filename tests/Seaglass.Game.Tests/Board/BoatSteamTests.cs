/*
 * Follows the boat's steam leak from the end of the intro until its last particle has died. The
 * test plays pieces with BoardRig until the leak's trigger piece is on offer, checking after each
 * that the steam still puffs. It then places the trigger, notes the clock time from the
 * PIECE_COMPLETE event and steps frame by frame to either side of the leak's delay. Draw order is
 * read from the renderer's lists while the steam is on.
 */
namespace Seaglass.Game.Tests.Board;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;

/// <summary>The shipped boat's stairwell: steam puffs from the pipe's open ends until the steam pipe is in.</summary>
public class BoatSteamTests
{
    [Fact]
    public void SteamPuffsInFrontOfTheGapUntilItsPieceIsPlacedAndStopsTheDelayAfter()
    {
        using var rig = new BoardRig("boat");
        var leak = Assert.Single(rig.View.GetComponentsInChildren<DeactivateAfterpuzzlepiece>());
        var systems = leak.systems;
        Assert.NotEmpty(systems);
        // A negative time means the trigger piece has not been placed; the listener below
        // overwrites it with the engine clock at the moment of completion.
        double placedAt = -1;
        GameScene.BOARD.contextDispatcher!.AddListener(GameBoardEvent.PIECE_COMPLETE, e =>
        {
            if ((e.data as GameBoardEventData)?.pieceId == leak.trigger) placedAt = rig.Engine.Clock.Time;
        });
        // Being switched on is not enough: a system must also be emitting and have live particles,
        // so one that is enabled but shows nothing fails.
        void AssertPuffing(string when) =>
            Assert.All(systems, s => Assert.True(s is { EmissionEnabled: true, IsEmitting: true, ParticleCount: > 0 }, $"{s.Name} {when}"));

        rig.TapContinue();
        rig.Seconds(1f);
        AssertPuffing("in the intro's wake");
        // Drawn over the cabin's walls, which the background camera draws first.
        var lists = rig.Engine.Rendering.DrawLists.ToList();
        (int List, int Item) DrawnAt(Renderer r) =>
            lists.Select((l, n) => (n, l.Items.ToList().FindIndex(i => i.Renderer == r))).FirstOrDefault(d => d.Item2 >= 0, (-1, -1));
        // A draw position is the list's index followed by the item's index in it, and (-1, -1)
        // when not drawn. Tuples compare the first number first, so (1, 0) counts as later than
        // (0, 40).
        var walls = DrawnAt(leak.Transform.Parent!.Find("walls")!.GetComponent<Renderer>()!);
        Assert.True(walls.List >= 0, "the walls are drawn");
        Assert.All(systems, s => Assert.True(DrawnAt(s.GetComponent<ParticleSystemRenderer>()!).CompareTo(walls) > 0, s.Name));

        var others = new List<string>();
        while (rig.View.currentPiece is { } piece && piece.Name != leak.trigger)
        {
            others.Add(piece.Name);
            rig.DragCurrentHome();
            rig.Seconds(1.2f);
            AssertPuffing("after " + piece.Name);
        }
        Assert.NotEmpty(others);
        // The loop ends at the trigger or when the pieces run out; a null piece here would mean
        // the trigger was never offered.
        Assert.True(rig.View.currentPiece is not null, "the trigger names a piece of the picture");

        rig.DragCurrentHome();
        Assert.True(placedAt >= 0, "the steam pipe was placed");
        while (rig.Engine.Clock.Time < placedAt + leak.delay - 0.05) rig.Frames(1);
        // The delay is approached to 0.05 seconds before its end and then passed by the same
        // margin, so stopping too early fails as well as stopping too late.
        AssertPuffing("just before the delay ran out");
        while (rig.Engine.Clock.Time < placedAt + leak.delay + 0.05) rig.Frames(1);
        Assert.All(systems, s => Assert.False(s.EmissionEnabled, s.Name));
        // Stopping emission leaves the particles already in the air, so the longest lifetime has
        // to pass before the counts can reach zero.
        rig.Seconds(systems.Max(s => s.StartLifetime) + 0.1f);
        Assert.All(systems, s => Assert.Equal(0, s.ParticleCount));
        // The leak's traces stay below the log's usual level.
        Assert.DoesNotContain(rig.Engine.Logger.Lines, l => l.Level >= LogLevel.Info && (l.Text == "IT WORKED" || others.Append(leak.trigger).Contains(l.Text)));
    }
}
