namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;

/// <summary>
/// The board's sound cues: while a board is shown, turns each progress event into a cue key (event name and the
/// puzzle, frame, group and piece ids) and requests the sounds and the sequence the cue table binds to it; runs the
/// board music "highlife"; stops everything when a board becomes active or inactive.
/// </summary>
public partial class SoundMediator : EventMediator
{
    public const string MusicId = "highlife";
    public const string NoMusicPuzzle = "dumbo";

    public Dictionary<string, SoundBinding> _bindings = null!;
    public Dictionary<string, SoundBinding> _conditionalBindings = null!;
    public Dictionary<string, SoundBinding> sequentialBindings = null!;
    public Dictionary<string, SoundBinding> delayedBindings = null!;

    /// <summary>Lines a key adds after the running sequence (or plays as one when none runs): a puzzle's closing words.</summary>
    public Dictionary<string, SoundBinding> closingBindings = new(StringComparer.Ordinal);

    public List<string> playing = null!;

    private Queue<string?>? _sequence;
    private int _sequencePlaylist;

    [Inject]
    public SoundView view { get; set; } = null!;

    [Inject]
    public IGameModel model { get; set; } = null!;

    private IEventDispatcher? _boardDispatcher;

    public int activePlaylistID;

    public override void OnRegister()
    {
        dispatcher.AddListener(MainEvent.GAME_BOARD_ACTIVE, OnGameBoardActive);
        dispatcher.AddListener(MainEvent.GAME_BOARD_INACTIVE, OnGameBoardInActive);
        _bindings = new(StringComparer.Ordinal);
        _conditionalBindings = new(StringComparer.Ordinal);
        sequentialBindings = new(StringComparer.Ordinal);
        delayedBindings = new(StringComparer.Ordinal);
        playing = new();
        TheMassiveBindingFunction();
    }

    public override void OnRemove()
    {
    }

    public void OnGameBoardActive(IEvent evt)
    {
        _boardDispatcher = GameScene.BOARD.contextDispatcher;
        dispatcher.Dispatch(SoundEvent.STOP_ALL, new SoundEventData(null, EmptyCallback));
        if (_boardDispatcher is null) return;
        foreach (var value in new[]
        {
            GameBoardEvent.PUZZLE_COMPLETE, GameBoardEvent.FRAME_COMPLETE, GameBoardEvent.GROUP_COMPLETE, GameBoardEvent.PIECE_COMPLETE,
            GameBoardEvent.PIECE_DOWN, GameBoardEvent.PIECE_RETURN, GameBoardEvent.PIECE_UP,
        })
            _boardDispatcher.AddListener(value, PatchbayMan);
        _boardDispatcher.AddListener(GameBoardEvent.PUZZLE_START, HandleLoops);
        _boardDispatcher.AddListener(GameBoardEvent.PUZZLE_START, PatchbayMan);
        _boardDispatcher.AddListener(GameBoardEvent.PAYOUT_INIT, PayoutInit);
        _boardDispatcher.AddListener(GameBoardEvent.PAYOUT_START, PayoutStart);
    }

    public void OnGameBoardInActive(IEvent evt) => dispatcher.Dispatch(SoundEvent.STOP_ALL, new SoundEventData(null, EmptyCallback));

    public void OnMainMenuActive(IEvent evt)
    {
    }

    public void OnMainMenuInActive(IEvent evt)
    {
        if (_boardDispatcher is null) return;
        foreach (var value in Enum.GetValues<GameBoardEvent>())
        {
            _boardDispatcher.RemoveListener(value, PatchbayMan);
            _boardDispatcher.RemoveListener(value, HandleLoops);
            _boardDispatcher.RemoveListener(value, PayoutInit);
            _boardDispatcher.RemoveListener(value, PayoutStart);
        }
    }

