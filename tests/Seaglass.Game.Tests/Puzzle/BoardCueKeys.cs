namespace Seaglass.Game.Tests.Puzzle;

using Seaglass.Framework;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;

/// <summary>
/// The cue keys a puzzle's files let the board send, built by the sound mediator's own key builder from the events
/// and ids the board puts in them: the puzzle's start and end, FRAME_COMPLETE for every frame but the last, and for
/// every group with pieces its GROUP_COMPLETE (unless silent), its PIECE_UP, and per dragged piece PIECE_DOWN,
/// PIECE_RETURN and PIECE_COMPLETE (unless silent).
/// </summary>
internal static class BoardCueKeys
{
    public static HashSet<string> Producible(PuzzleVO puzzle, SoundMediator cues)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        void Add(GameBoardEvent type, string? frame = null, string? group = null, string? piece = null) =>
            keys.Add(cues.Stringify(new FrameworkEvent(type, new GameBoardEventData
            {
                puzzleId = puzzle.ID, frameId = frame, groupId = group, pieceId = piece,
            })));

        foreach (var type in new[] { GameBoardEvent.PUZZLE_START, GameBoardEvent.PUZZLE_COMPLETE, GameBoardEvent.PAYOUT_INIT, GameBoardEvent.PAYOUT_START })
            Add(type);
        var frames = puzzle.Frames!;
        for (var i = 0; i < frames.Count; i++)
        {
            var frame = frames[i];
            if (i < frames.Count - 1) Add(GameBoardEvent.FRAME_COMPLETE, group: frame.ID);
            foreach (var group in AllGroups(frame).Where(g => g.Pieces is { Count: > 0 }))
            {
                if (!group.Silent) Add(GameBoardEvent.GROUP_COMPLETE, frame.ID, group.ID);
                Add(GameBoardEvent.PIECE_UP, frame.ID, group.ID);
                foreach (var piece in group.Pieces!.Where(p => !p.DirectToBoard))
                {
                    Add(GameBoardEvent.PIECE_DOWN, frame.ID, group.ID, piece.ID);
                    Add(GameBoardEvent.PIECE_RETURN, frame.ID, group.ID, piece.ID);
                    if (!piece.Silent) Add(GameBoardEvent.PIECE_COMPLETE, frame.ID, group.ID, piece.ID);
                }
            }
        }
        return keys;
    }

    /// <summary>The sound mediator with its cue table filled, as registration fills it.</summary>
    public static SoundMediator Table()
    {
        var cues = new SoundMediator
        {
            _bindings = new(StringComparer.Ordinal),
            _conditionalBindings = new(StringComparer.Ordinal),
            sequentialBindings = new(StringComparer.Ordinal),
            delayedBindings = new(StringComparer.Ordinal),
            playing = new(),
        };
        cues.TheMassiveBindingFunction();
        return cues;
    }

    /// <summary>The keys of the exact and sequence tables that belong to one puzzle.</summary>
    public static IEnumerable<string> TableKeysOf(SoundMediator cues, string puzzleId) =>
        cues._bindings.Keys.Concat(cues.sequentialBindings.Keys).Distinct()
            .Where(key => Enum.GetNames<GameBoardEvent>().Any(name => key.StartsWith(name + puzzleId, StringComparison.Ordinal)));

    private static IEnumerable<PuzzleGroupVO> AllGroups(PuzzleGroupVO group) =>
        group.Groups!.SelectMany(g => AllGroups(g).Prepend(g));
}
