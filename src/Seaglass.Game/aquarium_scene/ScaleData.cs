using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;

/// <summary>One sprite of a pop-up decoration as it was found: its scale, world position and colour.</summary>
public sealed class ScaleData
{
    public SpriteRenderer? sprite;
    public Vector3 oldScale;
    public Vector3 oldPos;
    public Color oldCol;
}
