/*
 * Projects single world points to window pixels with the matrices the world drawer uses, without
 * opening a window. Camera builds a headless engine with one orthographic camera, and Draw chains
 * that camera's matrices with the window's. The tests compare points at two depths, first
 * orthographic, then under a perspective chosen to match at z = 0.
 */
using System.Numerics;

namespace Seaglass.Desktop.Tests;

using Seaglass.Desktop.Graphics;
using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>The world drawer projects through the camera's own projection, so a perspective one changes what is drawn.</summary>
public sealed class ProjectionTests
{
    private static readonly Rect Window = new(0, 0, 1280, 720);

    /// <summary>
    /// The camera stands at z = -2000, so z = 0 is 2000 units ahead and z = 2000 is 4000, both
    /// inside the far plane. The caller disposes the returned engine.
    /// </summary>
    private static (Camera Camera, Engine Engine) Camera()
    {
        var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 1000f;
        camera.FarClipPlane = 5000f;
        camera.Transform.Position = new Vector3(0f, 0f, -2000f);
        return (camera, engine);
    }

    /// <summary>
    /// Vectors are multiplied from the left, so the matrices apply in reading order: world to
    /// camera, to clip space, to window.
    /// </summary>
    private static Vector2 Draw(Camera camera, Vector3 world) =>
        WorldDrawer.ToWindow(world, camera.WorldToCameraMatrix * camera.ProjectionMatrix * WorldDrawer.ClipToWindow(Window, 720));

    [Fact]
    public void TheOrthographicCameraDrawsEveryDepthAtTheSamePlace()
    {
        var (camera, engine) = Camera();
        using (engine)
        {
            Assert.Equal(new Vector2(640f, 360f), Draw(camera, Vector3.Zero));
            // 1000 units is half the view's height: the top edge.
            Assert.Equal(new Vector2(640f, 0f), Draw(camera, new Vector3(0f, 1000f, 0f)));
            Assert.Equal(Draw(camera, new Vector3(500f, 500f, 0f)), Draw(camera, new Vector3(500f, 500f, 2000f)));
        }
    }

    [Fact]
    public void AMatchedPerspectiveKeepsTheCreaturePlaneAndDrawsTheBackdropSmaller()
    {
        var (camera, engine) = Camera();
        using (engine)
        {
            // 1000 units span 360 pixels, so 500 units are 180 and the point lands at (820, 180).
            var ortho = Draw(camera, new Vector3(500f, 500f, 0f));
            // Half a view of 1000 units at a distance of 2000 is an angle of about 53 degrees,
            // which leaves z = 0 where it was. At z = 2000 the same point moves to about (730,
            // 270).
            camera.ProjectionMatrix = EverythingCamera.Perspective(EverythingCamera.MatchingFov(1000f, 2000f), 1280f / 720f, 0.3f, 5000f);

            var near = Draw(camera, new Vector3(500f, 500f, 0f));
            Assert.InRange(Vector2.Distance(ortho, near), 0f, 0.5f);
            var far = Draw(camera, new Vector3(500f, 500f, 2000f));
            // Twice as far away: half as far from the centre.
            Assert.InRange(Vector2.Distance(far, new Vector2(640f + (ortho.X - 640f) / 2f, 360f + (ortho.Y - 360f) / 2f)), 0f, 0.5f);

            // After the reset depth no longer matters, so the far point falls back on the
            // orthographic place.
            camera.ResetProjectionMatrix();
            Assert.Equal(ortho, Draw(camera, new Vector3(500f, 500f, 2000f)));
        }
    }
}
