namespace Seaglass.Engine;

/// <summary>How a key's value travels to the next key of its channel.</summary>
public enum KeyCurve
{
    Linear,
    Step,
    EaseIn,
    EaseOut,
    EaseInOut,
}
