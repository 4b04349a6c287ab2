namespace Seaglass.Game.Creatures;

using Seaglass.Engine;

/// <summary>What the aquarium builder asks of every diver; the leave callbacks run only when a diver leaves by itself.</summary>
public interface IDiver
{
    void SwimAway();

    Rect GetBounds();

    void RegisterOnLeave(Action<IDiver> callback);

    void DeregisterOnLeave(Action<IDiver> callback);
}
