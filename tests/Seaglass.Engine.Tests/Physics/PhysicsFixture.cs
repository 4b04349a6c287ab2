/*
 * Gives the physics tests a common engine setup and short ways to place boxes and bodies. The
 * engine must be created first, as the objects are then built without naming it.
 */
using System.Numerics;
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Physics;

/// <summary>Builds headless engines stepping one fixed step per frame, and boxes.</summary>
internal static class PhysicsFixture
{
    /// <summary>
    /// Also used in expected values, so formulas follow when the step changes.
    /// </summary>
    public const float Dt = 0.02f;

    public static Engine CreateEngine() => Engine.CreateHeadless(new EngineOptions { FixedFrameSeconds = Dt });

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Takes any component, so a collider or a bare transform can name the object that receives the
    /// body.
    /// </summary>
    public static Rigidbody Body(Component on, bool kinematic = false, bool gravity = true)
    {
        var body = on.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }
}
