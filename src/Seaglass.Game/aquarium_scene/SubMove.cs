namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;

/// <summary>The aquarium submarine driver; for now the marker that selects the submarine's splash sound and the area the builder gives it.</summary>
public class SubMove : Behaviour
{
    public float minX;
    public float maxX;
    public float minY;
    public float maxY;
}
