namespace Seaglass.Game.Puzzle;

using System.Globalization;

/// <summary>One draggable piece: its file attributes and where the sequencing handed it out (frame and group, first or last).</summary>
public class PuzzlePieceVO : PuzzleAssetVO
{
    /// <summary>Fixed place in its group's sequence; -1 (when a file leaves it out) places it at random.</summary>
    public int Order;
    public bool DirectToBoard;
    public bool SoundOverride;
    public string? FrameID;
    public bool FirstInFrame;
    public bool LastInFrame;
    public string? GroupID;
    public bool FirstInGroup;
    public bool LastInGroup;
    public bool Removeable;
    public int ZOrder;

    public void SetFrameInfo(string? frameId, bool firstInFrame, bool lastInFrame)
    {
        FrameID = frameId;
        FirstInFrame = firstInFrame;
        LastInFrame = lastInFrame;
    }

    public void SetGroupInfo(string? groupId, bool firstInGroup, bool lastInGroup)
    {
        GroupID = groupId;
        FirstInGroup = firstInGroup;
        LastInGroup = lastInGroup;
    }

    public override string ToString() => base.ToString() + ", order: " + Order.ToString(CultureInfo.InvariantCulture);

    public override PuzzlePieceVO CreateInstance() => new();

    public override PuzzlePieceVO Clone()
    {
        var clone = (PuzzlePieceVO)base.Clone();
        clone.Order = Order;
        clone.DirectToBoard = DirectToBoard;
        clone.SoundOverride = SoundOverride;
        clone.FrameID = FrameID;
        clone.FirstInFrame = FirstInFrame;
        clone.LastInFrame = LastInFrame;
        clone.GroupID = GroupID;
        clone.FirstInGroup = FirstInGroup;
        clone.LastInGroup = LastInGroup;
        clone.Removeable = Removeable;
        clone.ZOrder = ZOrder;
        return clone;
    }
}
