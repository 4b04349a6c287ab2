/*
 * Checks the camera's conversions between screen, viewport and world space, its rays, the choice
 * of main camera and the aspect ratio. The expected values are worked out by hand from the
 * orthographic size, which is half the height of the view in world units, and from the screen size
 * given to the headless engine. An engine is created before any camera, since the screen and the
 * camera list are reached through statics.
 */
using System.Numerics;
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Points are compared by distance, because float conversions there and back seldom return
    /// exactly the same numbers.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-2f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static Camera MakeCamera(float size, Rect viewport, Vector3 position)
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = size;
        cam.Rect = viewport;
        cam.Transform.Position = position;
        return cam;
    }

    /// <summary>
    /// The last two rows use part of the screen. Half the width of 1280 by 720 is 640 by 720, an
    /// aspect of about 0.889; the last row is 400 by 300 pixels starting at 200, 150.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f, 1f, 1f, 1280, 720)]
    [InlineData(768f, 0f, 0f, 1f, 1f, 2048, 1536)]
    [InlineData(100f, 0.5f, 0f, 0.5f, 1f, 1280, 720)]
    [InlineData(3f, 0.25f, 0.25f, 0.5f, 0.5f, 800, 600)]
    public void ScreenWorldScreenRoundTripsAndTheViewportCentreIsTheCameraAxis(float size, float vx, float vy, float vw, float vh, int sw, int sh)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = sw, ScreenHeight = sh });
        var cam = MakeCamera(size, new Rect(vx, vy, vw, vh), new Vector3(40, -25, -10));
        var pr = cam.PixelRect;
        Assert.Equal(vw * sw / (vh * sh), cam.Aspect, 3);

        // The z of a screen point is its distance in front of the camera, so the depths 10, 25 and
        // 0.5 must survive the round trip too.
        foreach (var screen in new[] { new Vector3(pr.X + 1, pr.Y + 2, 10), new Vector3(pr.Center.X, pr.Center.Y, 25), new Vector3(pr.XMax, pr.YMax, 0.5f) })
        {
            var world = cam.ScreenToWorldPoint(screen);
            Near(screen, cam.WorldToScreenPoint(world));
            Near(cam.ScreenToViewportPoint(screen), cam.WorldToViewportPoint(world), 1e-3f);
        }

        // The camera is at z -10, so a point 10 ahead of it lies at z 0.
        Near(new Vector3(40, -25, 0), cam.ScreenToWorldPoint(new Vector3(pr.Center.X, pr.Center.Y, 10)));
        // The top edge of the viewport is one orthographic size above the camera.
        Near(new Vector3(40, -25 + size, 0), cam.ViewportToWorldPoint(new Vector3(0.5f, 1f, 10)));
        Near(new Vector3(pr.XMax, pr.Y, 0), cam.ViewportToScreenPoint(new Vector3(1, 0, 0)));
    }

    [Fact]
    public void ScreenPointToRayStartsOnTheNearPlaneAndRunsAlongTheView()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = 200, ScreenHeight = 100 });
        var cam = MakeCamera(50f, new Rect(0, 0, 1, 1), new Vector3(0, 0, -100));
        cam.NearClipPlane = 1f;

        // The point 200, 100 is the top right corner. Size 50 puts it 50 up, the aspect of 2 puts
        // it 100 across, and the near plane is 1 ahead of z -100, hence -99.
        var ray = cam.ScreenPointToRay(new Vector3(200, 100, 0));
        Near(new Vector3(100, 50, -99), ray.Origin);
        Near(Vector3.UnitZ, ray.Direction, 1e-4f);

        // Half a turn about Y makes the view run toward negative z, so the near plane is now at
        // -101.
        cam.Transform.EulerAngles = new Vector3(0, 180, 0);
        var back = cam.ScreenPointToRay(new Vector3(100, 50, 0));
        Near(new Vector3(0, 0, -101), back.Origin);
        Near(-Vector3.UnitZ, back.Direction, 1e-4f);
    }

    [Fact]
    public void MainIsTheFirstEnabledTaggedCameraAndAllCamerasFollowDepth()
    {
        using var engine = Engine.CreateHeadless();
        var front = MakeCamera(5, new Rect(0, 0, 1, 1), default);
        front.Depth = 10;
        var back = MakeCamera(5, new Rect(0, 0, 1, 1), default);
        back.Depth = -1;
        Assert.Null(Camera.Main);

        front.Tag = Camera.MainCameraTag;
        back.Tag = Camera.MainCameraTag;
        // Both cameras are tagged and back has the lower depth, yet front, made first, is chosen:
        // depth orders AllCameras but does not pick Main.
        Assert.Same(front, Camera.Main);
        Assert.Equal(new[] { back, front }, Camera.AllCameras);

        front.Enabled = false;
        Assert.Same(back, Camera.Main);
        Assert.Equal(new[] { back }, Camera.AllCameras);
    }

    [Fact]
    public void AspectFollowsTheScreenUntilSetAndHostResizesAreSeen()
    {
        using var engine = Engine.CreateHeadless();
        var cam = MakeCamera(5, new Rect(0, 0, 1, 1), default);
        Assert.Equal(1280f / 720f, cam.Aspect, 4);
        engine.Screen.SetSize(1000, 1000);
        Assert.Equal(1000, Screen.Width);
        Assert.Equal(1f, cam.Aspect, 4);
        // A set aspect stays put when the screen changes to 300 by 900; only ResetAspect lets it
        // follow again, giving one third.
        cam.Aspect = 2f;
        engine.Screen.SetSize(300, 900);
        Assert.Equal(2f, cam.Aspect);
        cam.ResetAspect();
        Assert.Equal(1f / 3f, cam.Aspect, 4);
    }
}
