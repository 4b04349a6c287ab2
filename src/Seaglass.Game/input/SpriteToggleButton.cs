namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// An on/off switch. <see cref="State"/> raises <see cref="ToggleButtonChangedValue"/> once per real change;
/// <see cref="SetState"/> changes the state silently. The knob, background and touch handling are still to come.
/// </summary>
public class SpriteToggleButton : Behaviour
{
    public bool state = true;

    public event Action<SpriteToggleButton, bool>? ToggleButtonChangedValue;

    public bool State
    {
        get => state;
        set
        {
            if (value == state) return;
            SetState(value, true);
            ToggleButtonChangedValue?.Invoke(this, state);
        }
    }

    public void SetState(bool newState, bool animated) => state = newState;
}
