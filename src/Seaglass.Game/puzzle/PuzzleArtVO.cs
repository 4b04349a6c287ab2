namespace Seaglass.Game.Puzzle;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// One object of a puzzle's finished artwork as its "templates" file declares it: a name, an optional sprite, its
/// place under its parent (y up, in the picture's units), the components it carries with their settings, and its
/// children. Read once from data; <see cref="PuzzleArtBuilder"/> turns it into scene objects.
/// </summary>
public sealed record PuzzleArtVO(
    string Name,
    string? Collection,
    string? Sprite,
    Vector3 Position,
    Vector2 Scale,
    float Rotation,
    Color Tint,
    string? Tag,
    bool Active,
    IReadOnlyList<PuzzleArtComponentVO> Components,
    IReadOnlyList<PuzzleArtVO> Children);
