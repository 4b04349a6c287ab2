namespace Seaglass.Engine;

/// <summary>The engine's animation players and loaded rigs; advances every enabled player in the animation phase.</summary>
public sealed class AnimationSystem : EngineModule
{
    private readonly List<RigPlayer> _players = new();
    private readonly Dictionary<string, Rig?> _rigs = new(StringComparer.Ordinal);
    private RigPlayer[] _snapshot = Array.Empty<RigPlayer>();
    private bool _dirty;

    /// <summary>Makes what draws a newly built rig part (the renderer sets it); null builds parts without visuals.</summary>
    public Func<RigPartState, IRigPartVisual?>? VisualFactory { get; set; }

    public int PlayerCount => _players.Count;

    /// <summary>The rig at that content path, read once per engine; null (logged once) when missing or broken.</summary>
    public Rig? LoadRig(string path)
    {
        var key = path.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? path[..^5] : path;
        if (_rigs.TryGetValue(key, out var rig)) return rig;
        rig = RigLibrary.LoadFromDisk(Engine.Options.ContentRoot, key);
        _rigs[key] = rig;
        return rig;
    }

    /// <summary>Drops the cached rigs, so the next load reads the files again.</summary>
    public void UnloadRigs() => _rigs.Clear();

    internal void Add(RigPlayer player)
    {
        if (_players.Contains(player)) return;
        _players.Add(player);
        _dirty = true;
    }

    internal void Remove(RigPlayer player)
    {
        if (_players.Remove(player)) _dirty = true;
    }

    public override void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Animation) return;
        if (_dirty)
        {
            _snapshot = _players.ToArray();
            _dirty = false;
        }
        var dt = Engine.Clock.DeltaTime;
        foreach (var p in _snapshot)
        {
            if (!p.IsActiveAndEnabled) continue;
            try { p.Step(dt); }
            catch (Exception e) { Log.Error($"{p.GetType().Name} on '{p.Name}' failed: {e}"); }
        }
    }
}
