namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;

/// <summary>A colour of four bytes (red, green, blue, alpha), as the puzzle files write them.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static readonly Color32 Black = new(0, 0, 0, 255);

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public override string ToString() => $"RGBA({R}, {G}, {B}, {A})";
}
