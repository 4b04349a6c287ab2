namespace Seaglass.Engine;

/// <summary>A named animation of a rig: length, loop flag, keyed part channels and events sorted by time.</summary>
public sealed class RigAnimation
{
    public required string Name { get; init; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; init; }

    /// <summary>Same as <see cref="Length"/>.</summary>
    public float Duration => Length;

    public bool Loop { get; init; }

    public IReadOnlyList<PartTrack> Tracks { get; init; } = Array.Empty<PartTrack>();

    public IReadOnlyList<RigEvent> Events { get; init; } = Array.Empty<RigEvent>();
}
