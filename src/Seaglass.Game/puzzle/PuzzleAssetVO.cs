namespace Seaglass.Game.Puzzle;

using System.Globalization;

/// <summary>The fields every element of a puzzle file has: id, place, size, the wait after it and its pause and silence flags.</summary>
public class PuzzleAssetVO
{
    public string? ID;
    public float X;
    public float Y;
    public float Width;
    public float Height;

    /// <summary>Seconds the board waits after the piece is placed; 0 in a new record, 0.5 when a file leaves it out.</summary>
    public float Delay;
    public bool Pause;
    public bool Silent;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{GetType().Name} id: {ID}, x: {X} y: {Y}, width: {Width}, height: {Height}");

    /// <summary>A new, empty record of the receiver's own class.</summary>
    public virtual PuzzleAssetVO CreateInstance() => new();

    /// <summary>A record of the receiver's class carrying a copy of its fields.</summary>
    public virtual PuzzleAssetVO Clone()
    {
        var clone = CreateInstance();
        clone.ID = ID;
        clone.X = X;
        clone.Y = Y;
        clone.Width = Width;
        clone.Height = Height;
        clone.Delay = Delay;
        clone.Pause = Pause;
        clone.Silent = Silent;
        return clone;
    }
}
