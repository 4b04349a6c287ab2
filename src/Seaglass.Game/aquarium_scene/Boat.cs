namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;

/// <summary>The aquarium boat; for now only the flag the floating anchor reads while the child drags it.</summary>
public class Boat : Behaviour
{
    public bool isDragging;
}
