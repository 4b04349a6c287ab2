/*
 * Checks two camera components, ZoomCamera and EverythingCamera. ZoomCamera is tested once inside
 * the engine, where it removes itself, and otherwise by passing hand-made touches to Step, which
 * keeps the two tracked fingers and their last distance between calls. EverythingCamera is driven
 * through scripted key presses, one engine frame at a time, and blends between its orthographic
 * and perspective matrices.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Gestures;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class DevelopmentCameraTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1950, 900)]
    public void AZoomCameraIsGoneAfterItsFirstFrameOnAnyScreen(int width, int height)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.GameObject.AddComponent<ZoomCamera>();
        engine.RunFrame();

        Assert.Null(camera.GetComponent<ZoomCamera>());
    }

    /// <summary>
    /// Fingers share one y, so the distance between two of them is simply the difference of their x
    /// values.
    /// </summary>
    private static Touch Finger(int id, float x, TouchPhase phase = TouchPhase.Moved) =>
        new(id, phase, new Vector2(x, 300f), Vector2.Zero, 0f, 1);

    /// <summary>
    /// Fingers start 800 pixels apart at size 1200. Moving 30 closer gives 1230 and 50 apart gives
    /// 1150, while 500 either way would give 1700 or 700 and stops at 1500 or 1100.
    /// </summary>
    [Theory]
    [InlineData(500f, 1500f)]
    [InlineData(-50f, 1150f)]
    [InlineData(-500f, 1100f)]
    [InlineData(30f, 1230f)]
    public void PinchingChangesTheSizeByThePixelsWithinItsRange(float closer, float size)
    {
        using var engine = Engine.CreateHeadless();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 1200f;
        var zoom = new ZoomCamera();

        zoom.Step([Finger(1, 100f, TouchPhase.Began)], camera);
        zoom.Step([Finger(1, 100f), Finger(2, 900f, TouchPhase.Began)], camera);
        // A step with both fingers unmoved records the distance of 800, so that the next step has
        // something to compare with.
        zoom.Step([Finger(1, 100f), Finger(2, 900f)], camera);
        zoom.Step([Finger(1, 100f + closer * 0.5f), Finger(2, 900f - closer * 0.5f)], camera);

        Assert.Equal(size, camera.OrthographicSize, 3);
    }

    [Fact]
    public void ALiftedFirstFingerHandsOverToTheSecondAndForgetsTheDistance()
    {
        using var engine = Engine.CreateHeadless();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 1200f;
        var zoom = new ZoomCamera();
        zoom.Step([Finger(1, 100f)], camera);
        zoom.Step([Finger(1, 100f), Finger(2, 900f)], camera);
        zoom.Step([Finger(1, 100f), Finger(2, 900f)], camera);

        zoom.Step([Finger(1, 100f, TouchPhase.Ended), Finger(2, 900f)], camera);
        // Finger 2 has become the first touch and finger 3 joins as the second; the old distance
        // must go, or the new pair would be measured against the old one and the size would jump.
        zoom.Step([Finger(2, 900f), Finger(3, 200f)], camera);
        Assert.Equal((2, 3), (zoom.firstTouch!.Value.FingerId, zoom.secondTouch!.Value.FingerId));
        Assert.Null(zoom.distance);
        // This step only records the new distance of 600, so the size stays; the next one measures
        // 500 and adds the difference of 100.
        zoom.Step([Finger(2, 900f), Finger(3, 300f)], camera);
        Assert.Equal(1200f, camera.OrthographicSize);
        zoom.Step([Finger(2, 900f), Finger(3, 400f)], camera);

        Assert.Equal(1300f, camera.OrthographicSize);
    }

    private static void Frame(Engine engine, Action<ScriptedInput>? script = null)
    {
        var s = engine.Input.Scripted.NextFrame();
        script?.Invoke(s);
        engine.RunFrame();
    }

    [Fact]
    public void SpaceBlendsToPerspectiveOverASecondAndASecondPressReversesFromWhereItIs()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var everything = new GameObject("camera").AddComponent<EverythingCamera>();
        Frame(engine);
        Assert.Equal(EverythingCamera.Orthographic(50f, 1280f / 720f, 0.3f, 1000f), everything.projectionMatrix);

        Frame(engine, s => s.KeyDown(KeyCode.Space));
        // The key is released so that the later KeyDown counts as a new press.
        Frame(engine, s => s.KeyUp(KeyCode.Space));
        // With the press and release frames this makes 30, about half of the one-second blend at
        // 60 frames a second.
        for (var i = 0; i < 28; i++) Frame(engine);
        var halfway = everything.projectionMatrix;
        Assert.NotEqual(everything.ortho, halfway);
        Assert.NotEqual(everything.perspective, halfway);

        Frame(engine, s => s.KeyDown(KeyCode.Space));
        var reversing = everything.projectionMatrix;
        // The reversal has to start from the current matrix, so one frame may change this element
        // only slightly; starting from either end matrix would show as a jump.
        Assert.True(Math.Abs(reversing.M34 - halfway.M34) < 0.05f, $"{halfway.M34} -> {reversing.M34}");
        Frame(engine, s => s.KeyUp(KeyCode.Space));
        // Seventy frames are more than a second, so the blend has ended and the matrix must equal
        // ortho exactly.
        for (var i = 0; i < 70; i++) Frame(engine);
        Assert.Equal(everything.ortho, everything.projectionMatrix);
        Assert.True(everything.orthoOn);
    }

    [Fact]
    public void MatrixLerpClampsItsParameter()
    {
        var a = Matrix4x4.Identity;
        var b = Matrix4x4.CreateScale(3f);

        // Parameters outside 0 to 1 give the nearer end matrix; halfway between 1 and 3 is 2.
        Assert.Equal(b, EverythingCamera.MatrixLerp(a, b, 2f));
        Assert.Equal(a, EverythingCamera.MatrixLerp(a, b, -1f));
        Assert.Equal(2f, EverythingCamera.MatrixLerp(a, b, 0.5f).M11);
    }
}
