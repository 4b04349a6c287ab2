namespace Seaglass.Engine;

/// <summary>How an absolute rotation tween reaches its target angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation; full turns in the target are dropped.</summary>
    Fast,

    /// <summary>Interpolates the Euler angles themselves, so (0, 0, 720) spins twice.</summary>
    FastBeyond360,
}
