/*
 * Places pieces until the engine's hit box is active, presses it and follows the water's idle
 * settings and column heights. The calm values are read before the press, because they are the
 * yardstick for both the rise and the return.
 */
namespace Seaglass.Game.Tests.Props;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;
using Seaglass.Game.Tests.Board;

/// <summary>The ship's engine churns the sea it stands in, on the shipped boat picture.</summary>
public class EngineChurnTests
{
    [Fact]
    public void RunningTheEngineStirsTheSeaForTwoSecondsThenItCalmsAgain()
    {
        using var rig = new BoardRig("boat");
        rig.TapContinue();
        // The engine answers once its piece is in the picture.
        for (var guard = 0; guard < 10 && GameObject.Find("engineHit") is not { ActiveInHierarchy: true }; guard++)
        {
            // Each pass drags one piece home and waits for the next, ten at most, until the engine
            // is in the picture.
            rig.DragCurrentHome();
            rig.Seconds(1.2f);
        }
        var sea = GameObject.Find(Water2DView.WaterObjectName)!.GetComponent<Water2D>()!;
        var (calm, calmSpeed) = (sea.idleFactor, sea.idleWavesSpeed);
        // Sums how far the columns stand from rest, up or down: offsets of 0.5 and -0.5 give 1,
        // not 0.
        float Swell() => sea.columns.Sum(c => MathF.Abs(c.Height - c.TargetHeight));
        rig.Seconds(2f);
        var before = Swell();

        var engine = GameObject.Find("engineHit")!;
        var at = rig.MainCamera.WorldToScreenPoint(engine.Transform.Position);
        rig.Engine.Input.Scripted.MouseDown(new Vector2(at.X, at.Y)).NextFrame().MouseUp(new Vector2(at.X, at.Y));
        rig.Frames(3);
        Assert.Equal(calm * 20f, sea.idleFactor, 3);
        Assert.Equal(calmSpeed * 20f, sea.idleWavesSpeed, 3);
        rig.Seconds(1f);
        Assert.True(Swell() > 3f * before, $"the sea did not rise: {Swell()} after, {before} before");

        // Some 2.5 seconds after the press the calm values must be back exactly, with no
        // tolerance, so a value that merely drifts close would fail.
        rig.Seconds(1.5f);
        Assert.Equal((calm, calmSpeed), (sea.idleFactor, sea.idleWavesSpeed));
    }
}
