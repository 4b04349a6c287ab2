namespace Seaglass.Engine;

/// <summary>One key of a channel: a time in seconds, a value, and the curve towards the next key.</summary>
public readonly record struct RigKey<T>(float Time, T Value, KeyCurve Curve = KeyCurve.Linear) where T : struct;
