/*
 * Checks small components that move or pin objects: drifting clouds, two that copy another
 * object's position, and one that restores its scale. Each test sets known values, runs a counted
 * number of frames in a headless engine and compares the transform. Cloud builds its object
 * through Built.Object, so the component wakes with its limits already set. Placement, speed and
 * size are random at that point, so tests that need exact numbers overwrite them first.
 */
namespace Seaglass.Game.Tests.Effects;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;

public class DriftTests
{
    private static CloudMovement Cloud(Engine engine, bool fixedY = true)
    {
        var go = Built.Object(engine, "cloud", g =>
        {
            // The height of 1234 lies outside the 2800 to 3700 band, so it shows whether a cloud
            // was given a new height or kept its own.
            g.Transform.Position = new Vector3(0f, 1234f, 0f);
            g.AddComponent<SpriteRenderer>();
            g.AddComponent<BoxCollider>();
            var c = g.AddComponent<CloudMovement>();
            c.minX = 0f;
            c.maxX = 100f;
            c.fixedY = fixedY;
        });
        return go.GetComponent<CloudMovement>()!;
    }

    [Fact]
    public void A_cloud_is_placed_in_its_band_and_drifts_by_its_speed_per_frame()
    {
        using var engine = Engine.CreateHeadless();
        var cloud = Cloud(engine);
        var p = cloud.Transform.Position;
        Assert.InRange(p.X, 0f, 100f);
        Assert.InRange(p.Y, 2800f, 3700f);
        Assert.Equal(570f, p.Z);
        Assert.InRange(cloud.speedMovement, 0.5f, 1f);
        Assert.InRange(cloud.Transform.LocalScale.X, 1f, 2.5f);

        cloud.Transform.Position = p with { X = 50f };
        cloud.speedMovement = 0.75f;
        engine.RunFrames(4);
        // Speed is added once per frame and is not scaled by time: 50 + 4 * 0.75 = 53.
        Assert.Equal(53f, cloud.Transform.Position.X, 3);
    }

    /// <summary>
    /// The step comes first, then the check. 99 + 1 = 100 is on the edge and stays, 99.5 + 1 =
    /// 100.5 is past it and goes to 0, and 1 - 2 = -1 goes to 100. The cloud lands exactly on the
    /// other edge, with no overshoot carried over.
    /// </summary>
    [Theory]
    [InlineData(99f, 1f, 100f)]
    [InlineData(99.5f, 1f, 0f)]
    [InlineData(1f, -2f, 100f)]
    public void A_cloud_is_placed_at_the_other_edge_only_once_it_is_past_one(float x, float speed, float expected)
    {
        using var engine = Engine.CreateHeadless();
        var cloud = Cloud(engine);
        cloud.Transform.Position = cloud.Transform.Position with { X = x };
        cloud.speedMovement = speed;
        engine.RunFrame();
        Assert.Equal(expected, cloud.Transform.Position.X);
    }

    [Fact]
    public void A_popped_cloud_stays_invisible_and_untouchable_until_it_wraps()
    {
        using var engine = Engine.CreateHeadless();
        var cloud = Cloud(engine);
        var sprite = cloud.GetComponent<SpriteRenderer>()!;
        var collider = cloud.GetComponent<BoxCollider>()!;
        cloud.Transform.Position = cloud.Transform.Position with { X = 10f };
        cloud.speedMovement = 1f;
        var scale = cloud.Transform.LocalScale.X;

        cloud.GameObject.SendMessage("Pop");
        Assert.False(collider.Enabled);
        // Moves the cloud only from 10 to 40, so it has not wrapped: it has grown by 0.5, is fully
        // transparent and still cannot be touched.
        engine.RunFrames(30);
        Assert.Equal(scale + 0.5f, cloud.Transform.LocalScale.X, 4);
        Assert.Equal(0f, sprite.Color.A);
        Assert.False(collider.Enabled);

        // Makes 91 frames in all, and 10 + 91 = 101 is the first position past 100. One frame
        // fewer would leave the cloud on the edge, still popped.
        engine.RunFrames(61);
        Assert.Equal(0f, cloud.Transform.Position.X);
        Assert.Equal(1f, sprite.Color.A);
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void A_cloud_without_fixed_height_keeps_its_scene_height_at_every_placement()
    {
        using var engine = Engine.CreateHeadless();
        var cloud = Cloud(engine, fixedY: false);
        Assert.Equal(1234f, cloud.Transform.Position.Y);
        cloud.Transform.Position = cloud.Transform.Position with { X = 99.9f };
        cloud.speedMovement = 1f;
        engine.RunFrame();
        // 99.9 + 1 passes the edge, so the cloud was placed again: X and Z are set, but Y is still
        // the one from the builder.
        Assert.Equal(new Vector3(0f, 1234f, 570f), cloud.Transform.Position);
    }

    /// <summary>
    /// The size comes from the follower's own scale and only the sign from the target, so -3 with a
    /// positive target becomes 3. A target scale of zero counts as positive.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 3f)]
    [InlineData(-2f, 3f, -3f)]
    [InlineData(1f, -3f, 3f)]
    public void Follow_copies_x_and_y_keeps_its_z_and_takes_the_sign_of_the_targets_vertical_scale(float targetScaleY, float ownScaleX, float expectedX)
    {
        using var engine = Engine.CreateHeadless();
        var target = new GameObject("fish").Transform;
        target.Position = new Vector3(4f, 5f, 6f);
        target.LocalScale = new Vector3(1f, targetScaleY, 1f);
        target.EulerAngles = new Vector3(0f, 0f, 30f);
        var follower = new GameObject("overlay");
        follower.Transform.Position = new Vector3(0f, 0f, -3f);
        follower.Transform.LocalScale = new Vector3(ownScaleX, 1f, 1f);
        var follow = follower.AddComponent<Follow>();
        follow.useScale = true;
        follow.FollowThis(target);
        engine.RunFrame();

        // Z stays at the follower's own -3, which keeps its depth in the scene, while the target's
        // rotation is taken over.
        Assert.Equal(new Vector3(4f, 5f, -3f), follower.Transform.Position);
        Assert.Equal(expectedX, follower.Transform.LocalScale.X);
        Assert.Equal(30f, follower.Transform.EulerAngles.Z, 3);
    }

    /// <summary>
    /// The copy starts at the origin, so an axis that is not chosen must still read 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0f, 0f, 0f)]
    [InlineData(true, false, false, 4f, 0f, 0f)]
    [InlineData(false, true, true, 0f, 5f, 6f)]
    [InlineData(true, true, true, 4f, 5f, 6f)]
    public void CopyPosition_copies_only_the_chosen_axes(bool x, bool y, bool z, float ex, float ey, float ez)
    {
        using var engine = Engine.CreateHeadless();
        var target = new GameObject("source").Transform;
        target.Position = new Vector3(4f, 5f, 6f);
        var copy = new GameObject("copy").AddComponent<CopyPosition>();
        (copy.X, copy.Y, copy.Z, copy.Target) = (x, y, z, target);
        engine.RunFrame();
        Assert.Equal(new Vector3(ex, ey, ez), copy.Transform.Position);
    }

    [Fact]
    public void SaveScale_puts_the_scale_back_every_frame()
    {
        using var engine = Engine.CreateHeadless();
        var keeper = new GameObject("badge").AddComponent<SaveScale>();
        // Changed after the component was added; a single frame is enough to bring back the scale
        // of one.
        keeper.Transform.LocalScale = new Vector3(2f, 3f, 4f);
        engine.RunFrame();
        Assert.Equal(Vector3.One, keeper.Transform.LocalScale);
    }
}
