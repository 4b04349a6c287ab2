namespace Seaglass.Game.Core;

/// <summary>Event record of a model's property change: which property, its old and new value, and who changed it.</summary>
public class PropertyChangeEventData
{
    public PropertyChangeEventData()
    {
    }

    public PropertyChangeEventData(string? property, object? oldValue, object? newValue, object? source)
    {
        this.property = property;
        this.oldValue = oldValue;
        this.newValue = newValue;
        this.source = source;
    }

    public string? property { get; set; }

    public object? oldValue { get; set; }

    public object? newValue { get; set; }

    public object? source { get; set; }
}
