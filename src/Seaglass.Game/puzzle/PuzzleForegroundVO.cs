namespace Seaglass.Game.Puzzle;

/// <summary>A foreground of the picture, drawn over the pieces.</summary>
public class PuzzleForegroundVO : PuzzleAssetVO
{
    public override string ToString() => base.ToString();

    public override PuzzleForegroundVO CreateInstance() => new();

    public override PuzzleForegroundVO Clone() => (PuzzleForegroundVO)base.Clone();
}
