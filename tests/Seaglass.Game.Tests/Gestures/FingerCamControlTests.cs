/*
 * Checks what moves FingerCam apart from a finger on the background: items dragged to the screen
 * edge, forced drifts, a followed target and tweens, and also the facts zone it reports. Edge
 * scrolling is read directly from DragOnScreenBorder or seen as movement over frames. The
 * Controlled flag is shared: a drift sets it and clears it at its end, while another owner can
 * hold it and thereby block a new drift.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Gestures;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Creatures;
using Seaglass.Game.Input;
using Seaglass.Game.Trays;

public class FingerCamControlTests
{
    /// <summary>
    /// Places an object at a viewport point, where 0 to 1 spans the screen; the depth of 10 puts it
    /// at z 0 for cameras standing at z -10.
    /// </summary>
    private static GameObject At(Camera camera, float x, float y, string name = "dragged")
    {
        var go = new GameObject(name);
        go.Transform.Position = camera.ViewportToWorldPoint(new Vector3(x, y, 10f));
        return go;
    }

    /// <summary>
    /// Speed rises linearly from the inner rim of an edge zone to 25 at the edge. The top zone is
    /// 0.4 high, so y 0.95 gives 25 * (1 - 0.05 / 0.4) = 21.875; the other zones are 0.1 wide, so
    /// 0.05 from the edge gives 12.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.95f, 0f, 21.875f)]
    [InlineData(0.5f, 0.05f, 0f, -12.5f)]
    [InlineData(0.95f, 0.5f, 12.5f, 0f)]
    [InlineData(0.05f, 0.5f, -12.5f, 0f)]
    [InlineData(0.05f, 0.7f, -12.5f, 6.25f)]
    public void ATrayItemNearAnEdgeScrollsThroughTheMenuCamera(float x, float y, float vx, float vy)
    {
        using var rig = new AquariumRig();
        var menu = new GameObject("menu.mainCamera").AddComponent<Camera>();
        // The menu camera stands far from the aquarium camera, so the item is near an edge only
        // when measured through the menu camera.
        menu.Transform.Position = new Vector3(5000f, 0f, -10f);
        // This camera is built after the menu camera so that it can find it; nothing here assigns
        // menuCamera.
        var cam = new GameObject("aquarium.camera2").AddComponent<FingerCam>();
        cam.DragTrayItem = At(menu, x, y);

        var v = cam.DragOnScreenBorder();

        Assert.Equal(vx, v.X, 3);
        Assert.Equal(vy, v.Y, 3);
    }

    [Fact]
    public void TheSteeredLeaderGoesBeforeTheSubmarineAndTheSubmarineBeforeTheTrayItem()
    {
        using var rig = new AquariumRig();
        rig.Cam.menuCamera = rig.Camera;
        var schools = new SchoolManager();
        new GameObject("aquarium.view").AddComponent<aquariumController>().SchoolManager = schools;
        // Switching the component off and on makes it pick up the aquariumController, which was
        // created after it.
        rig.Cam.Enabled = false;
        rig.Cam.Enabled = true;
        rig.Cam.DragTrayItem = At(rig.Camera, 0.5f, 0.99f);
        rig.Cam.DragSubmarine = At(rig.Camera, 0.9f, 0.5f);
        schools.CurrentControlledLeader = At(rig.Camera, 0.1f, 0.5f, "leader").AddComponent<Fish>();

        // All three items are set, and removing them one at a time reveals the next in rank. Each
        // has its own top speed and zone: here -60 * (1 - 0.1 / 0.45) is about -46.7, then the
        // submarine gives 64 and the tray item 24.375.
        Assert.Equal(-60f * (1f - 0.1f / 0.45f), rig.Cam.DragOnScreenBorder().X, 3);
        schools.CurrentControlledLeader = null;
        Assert.Equal(80f * (1f - 0.1f / 0.5f), rig.Cam.DragOnScreenBorder().X, 3);
        rig.Cam.DragSubmarine = null;
        Assert.Equal(25f * (1f - 0.01f / 0.4f), rig.Cam.DragOnScreenBorder().Y, 3);
    }

    [Fact]
    public void EdgeScrollingEasesTheCameraInAndItCoastsOnOnceTheDragEnds()
    {
        using var rig = new AquariumRig();
        var sub = At(rig.Camera, 0.9f, 0.5f);
        rig.Cam.DragSubmarine = sub;

        var first = rig.Frame();
        // The full edge speed at 0.9 is 64, but the first frame gets just the CameraEase share of
        // it.
        Assert.Equal(AquariumRig.Step(new Vector2(64f * FingerCam.CameraEase, 0f)).X, first.X, 0.01);
        rig.Frames(30);
        rig.Cam.DragSubmarine = null;
        var coast1 = rig.Frame();
        var coast2 = rig.Frame();
        Assert.True(coast1.X > 1f);
        // After the drag each frame keeps 95 percent of the speed of the one before.
        Assert.Equal(0.95f, coast2.X / coast1.X, 3);
    }

    [Fact]
    public void TheZoneIsTheFirstRectangleHoldingTheCameraAndOnlyChangesAreAnnounced()
    {
        using var rig = new AquariumRig();
        var zones = new GameObject("facts.zones").AddComponent<FactsZones>();
        AquariumRig.SetRect(zones.BeachBounds, 7000f, 8000f, 0f, 100f);
        // The start position lies in both the reef and the larger zelvo rectangle, so the order of
        // the checks decides, and the reef wins.
        AquariumRig.SetRect(zones.ReefBounds, -100f, 100f, -100f, 100f);
        AquariumRig.SetRect(zones.ZelvoBounds, -1000f, 1000f, -1000f, 1000f);
        var changes = 0;
        rig.Cam.OnZoneChanged += () => changes++;

        rig.Frame();
        Assert.Equal(FactsZone.Reef, rig.Cam.CurrentZone);
        // A y of 1000 is exactly on the rim of the zelvo rectangle, which still counts as inside.
        rig.Position = new Vector2(500f, 1000f);
        rig.Frame();
        Assert.Equal(FactsZone.Zelvo, rig.Cam.CurrentZone);
        rig.Frame();
        rig.Cam.CurrentZone = FactsZone.Zelvo;
        rig.Position = new Vector2(5000f, 0f);
        rig.Frame();

        Assert.Equal(FactsZone.Default, rig.Cam.CurrentZone);
        // Reef, Zelvo and Default make three; the repeated frame and the assignment of the same
        // zone add nothing.
        Assert.Equal(3, changes);
    }

    [Fact]
    public void AForcedDriftJumpsDriftsUnderControlThenLetsGo()
    {
        using var rig = new AquariumRig();
        rig.Cam.ForceMoveTo(new Vector3(100f, 200f, -20f), new Vector2(6f, 0f), 0.5f);
        Assert.True(rig.Cam.Controlled);
        // The first drift step is taken inside the call itself, so x is already 105 before any
        // frame has run.
        Assert.Equal(100f + AquariumRig.Step(new Vector2(6f, 0f)).X, rig.Cam.Transform.Position.X, 3);
        Assert.Equal(-20f, rig.Cam.Transform.Position.Z);

        // A second call during the drift is ignored, so y stays at 200.
        rig.Cam.ForceMoveTo(Vector3.Zero, Vector2.Zero, 5f);
        Assert.Equal(200f, rig.Position.Y);

        rig.Cam.Controlled = true;
        rig.Frames(40);
        Assert.False(rig.Cam.Controlled);
        // Half a second is about 30 frames of 5 units each; the range leaves room for a frame or
        // two at the ends.
        Assert.InRange(rig.Position.X, 100f + 5f * 29, 100f + 5f * 32);
    }

    [Fact]
    public void ForceMoveToUnderABoatsControlDoesNothing()
    {
        using var rig = new AquariumRig();
        rig.Cam.Controlled = true;
        rig.Cam.ForceMoveTo(new Vector3(100f, 200f, -20f), new Vector2(6f, 0f), 0.5f);
        rig.Frames(2);

        Assert.Equal(Vector2.Zero, rig.Position);
        // The refused call must not start the drift's timer either, or it would later release a
        // control it does not own.
        Assert.True(rig.Cam.Controlled);
    }

    [Fact]
    public void FollowingCatchesUpWithinTheHorizontalBoundsOnly()
    {
        using var rig = new AquariumRig(maxX: 1000f, maxY: 500f);
        var target = new GameObject("dolphin");
        target.Transform.Position = new Vector3(3000f, 1500f, 7f);
        rig.Cam.FollowTarget = target.Transform;
        rig.Frames(120);

        // X stops at the limit of 1000 while y passes its limit of 500 to reach the target; z
        // keeps the camera's own -10 rather than the target's 7.
        Assert.Equal(1000f, rig.Position.X, 3);
        Assert.Equal(1500f, rig.Position.Y, 0);
        Assert.Equal(-10f, rig.Cam.Transform.Position.Z);
    }

    [Fact]
    public void WhileTweenedTheCameraIgnoresTheBackground()
    {
        using var rig = new AquariumRig();
        rig.Cam.MoveToTarget(new Vector2(300f, -100f), 0.5f);
        // The press hits the background during the tween and is never released, yet the camera has
        // to end exactly on the target.
        rig.Frame(s => s.MouseDown(rig.Centre));
        rig.Frames(40);

        Assert.Equal(new Vector2(300f, -100f), rig.Position);
        Assert.Equal(-10f, rig.Cam.Transform.Position.Z);
    }
}