    public void PatchbayMan(IEvent evt)
    {
        if (evt.data is not GameBoardEventData data || data.ignoreSound) return;
        var key = Stringify(evt);
        List<string?> now = [];
        if (_bindings.TryGetValue(key, out var exact))
        {
            now = HandleResponse(exact)!;
            activePlaylistID++;
        }
        else
        {
            foreach (var (fragment, binding) in _conditionalBindings)
            {
                if (!key.Contains(fragment, StringComparison.Ordinal)) continue;
                now = HandleResponse(binding)!;
                break;
            }
        }
        foreach (var id in now)
        {
            if (id is null) continue;
            Log.Info("Play sound ID: " + id);
            Request(id, () => playing.Remove(id));
        }
        if (sequentialBindings.TryGetValue(key, out var sequence)) StartSequence(HandleResponse(sequence)!);
        if (closingBindings.TryGetValue(key, out var closing)) FollowSequence(HandleResponse(closing)!);
    }

    private void StartSequence(List<string?> ids)
    {
        _sequence = new Queue<string?>(ids);
        activePlaylistID++;
        _sequencePlaylist = activePlaylistID;
        DequeueAndPlay(_sequence, activePlaylistID);
    }

    /// <summary>Queues the lines after those of the running sequence, so they follow its last; else they run as one.</summary>
    private void FollowSequence(List<string?> ids)
    {
        if (_sequence is null || _sequencePlaylist != activePlaylistID)
        {
            StartSequence(ids);
            return;
        }
        foreach (var id in ids) _sequence.Enqueue(id);
    }

    public void HandleLoops(IEvent evt)
    {
        dispatcher.Dispatch(SoundLoopEvent.KILL, MusicRequest());
        if ((evt.data as GameBoardEventData)?.puzzleId == NoMusicPuzzle || !MusicOn) return;
        dispatcher.Dispatch(SoundLoopEvent.PLAY, MusicRequest());
    }

    public void PayoutInit(IEvent evt)
    {
        dispatcher.Dispatch(SoundLoopEvent.KILL, MusicRequest());
        PatchbayMan(evt);
    }

    public void PayoutStart(IEvent evt)
    {
        PatchbayMan(evt);
        // A notice of the expected path, not a fault.
        Log.Info("<Warning> Playing puzzle background music");
        if (MusicOn) dispatcher.Dispatch(SoundLoopEvent.PLAY, MusicRequest());
    }

    /// <summary>The cue key: the event's name, then the puzzle, frame, group and piece ids, without separators.</summary>
    public string Stringify(IEvent evt)
    {
        var data = evt.data as GameBoardEventData;
        var key = $"{evt.type}{data?.puzzleId}{data?.frameId}{data?.groupId}{data?.pieceId}";
        Log.Info("# " + key);
        return key;
    }

    /// <summary>The normal ids in order, then one drawn from the random list if it has any; null for no record.</summary>
    public List<string?>? HandleResponse(SoundBinding? binding)
    {
        if (binding is null) return null;
        var result = new List<string?>(binding.normal);
        if (binding.random.Count >= 1) result.Add(binding.random[Rng.Range(0, binding.random.Count)]);
        return result;
    }

    /// <summary>Requests the next id of a sequence while <paramref name="playlistID"/> is still the active one.</summary>
    public void DequeueAndPlay(Queue<string?> queue, int playlistID)
    {
        if (queue.Count == 0 && ReferenceEquals(queue, _sequence)) _sequence = null;
        if (queue.Count == 0 || activePlaylistID != playlistID) return;
        var id = queue.Dequeue();
        Request(id, () =>
        {
            if (id is not null) playing.Remove(id);
            DequeueAndPlay(queue, playlistID);
        });
    }

    public void EmptyCallback()
    {
    }

    private static bool MusicOn => PrefKeys.ReadSwitch(PrefKeys.PlayMusic, firstRun: false);

    private void Request(string? id, Action callback)
    {
        if (id is not null) playing.Add(id);
        dispatcher.Dispatch(SoundEvent.PLAY, new SoundEventData(id, callback));
    }

    private SoundLoopData MusicRequest() => new(MusicId, EmptyCallback, 0.1f);
}
