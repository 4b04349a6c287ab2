/*
 * Runs the payoff commands directly, without a dispatcher mapping events to them, and inspects the
 * objects they leave in the scene. Run builds a command, hands it an event and executes it, so
 * results that need no frame can be checked at once. RaceRig supplies the engine and templates,
 * and has to be created before any object or command.
 */
namespace Seaglass.Game.Tests.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Puzzle;

public class PayoffFrameTests
{
    private static void Run<T>(object type, object? data) where T : EventCommand, new() =>
        new T { evt = new FrameworkEvent(type, data) }.Execute();

    [Fact]
    public void EachPayoutInitMakesAHolderUnderTheBoardViewOrAtTheRoot()
    {
        using var rig = new RaceRig();
        Run<InitPayoffCommand>(GameBoardEvent.PAYOUT_INIT, null);
        // No board view exists yet, so the holder has no parent. The two later calls find the
        // board by name and each adds a holder of its own.
        Assert.Null(GameObject.Find("payoff.view")!.Transform.Parent);

        var board = new GameObject(BoardStage.ViewName);
        board.Transform.Position = new Vector3(50f, 60f, 0f);
        Run<InitPayoffCommand>(GameBoardEvent.PAYOUT_INIT, new GameBoardEventData { puzzleId = "orca" });
        Run<InitPayoffCommand>(GameBoardEvent.PAYOUT_INIT, null);

        var holders = board.Transform.Children.Where(c => c.Name == "payoff.view").ToList();
        Assert.Equal(2, holders.Count);
        // Position is the world position, so the holders sit at the origin although their parent
        // stands at (50, 60, 0).
        Assert.All(holders, h => Assert.Equal(Vector3.Zero, h.Position));
    }

    [Fact]
    public void EveryScoreboardRequestShowsAPopupUnderItsSenderAndABrokenOneShowsNothing()
    {
        using var rig = new RaceRig();
        var sender = new GameObject("race").AddComponent<View>();
        var prefab = rig.Engine.Templates.Find(PayoffBoatView.ScoreboardPath);
        Run<AddScoreboardPopupCommand>(GameBoardEvent.ADD_SCOREBOARD_POPUP, new PayoffEventData { view = sender, score = 3, prefab = prefab });
        // Leaving out the score still gives a popup. The next two requests, one without a prefab
        // and one with data of the wrong type, must add nothing and must not throw.
        Run<AddScoreboardPopupCommand>(GameBoardEvent.ADD_SCOREBOARD_POPUP, new PayoffEventData { view = sender, prefab = prefab });
        Run<AddScoreboardPopupCommand>(GameBoardEvent.ADD_SCOREBOARD_POPUP, new PayoffEventData { view = sender });
        Run<AddScoreboardPopupCommand>(GameBoardEvent.ADD_SCOREBOARD_POPUP, "not a record");

        Assert.Equal(2, sender.Transform.Children.Count(c => c.Name == "scoreboardPopup"));
        // The total child count shows that the broken requests left no differently named object
        // behind either.
        Assert.Equal(2, sender.Transform.ChildCount);
    }

    /// <summary>
    /// Hands out the same material on each call, so the test can check by identity that the trail
    /// uses it.
    /// </summary>
    private sealed class Jelly : Behaviour, IPaintingJelly
    {
        public Material Paint { get; } = new("paint");

        public Material? GetNextMaterial() => Paint;
    }

    /// <summary>
    /// A width of zero or below falls back to 150, while a positive one is used as given.
    /// </summary>
    [Theory]
    [InlineData(0f, 150f)]
    [InlineData(-5f, 150f)]
    [InlineData(40f, 40f)]
    public void PaintHangsAFadingTrailUnderTheJelly(float width, float expected)
    {
        using var rig = new RaceRig();
        var jelly = new GameObject("jelly").AddComponent<Jelly>();
        jelly.Transform.Position = new Vector3(100f, 100f, 0f);
        Run<PaintCommand>(SubmarinePayoffEvent.PAINT, new SubmarinePayoffEventData(jelly, width));

        var paint = jelly.Transform.Find("Paint")!;
        Assert.Equal(new Vector3(0f, -4f, -4f), paint.LocalPosition);
        rig.Engine.RunFrame();
        var line = paint.GetComponent<LineRenderer>()!;
        Assert.Equal(expected, line.StartWidth);
        Assert.Equal(0f, line.EndWidth);
        Assert.Same(jelly.Paint, line.SharedMaterial);
        // The extra 0.2 seconds carries the clock past the trail's lifetime, after which the
        // object must be destroyed and not just invisible.
        rig.RunFor(PaintCommand.TrailSeconds + 0.2);
        Assert.False(paint.IsAlive);
    }
}
