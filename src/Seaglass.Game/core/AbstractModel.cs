namespace Seaglass.Game.Core;

using Seaglass.Framework;

/// <summary>Base of the models: the injected cross-context dispatcher and the property-change notification.</summary>
public abstract class AbstractModel : IModel
{
    [Inject(ContextKeys.CrossContextDispatcher)]
    public virtual IEventDispatcher crossContextDispatcher { get; set; } = null!;

    public void DispatchChange(string property, object? oldValue, object? newValue, object? source) =>
        DispatchChange(PropertyChangeEvent.CHANGE, property, oldValue, newValue, source);

    /// <summary>Sends <paramref name="type"/> (CHANGE when null) with the change's record on the cross-context dispatcher.</summary>
    public void DispatchChange(object? type, string property, object? oldValue, object? newValue, object? source) =>
        crossContextDispatcher.Dispatch(type ?? PropertyChangeEvent.CHANGE,
            new PropertyChangeEventData(property, oldValue, newValue, source));
}
