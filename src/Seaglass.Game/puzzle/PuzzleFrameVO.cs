namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;

/// <summary>
/// One screen of a puzzle. Its groups play by nesting depth, deepest first; at each depth the next piece comes from
/// a group drawn at random among those with pieces left. Up to <see cref="MaxSlots"/> slots are open at once, and
/// pieces are offered in the order their slots were opened. A frame without groups offers its own pieces in turn.
/// </summary>
public partial class PuzzleFrameVO : PuzzleGroupVO
{
    public const int MaxSlots = 4;

    /// <summary>The group of the piece on offer: the slot's copy of it, or the drawing group for a direct-to-board piece.</summary>
    public PuzzleGroupVO? CurrentGroup;

    private Dictionary<int, List<PuzzleGroupVO>>? _depthGroupsMap;
    private List<int>? _depthGroupsKeys;
    private int _groupDepthKeysIndex = -1;
    private List<PuzzleGroupVO>? _currentDepthGroups;
    private PuzzleGroupVO? _currentDepthGroup;
    private int _currentDepthGroupIndex = -1;
    private List<PuzzlePieceVO>? _currentSlotPieces;
    private List<PuzzleSlotVO>? _currentSlots;

    /// <summary>Stores the groups and maps every group of the frame by its nesting depth.</summary>
    public override List<PuzzleGroupVO>? Groups
    {
        get => _groups;
        set
        {
            _groups = value;
            _depthGroupsMap = new Dictionary<int, List<PuzzleGroupVO>>();
            MapGroupDepth(this);
            _depthGroupsKeys = _depthGroupsMap.Keys.OrderByDescending(k => k).ToList();
            _currentSlots = [];
            _currentSlotPieces = [];
        }
    }

    public override PuzzlePieceVO? CurrentPiece => CurrentGroup is not null ? CurrentGroup.CurrentPiece : _currentPiece;

    public override int CurrentPieceIndex => CurrentGroup is not null ? CurrentGroup.CurrentPieceIndex : _currentPieceIndex;

    /// <summary>The pieces whose slots are open, oldest first (the drawn records themselves).</summary>
    public virtual List<PuzzlePieceVO>? CurrentSlots => _currentSlotPieces;

    /// <summary>The open slots, oldest first, in step with <see cref="CurrentSlots"/>.</summary>
    public IReadOnlyList<PuzzleSlotVO> OpenSlots => _currentSlots ?? [];

    private bool HasGroups => _depthGroupsKeys is { Count: > 0 };

    public void MapGroupDepth(PuzzleGroupVO group)
    {
        if (group is not PuzzleFrameVO)
        {
            group.DepthInFrame++;
            if (!_depthGroupsMap!.TryGetValue(group.DepthInFrame, out var list))
                _depthGroupsMap[group.DepthInFrame] = list = [];
            list.Add(group);
        }
        Log.Debug($"# DepthInFrame for group.ID[{group.ID}] = {group.DepthInFrame}");
        if (group.Groups is null) return;
        foreach (var child in group.Groups)
        {
            child.DepthInFrame = group.DepthInFrame;
            MapGroupDepth(child);
        }
    }

    public override void Reset()
    {
        base.Reset();
        _groupDepthKeysIndex = -1;
        _currentDepthGroups = null;
        _currentDepthGroup = null;
        _currentDepthGroupIndex = -1;
        _currentSlotPieces?.Clear();
        _currentSlots?.Clear();
    }

    public override PuzzleFrameVO CreateInstance() => new();

    public override PuzzleFrameVO Clone() => (PuzzleFrameVO)base.Clone();
}
