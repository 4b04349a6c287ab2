/*
 * Checks raycasts and the world bounds of colliders. Rays run along z through boxes and a sphere
 * at known depths, so hit distances can be worked out from front faces. The cases cover layer
 * masks, disabled and trigger colliders, a range limit and a ray that starts inside a shape. The
 * bounds test combines parent scale, rotation, centre offset and negative sizes, then confirms the
 * result with a real contact.
 */
using System.Numerics;
using Seaglass.Engine;
using static Seaglass.Engine.Tests.Physics.PhysicsFixture;

namespace Seaglass.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void RaycastTakesTheNearestEnabledColliderOnTheMask()
    {
        using var engine = CreateEngine();
        var near = Box("near", new Vector3(0, 0, 1), Vector3.One, layer: 8);
        var middle = Box("middle", new Vector3(0, 0, 2), Vector3.One, trigger: true);
        var far = Box("far", new Vector3(0.4f, 0, 3), Vector3.One);
        // Its front face at z = -0.5 is the first on the ray, so hitting "near" instead shows that
        // the default mask leaves out layer 2.
        Box("ignored", new Vector3(0, 0, 0), Vector3.One, layer: 2);
        Box("aside", new Vector3(5, 0, 0), Vector3.One);
        // The direction has length 2 on purpose: the distance must still come out in world units,
        // 10.5 from z = -10 to the face at 0.5, and not 5.25.
        var ray = new Ray(new Vector3(0, 0, -10), new Vector3(0, 0, 2));

        Assert.True(Seaglass.Engine.Physics.Raycast(ray, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(10.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 0.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Same(near.Transform, hit.Transform);

        Assert.True(Seaglass.Engine.Physics.Raycast(ray, out hit, 100f, Seaglass.Engine.Physics.DefaultRaycastLayers & ~(1 << 8)));
        Assert.Same(middle, hit.Collider); // queries hit triggers
        middle.Enabled = false;
        Assert.True(Seaglass.Engine.Physics.Raycast(ray.Origin, ray.Direction, out hit, 100f, Seaglass.Engine.Physics.DefaultRaycastLayers & ~(1 << 8)));
        Assert.Same(far, hit.Collider);
        // The front of "far" is at z = 2.5, 12.5 units away, so a range of 12 falls just short.
        Assert.False(Seaglass.Engine.Physics.Raycast(ray, out _, 12f, Seaglass.Engine.Physics.DefaultRaycastLayers & ~(1 << 8)));

        var all = Seaglass.Engine.Physics.RaycastAll(ray, 100f, Seaglass.Engine.Physics.AllLayers);
        // Results come nearest first. The full mask brings layer 2 back, while "middle" is missing
        // because it is still disabled.
        Assert.Equal(new[] { "ignored", "near", "far" }, all.Select(h => h.Collider!.Name));
    }

    [Fact]
    public void RayStartingInsideAColliderMissesIt()
    {
        using var engine = CreateEngine();
        Box("around", Vector3.Zero, new Vector3(10, 10, 10));
        var sphere = new GameObject("ball").AddComponent<SphereCollider>();
        sphere.Transform.Position = new Vector3(0, 0, 3);
        sphere.Radius = 1f;
        Assert.True(Seaglass.Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        // Not even the far wall of the surrounding box at z = 5 counts. The sphere's front lies at
        // 3 - 1 = 2.
        Assert.Same(sphere, hit.Collider);
        Assert.Equal(2f, hit.Distance, 4);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void BoundsUseTheAbsoluteSizeRotationAndScale()
    {
        using var engine = CreateEngine();
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var box = Box("slot", Vector3.Zero, new Vector3(-2, 1, -400));
        box.Transform.SetParent(parent.Transform, false);
        box.Transform.LocalPosition = new Vector3(0.5f, 1, 1.5f);
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        box.Center = new Vector3(0.5f, 0, 0);

        var b = box.Bounds;
        Assert.Equal(new Vector3(1, 3, 3), Round(b.Center)); // centre offset turned onto +y and doubled
        // Size (-2, 1, -400) becomes (4, 2, 800) after the parent's scale of 2 and dropping the
        // signs; the quarter turn about z then swaps x and y.
        Assert.Equal(new Vector3(2, 4, 800), Round(b.Size));
        // Depth runs from 3 - 400 = -397 to 403, so this point is just inside.
        Assert.True(b.Contains(new Vector3(1, 3, -396)));

        // At z = 100 the piece touches the slot only if the negative depth is taken as absolute in
        // contact tests too.
        var piece = Box("piece", new Vector3(1, 3, 100), Vector3.One);
        Body(piece, kinematic: true);
        var log = piece.GameObject.AddComponent<ContactRecorder>();
        box.IsTrigger = true;
        engine.RunFrame();
        Assert.Equal(new[] { "TriggerEnter:slot" }, log.Log);
    }

    /// <summary>
    /// Removes float noise from the rotation so that vectors can be compared exactly.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
