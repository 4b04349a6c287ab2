namespace Seaglass.Game.Input;

/// <summary>The values an <see cref="InputDetectable"/> sends on its dispatcher, always with itself as the data.</summary>
public enum InputEvent
{
    DOWN = 0,
    UP = 1,
    CLICK = 2,
    RELEASE = 3,
    UPDATE = 4,
}
