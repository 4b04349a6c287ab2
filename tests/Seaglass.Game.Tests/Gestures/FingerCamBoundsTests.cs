/*
 * Checks where FingerCam may go: which rectangle it takes from Boundaries, how motion past the
 * edges is damped, and how a resting camera is pushed back. The first tests read the copied
 * limits, the middle ones run a single frame in AquariumRig and compare the movement, and the last
 * ones call the static damping helpers with plain numbers. Expected velocities pass through
 * AquariumRig.Step, because a frame moves the camera by 50/60 of its velocity.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Gestures;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class FingerCamBoundsTests
{
    /// <summary>
    /// The rig shifts each rectangle's left edge by a different amount, so the offset names the one
    /// chosen. Ratios of 1.33 and 1.6 take the plain one, 1.43 and 1.78 the 16to9 one, 1.5 the 3to2
    /// one and 2.17 the IPX one.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0f)]
    [InlineData(1280, 800, 0f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1430, 1000, 1f)]
    [InlineData(1500, 1000, 2f)]
    [InlineData(1950, 900, 3f)]
    public void TheCameraRectangleFollowsTheAspectClass(int width, int height, float offset)
    {
        using var rig = new AquariumRig(width, height, minX: -8000f);

        Assert.Equal(-8000f - offset, rig.Cam.cameraMinX);
        Assert.Equal((8000f, -2000f, 2000f), (rig.Cam.cameraMaxX, rig.Cam.cameraMinY, rig.Cam.cameraMaxY));
    }

    [Fact]
    public void BoundsAreCopiedOnceAtCreation()
    {
        using var rig = new AquariumRig();
        // Moving the marker after the camera was built must not reach it: the limit stays at 8000.
        rig.Bounds.CameraBounds.BottomRight!.Position = new Vector3(100f, -2000f, 0f);
        rig.Frame();

        Assert.Equal(8000f, rig.Cam.cameraMaxX);
    }

    [Fact]
    public void AHolderBuiltAfterTheCameraIsReadBeforeTheFirstFrame()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = 1024, ScreenHeight = 768 });
        // The camera is created before any holder exists, so it has to look again before its first
        // frame and must not log the holder as missing.
        var cam = new GameObject("aquarium.camera").AddComponent<FingerCam>();
        var holder = new GameObject("aquarium.bounds").AddComponent<Boundaries>();
        AquariumRig.SetRect(holder.CameraBounds, -10f, 20f, -30f, 40f);
        engine.RunFrame();

        Assert.Equal((-10f, 20f, -30f, 40f), (cam.cameraMinX, cam.cameraMaxX, cam.cameraMinY, cam.cameraMaxY));
        Assert.False(engine.Logger.Contains("no Boundaries"));
    }

    /// <summary>
    /// At 8250 the camera is 250 beyond the maximum, half of the 500 wide soft zone. Outward 100 is
    /// cut to about 50 and the push back of about 12.5 leaves 37.25; inward 100 is neither damped
    /// nor pushed, and its residual fades to 95.
    /// </summary>
    [Theory]
    [InlineData(100f, 37.25f, 47.31f)]
    [InlineData(-100f, -100f, -95f)]
    public void BeyondTheMaximumOutwardMotionHalvesAndIsPushedBackButInwardMotionIsFree(float vx, float expectedV, float expectedResidual)
    {
        using var rig = new AquariumRig();
        rig.Position = new Vector2(8250f, 0f);
        rig.Cam.residualVelocity = new Vector2(vx, 0f);

        var moved = rig.Frame();

        Assert.Equal(AquariumRig.Step(new Vector2(expectedV, 0f)).X, moved.X, 0.05);
        Assert.Equal(0f, moved.Y, 3);
        Assert.Equal(expectedResidual, rig.Cam.residualVelocity.X, 0.05);
    }

    /// <summary>
    /// Outside the rectangle the push grows with the distance: 300 gives 15 and 100 gives 5. The
    /// corner row pushes diagonally with a length of about 25, and at (4300, -800) the camera is
    /// already clear of the corner.
    /// </summary>
    [Theory]
    [InlineData(0f, -816f, 0f, 12f)]
    [InlineData(0f, -700f, 0f, 0f)]
    [InlineData(4250f, -5000f, 20f, 0f)]
    [InlineData(4160f, -950f, 17.796f, 17.566f)]
    [InlineData(4300f, -800f, 0f, 0f)]
    [InlineData(-8300f, 0f, 15f, 0f)]
    [InlineData(0f, 2100f, 0f, -5f)]
    public void ARestingCameraIsPushedOutOfTheFloorTheWallTheCornerAndBackInsideItsBounds(float x, float y, float vx, float vy)
    {
        // The lower limit is moved down to -6000 so that the row at y -5000 meets the wall alone
        // and not the bottom edge as well.
        using var rig = new AquariumRig(minX: -8000f, maxX: 8000f, minY: -6000f, maxY: 2000f);
        rig.Position = new Vector2(x, y);

        var moved = rig.Frame();

        Assert.Equal(AquariumRig.Step(new Vector2(vx, vy)).X, moved.X, 0.01);
        Assert.Equal(AquariumRig.Step(new Vector2(vx, vy)).Y, moved.Y, 0.01);
    }

    [Theory]
    [InlineData(9000f, 0f, 1f, -1f)]
    [InlineData(8250f, 10f, 0.5f, 1f)]
    [InlineData(8250f, -10f, 1f, 1f)]
    [InlineData(-8250f, -10f, 0.5f, 1f)]
    [InlineData(-8250f, 10f, 1f, 1f)]
    [InlineData(0f, 10f, 1f, 0f)]
    public void SoftBoundFactorFallsToZeroFiveHundredUnitsOutsideWhenMovingOutward(float p, float d, float damp, float pushDirection)
    {
        // A negative pushDirection marks the row far outside, where the factor must be exactly 0;
        // the direction itself is worked out from p below.
        if (pushDirection < 0f) Assert.Equal(0f, FingerCam.GetDampForMaxMinBounds(p, d, -8000f, 8000f));
        else Assert.Equal(damp, FingerCam.GetDampForMaxMinBounds(p, d, -8000f, 8000f), 4);
        Assert.Equal(p > 8000f ? -1f : p < -8000f ? 1f : 0f, FingerCam.GetDirectionOutOfBounds(p, -8000f, 8000f));
    }

    [Fact]
    public void StripFactorsGoBelowZeroDeepInsideAndTheCircleOnlyActsInItsCorner()
    {
        // The strip factors lose 1 for every 125 units of depth: 250 below -756 gives 1 - 2 = -1,
        // and 50 inside 4350 gives 0.6. A position exactly on the side edge counts as outside the
        // strip.
        Assert.Equal(-1f, FingerCam.GetDampForSpecialBoundsX(new Vector2(0f, -1006f), -7000f, 4150f, -756f), 4);
        Assert.Equal(1f, FingerCam.GetDampForSpecialBoundsX(new Vector2(4150f, -1006f), -7000f, 4150f, -756f));
        Assert.Equal(0.6f, FingerCam.GetDampForSpecialBoundsY(new Vector2(4300f, -2000f), -15000f, -956f, 4350f), 4);
        Assert.Equal(Vector2.Zero, FingerCam.GetDirForCircle(new Vector2(4149f, -900f), new Vector2(3850f, -1256f), 500f, -956f, 4150f));
        // The offsets from the centre are 300 and 400, so the distance is 500, half of the radius
        // of 1000.
        Assert.Equal(0.5f, FingerCam.GetDampenForCircle(new Vector2(4150f, -856f), new Vector2(3850f, -1256f), 1000f, -956f, 4150f), 4);
        Assert.Equal(1f, FingerCam.GetDampenForCircle(new Vector2(0f, -2000f), new Vector2(3850f, -1256f), 500f, -956f, 4150f));
    }
}
