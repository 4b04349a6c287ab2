namespace Seaglass.Engine;

/// <summary>Where particles start and which way they fly, in the system's local space.</summary>
public enum ParticleShape
{
    /// <summary>From the origin in any direction.</summary>
    Point,

    /// <summary>From inside a sphere of <see cref="ParticleSystem.ShapeRadius"/>, outward.</summary>
    Sphere,

    /// <summary>From inside a circle of <see cref="ParticleSystem.ShapeRadius"/> in the x-y plane, outward in that plane.</summary>
    Circle,

    /// <summary>From inside a box of <see cref="ParticleSystem.ShapeBoxSize"/>, along +z.</summary>
    Box,

    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/>, along +z spread by up to <see cref="ParticleSystem.ShapeAngle"/> degrees.</summary>
    Cone,
}
