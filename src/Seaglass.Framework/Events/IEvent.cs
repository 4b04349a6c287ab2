namespace Seaglass.Framework;

/// <summary>An event as listeners and commands receive it: its value (an enum value or a string) and its data.</summary>
/// <remarks>Lower-case member names are the ones the game's handlers are written against.</remarks>
public interface IEvent
{
    object type { get; }

    object? data { get; }
}
