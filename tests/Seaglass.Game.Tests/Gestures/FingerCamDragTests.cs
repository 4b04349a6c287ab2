/*
 * Drives a FingerCam through scripted mouse input and checks how the camera follows, coasts and
 * holds still. Most tests build an AquariumRig, whose Frame call runs one engine frame and returns
 * how far the camera moved in it. Timing therefore matters: a press, a move and a release each
 * take a frame of their own, and an extra Frame call is a step of the scenario. One test uses a
 * bare engine instead, because it needs a scene without boundaries.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Gestures;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class FingerCamDragTests
{
    /// <summary>
    /// The shift is a quarter of the width, turned into touch units, times five. At 1024 x 768 the
    /// drag is 256 pixels and 256 * 5 = 1280, but at 1500 x 1000 the 375 pixels count as 200 units
    /// and give 1000, so pixels and units are not interchangeable.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1280f)]
    [InlineData(1500, 1000, 1000f)]
    [InlineData(1280, 720, 1250f)]
    [InlineData(1280, 800, 1600f)]
    [InlineData(1950, 900, 2437.5f)]
    public void AQuarterScreenDragMovesTheTargetByTouchUnitsTimesFive(int width, int height, float shift)
    {
        using var rig = new AquariumRig(width, height, -1e5f, 1e5f, -1e5f, 1e5f);
        var start = rig.Position;
        rig.Frame(s => s.MouseDown(rig.Centre));
        rig.Frame(s => s.MouseMove(rig.Centre + new Vector2(width * 0.25f, 0f)));

        // Dragging right moves the target left, hence the minus. The target jumps within the move
        // frame, while the camera needs the 60 frames below to catch up.
        Assert.Equal(start.X - shift, rig.Cam.targetPos.X, 2);
        Assert.Equal(start.Y, rig.Cam.targetPos.Y, 2);
        rig.Frames(60);
        Assert.Equal(start.X - shift, rig.Position.X, 1.0);
    }

    [Fact]
    public void AReleasedDragRestsOneFrameThenCoastsLosingFivePercentAFrame()
    {
        using var rig = new AquariumRig(minX: -1e5f, maxX: 1e5f);
        rig.Frame(s => s.MouseDown(rig.Centre));
        rig.Frame(s => s.MouseMove(rig.Centre + new Vector2(300f, 0f)));
        // A held frame without pointer movement, so the step and the velocity read next belong to
        // the same frame.
        var lastDrag = rig.Frame();
        var velocity = rig.Cam.residualVelocity;
        Assert.Equal(AquariumRig.Step(velocity).X, lastDrag.X, 0.01);

        // The release frame itself must not move the camera; the kept velocity is first applied on
        // the frame after it.
        Assert.Equal(Vector2.Zero, rig.Frame(s => s.MouseUp()));
        var first = rig.Frame();
        var second = rig.Frame();
        Assert.Equal(AquariumRig.Step(velocity).X, first.X, 0.01);
        Assert.Equal(0.95f, second.X / first.X, 4);
        Assert.Equal(-1, rig.Cam.isClicked);
    }

    [Fact]
    public void EveryTouchOfTheBackgroundSplashesTheWave()
    {
        using var rig = new AquariumRig();
        var wave = new GameObject("aquarium.wave").AddComponent<CountingWave>();
        // The wave was added after the rig had built its camera, so switching the component off
        // and on runs its enable step with the wave present.
        rig.Cam.Enabled = false;
        rig.Cam.Enabled = true;

        rig.Frame(s => s.MouseDown(rig.Centre));
        Assert.True(rig.Cam.touchdown);
        rig.Frame(s => s.MouseUp());
        rig.Frame(s => s.MouseDown(rig.Centre));

        // Two presses give two waves, so the release in between must add none.
        Assert.Equal(2, wave.Waves);
    }

    [Fact]
    public void TheBackgroundGetsAnInputItemWhenItHasNoneAndMissingBoundsAreReported()
    {
        using var engine = Engine.CreateHeadless();
        var bg = new GameObject("aquarium.bg");
        var cam = new GameObject("aquarium.camera").AddComponent<FingerCam>();

        Assert.Same(bg.GetComponent<InputDetectable>(), cam.inputDetectable);
        engine.RunFrame();
        Assert.True(engine.Logger.Contains("no Boundaries"));
    }

    /// <summary>
    /// Each row sets one of the three blocking conditions, so each has to stop the drag without
    /// help from the others.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void WhileSomethingElseIsDraggedTheBackgroundDragIsIgnored(bool ignore, bool submarine, bool trayItem)
    {
        using var rig = new AquariumRig(minX: -1e5f, maxX: 1e5f);
        var thing = new GameObject("dragged");
        // Puts the dragged object under the pointer's starting point, 10 units from the camera.
        thing.Transform.Position = rig.Camera.ScreenToWorldPoint(new Vector3(rig.Centre, 10f));
        new GameObject("menu.mainCamera").AddComponent<Camera>();
        rig.Cam.IgnoreInput = ignore;
        rig.Cam.DragSubmarine = submarine ? thing : null;
        rig.Cam.DragTrayItem = trayItem ? thing : null;

        rig.Frame(s => s.MouseDown(rig.Centre));
        var moved = rig.Frame(s => s.MouseMove(rig.Centre + new Vector2(300f, 0f)));
        // The second frame is added to the sum so that a delayed camera response would also be
        // caught.
        moved += rig.Frame();

        Assert.False(rig.Cam.touchdown);
        Assert.True(moved.Length() < 1f, $"moved {moved}");
    }

    [Fact]
    public void ControlledHoldsTheCameraAndReleasingControlStopsTheCoast()
    {
        using var rig = new AquariumRig();
        rig.Cam.residualVelocity = new Vector2(50f, 0f);
        rig.Cam.Controlled = true;
        Assert.Equal(Vector2.Zero, rig.Frame());
        Assert.Equal(Vector2.Zero, rig.Cam.residualVelocity);

        // Set again while still controlled: clearing the flag must zero it at once, as no frame
        // runs before the check.
        rig.Cam.residualVelocity = new Vector2(50f, 0f);
        rig.Cam.Controlled = false;
        Assert.Equal(Vector2.Zero, rig.Cam.residualVelocity);
    }
}
