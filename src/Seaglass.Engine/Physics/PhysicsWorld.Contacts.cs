/*
 * Finds the touching collider pairs of a step, pushes solid ones apart and tells behaviours what
 * began, continued or ended. FindContacts copies the colliders into _entries, sorts them along one
 * axis and lets TestPair fill _found. ResolveCollisions then moves bodies and writes point, normal
 * and depth into those contacts, and DispatchContacts compares them with _previous by pair key.
 * The order matters: contacts index into _entries, which the next search overwrites, and callbacks
 * report what resolution wrote.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Broad phase, narrow phase, resolution and the contact callbacks.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Combined thickness below which a pair counts as flat on an axis, so it is not pushed apart
    /// along it.
    /// </summary>
    private const float FlatEpsilon = 1e-6f;

    private readonly List<Contact> _found = new();
    /// <summary>
    /// Contacts of the last reported step by pair key; this is what tells Enter, Stay and Exit
    /// apart.
    /// </summary>
    private readonly Dictionary<long, Contact> _previous = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<Behaviour> _receivers = new();
    /// <summary>
    /// Scratch buffers reused between steps; only the first n slots belong to the current one.
    /// </summary>
    private Entry[] _entries = new Entry[64];
    private float[] _keys = new float[64];
    private int[] _order = new int[64];
    private bool _dispatching;

    private enum EventKind
    {
        Enter,
        Stay,
        Exit,
    }

    private void FindContacts()
    {
        _found.Clear();
        var n = _colliders.Count;
        if (_entries.Length < n)
        {
            // At least doubles, so 65 colliders give 128 slots. Nothing is copied over, as the
            // loop below refills the slots in use.
            var size = Math.Max(n, _entries.Length * 2);
            _entries = new Entry[size];
            _keys = new float[size];
            _order = new int[size];
        }
        if (_found.Capacity < n)
        {
            // Room for a contact per collider, and for the last step's contacts ending, so ordinary play never grows them.
            _found.Capacity = n;
            _previous.EnsureCapacity(n);
            _events.Capacity = 2 * n;
        }
        var entries = _entries;
        var sum = Vector3.Zero;
        var sumSq = Vector3.Zero;
        for (var i = 0; i < n; i++)
        {
            ref var e = ref entries[i];
            var c = _colliders[i];
            e.Collider = c;
            e.Body = c.GetComponentInParent<Rigidbody>();
            e.Layer = c.GameObject.Layer;
            e.Trigger = c.IsTrigger;
            e.Sphere = c.IsSphere;
            if (e.Sphere)
            {
                c.WorldSphere(out e.Center, out e.Radius);
                e.Min = e.Center - new Vector3(e.Radius);
                e.Max = e.Center + new Vector3(e.Radius);
            }
            else
            {
                var b = c.ComputeBounds();
                e.Min = b.Min;
                e.Max = b.Max;
                e.Center = b.Center;
                e.Radius = 0f;
            }
            sum += e.Center;
            sumSq += e.Center * e.Center;
        }
        // A lone collider has no pair, and _found is already empty, so contacts of the last step
        // still end.
        if (n < 2) return;

        // Sweep along the axis where the colliders spread most, so a row of sprites stays cheap.
        var variance = sumSq / n - sum / n * (sum / n);
        // Variance is the mean of squares minus the squared mean: centres 0, 2 and 4 give 20/3 -
        // 4, about 2.67. Ties prefer X, then Y.
        var axis = variance.X >= variance.Y ? (variance.X >= variance.Z ? 0 : 2) : (variance.Y >= variance.Z ? 1 : 2);
        var keys = _keys;
        var order = _order;
        for (var i = 0; i < n; i++)
        {
            keys[i] = entries[i].Min[axis];
            order[i] = i;
        }
        // Sorts the indices along with the keys, so order lists the entries by ascending minimum.
        Array.Sort(keys, order, 0, n);
        for (var oi = 0; oi < n; oi++)
        {
            var i = order[oi];
            var maxI = entries[i].Max[axis];
            // Keys ascend, so the first one past maxI ends the scan. With spans 0 to 2, 1 to 3 and
            // 5 to 6, the first is tested against the second only.
            for (var oj = oi + 1; oj < n && keys[oj] <= maxI; oj++) TestPair(i, order[oj]);
        }
    }

    private void TestPair(int i, int j)
    {
        ref var a = ref _entries[i];
        ref var b = ref _entries[j];
        if (a.Body is null && b.Body is null) return;
        // Colliders of one body act as a single compound shape and do not collide with each other.
        if (ReferenceEquals(a.Body, b.Body)) return;
        // Reads only a's row, and the sort decides which collider is a, so this relies on the
        // masks being symmetric.
        if ((_layerCollisionMasks[a.Layer] & (1 << b.Layer)) == 0) return;
        // The sweep compared a single axis; this checks the full boxes before the sphere tests.
        if (!Shapes.BoxesOverlap(a.Min, a.Max, b.Min, b.Max)) return;
        if (a.Sphere && b.Sphere)
        {
            if (!Shapes.Spheres(a.Center, a.Radius, b.Center, b.Radius)) return;
        }
        else if (a.Sphere)
        {
            if (!Shapes.SphereBox(a.Center, a.Radius, b.Min, b.Max)) return;
        }
        else if (b.Sphere && !Shapes.SphereBox(b.Center, b.Radius, a.Min, a.Max)) return;
        var key = PairKey(a.Collider.Id, b.Collider.Id);
        if (_ignoredPairs.Count > 0 && _ignoredPairs.Contains(key)) return;
        // The sort may deliver a pair either way round; putting the lower id first keeps A and B
        // the same from step to step.
        if (a.Collider.Id > b.Collider.Id) (i, j) = (j, i);
        ref var first = ref _entries[i];
        ref var second = ref _entries[j];
        // Velocities are copied before resolution changes them, so callbacks report the speed at
        // impact.
        _found.Add(new Contact
        {
            Key = key,
            A = first.Collider,
            B = second.Collider,
            BodyA = first.Body,
            BodyB = second.Body,
            IndexA = i,
            IndexB = j,
            Trigger = first.Trigger || second.Trigger,
            VelocityA = first.Body?.Velocity ?? Vector3.Zero,
            VelocityB = second.Body?.Velocity ?? Vector3.Zero,
        });
    }

    private void ResolveCollisions()
    {
        // The span refers to the list's own storage, so Resolve writes into the stored contacts,
        // not copies. _found must not grow while it is in use.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_found);
        for (var p = 0; p < span.Length; p++)
        {
            ref var c = ref span[p];
            if (!c.Trigger) Resolve(ref c);
        }
    }

    /// <summary>Pushes dynamic bodies apart along the world axis of least penetration and removes their closing speed.</summary>
    private void Resolve(ref Contact c)
    {
        ref var a = ref _entries[c.IndexA];
        ref var b = ref _entries[c.IndexB];
        // Middle of the overlap, taken before any shift: spans 0 to 2 and 1 to 3 give 1.5.
        c.Point = (Vector3.Max(a.Min, b.Min) + Vector3.Min(a.Max, b.Max)) * 0.5f;
        // A kinematic or missing body becomes null with inverse mass 0, so it takes no share of
        // the push.
        var bodyA = c.BodyA is { IsKinematic: false } ba ? ba : null;
        var bodyB = c.BodyB is { IsKinematic: false } bb ? bb : null;
        var maskA = bodyA?.PositionMask() ?? Vector3.Zero;
        var maskB = bodyB?.PositionMask() ?? Vector3.Zero;
        var invA = bodyA is null ? 0f : 1f / bodyA.Mass;
        var invB = bodyB is null ? 0f : 1f / bodyB.Mass;

        var axis = -1;
        var depth = float.PositiveInfinity;
        var sign = 0f;
        for (var k = 0; k < 3; k++)
        {
            if (a.Max[k] - a.Min[k] + b.Max[k] - b.Min[k] < FlatEpsilon) continue;
            // Skips an axis along which neither body can move; this also keeps total above zero
            // below.
            if (maskA[k] * invA + maskB[k] * invB <= 0f) continue;
            // How far A must move down or up the axis to get clear. For A from 0 to 2 and B from
            // 1.5 to 4, down is 0.5 and up is 4, so A goes down.
            var down = a.Max[k] - b.Min[k];
            var up = b.Max[k] - a.Min[k];
            var d = Math.Min(down, up);
            if (d < depth)
            {
                depth = d;
                axis = k;
                sign = down < up ? -1f : 1f;
            }
        }
        // With no usable axis nothing moves and Depth stays 0; only a normal from B towards A is
        // set for the callbacks.
        if (axis < 0)
        {
            var apart = a.Center - b.Center;
            c.Normal = apart == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(apart);
            return;
        }
        var n = axis switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), _ => new Vector3(0, 0, sign) };
        c.Normal = n;
        // Depth can be negative here when an earlier contact in this pass has already moved the
        // pair apart.
        c.Depth = MathF.Max(depth, 0f);
        var shareA = maskA[axis] * invA;
        var shareB = maskB[axis] * invB;
        var total = shareA + shareB;
        if (depth > 0f)
        {
            // Shares follow inverse mass: with masses 1 and 3 and free axes, A takes three
            // quarters of the depth and B one quarter.
            if (bodyA is not null && shareA > 0f) Shift(bodyA, ref a, n * (depth * shareA / total));
            if (bodyB is not null && shareB > 0f) Shift(bodyB, ref b, -n * (depth * shareB / total));
        }
        // Dynamic bodies are read live, since an earlier contact in this pass may have changed
        // their velocity.
        var va = bodyA?.Velocity ?? c.VelocityA;
        var vb = bodyB?.Velocity ?? c.VelocityB;
        var closing = Vector3.Dot(va - vb, n);
        // The normal points from B to A, so a value of zero or more means the bodies are not
        // approaching.
        if (closing >= 0f) return;
        // Cancels the closing speed without bounce: with unit masses, A at -4 along n and B at
        // rest, j is 2 and both end at -2.
        var j = -closing / total;
        bodyA?.SetResolvedVelocity(va + n * (j * shareA));
        bodyB?.SetResolvedVelocity(vb - n * (j * shareB));
    }

    private static void Shift(Rigidbody body, ref Entry e, Vector3 delta)
    {
        body.Transform.Position += delta;
        // The cached box moves with the transform, so later contacts of this collider see its new
        // place.
        e.Min += delta;
        e.Max += delta;
        e.Center += delta;
    }

    private void DispatchContacts()
    {
        // A nested dispatch would clear _events while the outer loop is still enumerating it.
        if (_dispatching)
        {
            Log.Warning("physics: a step ran inside a contact callback; its contacts were not reported");
            return;
        }
        _events.Clear();
        // Remove both tests and consumes the key, so what remains in _previous has ended. With P
        // and Q before and Q and R now, the events are Q Stay, R Enter, P Exit.
        foreach (var c in _found)
            _events.Add(new ContactEvent(_previous.Remove(c.Key) ? EventKind.Stay : EventKind.Enter, c));
        foreach (var left in _previous.Values) _events.Add(new ContactEvent(EventKind.Exit, left));
        _previous.Clear();
        foreach (var c in _found) _previous[c.Key] = c;

        // _previous is already up to date here, so nothing a callback does can change this step's
        // comparison.
        _dispatching = true;
        try
        {
            foreach (var ev in _events) Dispatch(ev.Kind, ev.Contact);
        }
        finally
        {
            _dispatching = false;
        }
    }

    private void Dispatch(EventKind kind, in Contact c)
    {
        if (c.Trigger)
        {
            NotifyTrigger(kind, c.A, c.BodyA, c.B);
            NotifyTrigger(kind, c.B, c.BodyB, c.A);
            return;
        }
        // Only triggers report Stay; a lasting solid contact is silent until it ends.
        if (kind == EventKind.Stay) return;
        var relative = c.VelocityB - c.VelocityA;
        // Both sides' bodies as the contact is reported; each side's Collision is made only for a behaviour that overrides the hook.
        var bodyOfB = c.B.AttachedRigidbody;
        var bodyOfA = c.A.AttachedRigidbody;
        NotifyCollision(kind, c.A, c.BodyA, new CollisionSide(c.B, bodyOfB, relative, c.Point, c.Normal, c.Depth));
        NotifyCollision(kind, c.B, c.BodyB, new CollisionSide(c.A, bodyOfA, -relative, c.Point, -c.Normal, c.Depth));
    }

    private void NotifyTrigger(EventKind kind, Collider self, Rigidbody? body, Collider other)
    {
        // Receivers are gathered before any hook runs, so a callback that adds or removes
        // components does not disturb the loop.
        var start = CollectReceivers(self, body);
        for (var i = start; i < _receivers.Count; i++)
        {
            var r = _receivers[i];
            try
            {
                switch (kind)
                {
                    case EventKind.Enter: r.OnTriggerEnter(other); break;
                    case EventKind.Stay: r.OnTriggerStay(other); break;
                    default: r.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{r.GetType().Name} on '{r.Name}' threw in OnTrigger{kind}: {e}");
            }
        }
        _receivers.RemoveRange(start, _receivers.Count - start);
    }

    private void NotifyCollision(EventKind kind, Collider self, Rigidbody? body, in CollisionSide side)
    {
        var start = CollectReceivers(self, body);
        Collision? collision = null;
        for (var i = start; i < _receivers.Count; i++)
        {
            var r = _receivers[i];
            if (!(kind == EventKind.Enter ? r.Hooks.CollisionEnter : r.Hooks.CollisionExit)) continue;
            // Built for the first interested behaviour, then shared by the others on this side.
            collision ??= side.Make(kind == EventKind.Enter, self);
            try
            {
                if (kind == EventKind.Enter) r.OnCollisionEnter(collision);
                else r.OnCollisionExit(collision);
            }
            catch (Exception e)
            {
                Log.Error($"{r.GetType().Name} on '{r.Name}' threw in OnCollision{kind}: {e}");
            }
        }
        _receivers.RemoveRange(start, _receivers.Count - start);
    }

    /// <summary>
    /// Adds the awake behaviours of the collider's object, and of its body's object when that is another one,
    /// to the receiver list; disabled behaviours are told too, as the hooks are messages to the object.
    /// </summary>
    private int CollectReceivers(Collider self, Rigidbody? body)
    {
        var start = _receivers.Count;
        if (self.IsAlive) AddReceivers(self.GameObject);
        // Skips a body on the collider's own object, which was already added, but still reaches
        // the body when the collider has been destroyed.
        if (body is not null && body.IsAlive && (!self.IsAlive || !ReferenceEquals(body.GameObject, self.GameObject))) AddReceivers(body.GameObject);
        return start;
    }

    private void AddReceivers(GameObject go)
    {
        // Inactive objects receive no messages, exits included.
        if (!go.ActiveInHierarchy) return;
        foreach (var component in go.GetComponentsUnsafe())
            if (component is Behaviour b && b.Awoken && b.IsAlive) _receivers.Add(b);
    }

    private struct Entry
    {
        public Collider Collider;
        public Rigidbody? Body;
        public Vector3 Min;
        public Vector3 Max;
        public Vector3 Center;
        public float Radius;
        public int Layer;
        public bool Trigger;
        public bool Sphere;
    }

    private struct Contact
    {
        public long Key;
        public Collider A;
        public Collider B;
        public Rigidbody? BodyA;
        public Rigidbody? BodyB;
        /// <summary>
        /// Valid only in the step that found the contact, as _entries is refilled by the next
        /// search.
        /// </summary>
        public int IndexA;
        public int IndexB;
        public bool Trigger;
        public Vector3 VelocityA;
        public Vector3 VelocityB;
        /// <summary>
        /// Point, Normal and Depth are written by Resolve and stay zero for triggers.
        /// </summary>
        public Vector3 Point;
        public Vector3 Normal;
        public float Depth;
    }

    private readonly record struct ContactEvent(EventKind Kind, Contact Contact);

    /// <summary>What one side of a contact is told, kept as values until a behaviour asks for it.</summary>
    private readonly record struct CollisionSide(Collider Other, Rigidbody? OtherBody, Vector3 Relative, Vector3 Point, Vector3 Normal, float Depth)
    {
        /// <summary>
        /// On exit null is passed, which Collision turns into an empty array. Depth is negated, so
        /// an overlap of 0.2 is handed on as -0.2.
        /// </summary>
        public Collision Make(bool enter, Collider self) =>
            new(Other, OtherBody, Relative, enter ? new[] { new ContactPoint(Point, Normal, self, Other, -Depth) } : null);
    }
}
