/*
 * Checks the target handling of AquariumDragObject, its movement towards that target and its claim
 * on the finger camera.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Creatures;

public class DragObjectTests
{
    [Theory]
    [InlineData(-500f, 300f, 0f, 0f)]
    [InlineData(9000f, -5000f, 1000f, -2000f)]
    [InlineData(500f, -1000f, 500f, -1000f)]
    public void TargetClampsIntoTheRectangleWhateverTheSignOfItsHeightAndSitsAtMinus300(float x, float y, float ex, float ey)
    {
        using var fx = new AquariumFixture();
        var drag = fx.Character<AquariumDragObject>("drag", Vector3.Zero);
        // Both rectangles cover x from 0 to 1000 and y from -2000 to 0, once with a negative
        // height and once with a positive one. A target of (9000, -5000) becomes (1000, -2000) in
        // either.
        foreach (var rect in new[] { new Rect(0f, 0f, 1000f, -2000f), new Rect(0f, -2000f, 1000f, 2000f) })
        {
            drag.DragBounds = rect;
            drag.Target = new Vector3(x, y, 55f);
            Assert.Equal(new Vector3(ex, ey, -300f), drag.Target);
        }
        // The raw setter skips both the clamping and the fixed depth of -300.
        drag.ForceTargetRaw(x, y, 55f);
        Assert.Equal(new Vector3(x, y, 55f), drag.Target);
    }

    [Fact]
    public void MoveToTargetStopsShortOfTheTargetAndNeverOvershoots()
    {
        using var fx = new AquariumFixture();
        var drag = fx.Character<AquariumDragObject>("drag", new Vector3(0f, 0f, -300f));
        drag.ForceTargetRaw(90f, 0f, -300f);
        fx.Run(5);
        // A target only 90 away is already close enough, so the object does not move.
        drag.MoveToTarget(1f);
        Assert.Equal(0f, drag.Transform.Position.X);

        drag.ForceTargetRaw(3000f, 0f, -300f);
        for (var i = 0; i < 600; i++)
        {
            drag.MoveToTarget(5f);
            Assert.True(drag.Transform.Position.X <= 3000f);
        }
        // Coming from far off, it halts roughly 100 short of 3000.
        Assert.InRange(drag.Transform.Position.X, 2890f, 2901f);
    }

    [Fact]
    public void StopFollowingLeavesAnotherDraggedObjectOnTheCamera()
    {
        using var fx = new AquariumFixture();
        var drag = fx.Character<AquariumDragObject>("drag", Vector3.Zero);
        drag.MakeFingerCamFollowMe();
        Assert.Same(drag.GameObject, fx.FingerCam.DragSubmarine);
        var other = new GameObject("sub");
        fx.FingerCam.DragSubmarine = other;
        // Only the object that holds the camera may clear it; here another one does, so the call
        // must leave it alone.
        drag.StopFingerCamFollowMe();
        Assert.Same(other, fx.FingerCam.DragSubmarine);
        fx.FingerCam.DragSubmarine = drag.GameObject;
        drag.StopFingerCamFollowMe();
        Assert.Null(fx.FingerCam.DragSubmarine);
    }
}
