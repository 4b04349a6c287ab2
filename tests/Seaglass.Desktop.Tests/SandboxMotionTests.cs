namespace Seaglass.Desktop.Tests;

using Seaglass.Desktop.Sandbox;
using Seaglass.Engine;

/// <summary>The motion showcase stepped headless: physics, triggers, tweens and the rig's sound event together.</summary>
public class SandboxMotionTests
{
    [Fact]
    public void BoxLandsZoneLightsUpAndTheFlipSplashes()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = DesktopProcess.ContentRoot });
        var sink = new RecordingSink(engine);
        engine.Audio.Sink = sink;
        engine.Scenes.Register(new SandboxMotionScene());
        engine.Scenes.LoadNow("sandbox-motion");

        var zone = GameObject.Find("zone")!.GetComponent<SpriteRenderer>()!;
        var wentGreen = false;
        for (var i = 0; i < 300; i++)
        {
            engine.RunFrame();
            wentGreen |= zone.Color.R < 0.5f;
        }

        var box = GameObject.Find("box")!.Transform.Position;
        Assert.InRange(box.Y, -245f, -235f); // resting on the floor's top at -280, half a box above
        Assert.True(wentGreen);
        Assert.Contains("splash", sink.ClipNames);
        Assert.DoesNotContain(engine.Logger.Lines, l => l.Level >= LogLevel.Error);
    }
}
