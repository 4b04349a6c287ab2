namespace Seaglass.Game.Puzzle;

/// <summary>A background of the picture; a colour other than black becomes the clear colour of the board's background camera.</summary>
public class PuzzleBackgroundVO : PuzzleAssetVO
{
    public Color32 color;

    public override string ToString() => base.ToString() + ", color: " + color;

    public override PuzzleBackgroundVO CreateInstance() => new();

    public override PuzzleBackgroundVO Clone()
    {
        var clone = (PuzzleBackgroundVO)base.Clone();
        clone.color = color;
        return clone;
    }
}
