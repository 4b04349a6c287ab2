namespace Seaglass.Game.Core;

/// <summary>A model's property change, sent on the cross-context dispatcher with a <see cref="PropertyChangeEventData"/>.</summary>
public enum PropertyChangeEvent
{
    CHANGE = 0,
}
