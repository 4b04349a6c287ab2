namespace Seaglass.Engine;

/// <summary>A physics shape on an object; the physics area gives it its shape and contacts.</summary>
public abstract partial class Collider : Behaviour
{
}
