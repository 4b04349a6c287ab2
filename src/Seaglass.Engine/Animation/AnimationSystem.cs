namespace Seaglass.Engine;

/// <summary>The engine's animation players and loaded rigs; advances every enabled player in the animation phase.</summary>
public sealed class AnimationSystem : EngineModule
{
    private readonly List<RigPlayer> _players = new();
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private RigPlayer[] _snapshot = Array.Empty<RigPlayer>();
    private bool _dirty;

    /// <summary>Makes what draws a newly built rig part; null gives each part a <see cref="SpriteRigVisual"/>.</summary>
    public Func<RigPartState, IRigPartVisual?>? VisualFactory { get; set; }

    public int PlayerCount => _players.Count;

    /// <summary>The rig at that content path through the resource store; a path that failed once is not read again.</summary>
    public Rig? LoadRig(string path)
    {
        if (_failed.Contains(path)) return null;
        var rig = Engine.Resources.Load<Rig>(path);
        if (rig is null) _failed.Add(path);
        return rig;
    }

    /// <summary>Forgets which paths failed, so they are tried again (after fixing a file).</summary>
    public void ForgetFailedRigs() => _failed.Clear();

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
