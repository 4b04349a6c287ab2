namespace Seaglass.Engine;

/// <summary>Where input comes from; the engine asks once per frame for the events since the last time.</summary>
public interface IInputSource
{
    /// <summary>Appends the events that happened since the previous call, in the order they happened.</summary>
    void Collect(List<InputEvent> into);
}
