using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// The physics of one engine: at each fixed step it integrates bodies, finds overlapping collider pairs
/// (sort and sweep on world bounds), pushes dynamic bodies out of what they hit and calls the trigger and
/// collision hooks of both sides. A pair counts only when at least one side has a body (kinematic counts).
/// </summary>
public sealed partial class PhysicsWorld : EngineModule
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly HashSet<long> _ignoredPairs = new();
    private readonly int[] _layerCollisionMasks = CreateLayerMasks();
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            if (!Rigidbody.IsFinite(value)) { Log.Warning($"physics: refused gravity {value}"); return; }
            _gravity = value;
        }
    }

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> meet triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    public override void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.FixedStep) Step(Engine.Clock.FixedDeltaTime);
    }

    /// <summary>Runs one physics step of the given length.</summary>
    public void Step(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(dt, _gravity);
        FindContacts();
        ResolveCollisions();
        DispatchContacts();
    }

    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        var key = PairKey(a.Id, b.Id);
        if (ignore) _ignoredPairs.Add(key);
        else _ignoredPairs.Remove(key);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => _ignoredPairs.Contains(PairKey(a.Id, b.Id));

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (layer1 is < 0 or > 31 || layer2 is < 0 or > 31)
        {
            Log.Warning($"physics: no layers {layer1} and {layer2}");
            return;
        }
        if (ignore)
        {
            _layerCollisionMasks[layer1] &= ~(1 << layer2);
            _layerCollisionMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            _layerCollisionMasks[layer1] |= 1 << layer2;
            _layerCollisionMasks[layer2] |= 1 << layer1;
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        layer1 is >= 0 and <= 31 && layer2 is >= 0 and <= 31 && (_layerCollisionMasks[layer1] & (1 << layer2)) == 0;

    internal void Register(Collider c)
    {
        if (c.Slot >= 0) return;
        c.World = this;
        c.Slot = _colliders.Count;
        _colliders.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.Slot < 0 || c.World != this) return;
        var last = _colliders[^1];
        _colliders[c.Slot] = last;
        last.Slot = c.Slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.Slot = -1;
    }

    internal void Register(Rigidbody b)
    {
        if (b.Slot >= 0) return;
        b.World = this;
        b.Slot = _bodies.Count;
        _bodies.Add(b);
    }

    internal void Unregister(Rigidbody b)
    {
        if (b.Slot < 0 || b.World != this) return;
        var last = _bodies[^1];
        _bodies[b.Slot] = last;
        last.Slot = b.Slot;
        _bodies.RemoveAt(_bodies.Count - 1);
        b.Slot = -1;
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static int[] CreateLayerMasks()
    {
        var masks = new int[32];
        Array.Fill(masks, -1);
        return masks;
    }
}
