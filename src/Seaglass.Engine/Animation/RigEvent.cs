namespace Seaglass.Engine;

/// <summary>A named moment of an animation, with optional payloads.</summary>
public sealed class RigEvent
{
    public required string Name { get; init; }

    public float Time { get; init; }

    public string? String { get; init; }

    public int? Int { get; init; }

    public float? Float { get; init; }

    /// <summary>The payload a by-name call receives: the text, else the float, else the integer, else nothing.</summary>
    public object? Argument => String ?? (object?)Float ?? Int;
}
