namespace Seaglass.Engine;

/// <summary>How an added force changes a body's velocity at the next fixed step.</summary>
public enum ForceMode
{
    /// <summary>Continuous force: velocity changes by force / mass × step.</summary>
    Force,

    /// <summary>Continuous acceleration: velocity changes by value × step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Instant push: velocity changes by value / mass.</summary>
    Impulse,

    /// <summary>Instant velocity change by the value, whatever the mass.</summary>
    VelocityChange,
}
