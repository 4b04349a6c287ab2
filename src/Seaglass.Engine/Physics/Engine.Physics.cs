/*
 * Looks up the physics module on first use and keeps it.
 */
namespace Seaglass.Engine;

/// <summary>The engine's physics world.</summary>
public sealed partial class Engine
{
    private PhysicsWorld? _physics;

    public PhysicsWorld Physics => _physics ??= Module<PhysicsWorld>();
}
