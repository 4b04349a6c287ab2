/*
 * Keeps an object's local pose and its place in the tree, and works out world values by walking up
 * the parents. The world matrix is cached: setters and re-parenting call MarkDirty, which marks
 * the subtree stale, and the next read rebuilds it. A transform without a parent is listed as a
 * root of its scene, otherwise in its parent's child list, and SetParent keeps these lists, the
 * Scene labels and the active state in step.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, with the ordered list of children.
/// World values are derived from the parent chain and cached until something above changes.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    /// <summary>
    /// When this is false the ancestors' matrices are current too, since building this one reads
    /// theirs. Code that changes a local value or the parent must call MarkDirty.
    /// </summary>
    private bool _worldDirty = true;

    public Transform? Parent { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // A NaN or infinity would spread through the cached matrices to the whole subtree, so
            // the old value is kept.
            if (!IsFinite(value)) { Log.Warning($"'{Name}': refused non-finite position {value}"); return; }
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalized on each write so that rounding from repeated rotations does not build up
            // into a scale.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (!IsFinite(value)) { Log.Warning($"'{Name}': refused non-finite scale {value}"); return; }
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        // A world position is stored as a local one by taking it through the inverse of the
        // parent's matrix.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        // The inverse of the getter: parent * local = world, so local = inverse(parent) * world.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>World scale as the product of the scales up the chain (rotation shear ignored).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Row-vector matrix: a local point p maps to world as Vector3.Transform(p, LocalToWorldMatrix).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // Row vectors apply the leftmost factor first: scale, then rotation, then
                // translation, then the parent's matrix. Another order would let the scale or
                // rotation act on the position.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _world = Parent is null ? local : local * Parent.LocalToWorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    /// <summary>
    /// A zero scale in the chain leaves no inverse; identity is used then, so points come back
    /// unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocalMatrix);

    /// <summary>
    /// Directions use rotation only and keep their length; TransformVector also applies scale, and
    /// neither adds the position.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, WorldToLocalMatrix);

    public void Translate(Vector3 delta, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(delta) : delta;

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = Euler.ToQuaternion(eulerDegrees);
        // The right-hand factor acts first, so this turns about the object's own axes; q on the
        // left turns about the world's.
        if (space == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
        if (space == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        // With the target at the object's own position there is no direction to normalize, so the
        // rotation is kept.
        if (dir.LengthSquared() < 1e-12f) return;
        dir = Vector3.Normalize(dir);
        var yaw = MathF.Atan2(dir.X, dir.Z);
        // Negated because a positive turn about X tips +Z downwards. An offset of (1, 0, 0) gives
        // yaw 90 and pitch 0 degrees; (0, 1, 0) gives yaw 0 and pitch -90.
        var pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f));
        Rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    /// <summary>
    /// Counts the transform as a child of itself, which lets SetParent refuse both itself and its
    /// descendants with one test.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Re-parents; by default the world position, rotation and scale stay as they were.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this))
        {
            Log.Warning($"'{Name}' cannot become a child of its own descendant '{parent.Name}'");
            return;
        }
        // World values and the active state are read now, because they depend on the old parent
        // and change once the links do.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        // Must run before Parent is reassigned, which decides the list the object is in now.
        if (Parent is null) GameObject.Scene.RemoveRoot(GameObject);
        else Parent._children.Remove(this);

        Parent = parent;
        if (parent is null) GameObject.Scene.AddRoot(GameObject);
        else
        {
            parent._children.Add(this);
            // The subtree takes the new parent's scene. An object detached to no parent becomes a
            // root of the scene it is already in.
            MoveToScene(parent.GameObject.Scene);
        }
        // Needed even when the local values stay, since the same local pose now gives another
        // world matrix.
        MarkDirty();

        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale: a world scale of 2 under a parent of 4 becomes
            // 0.5.
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }

        var isActive = GameObject.ActiveInHierarchy;
        // Moving under an inactive parent, or out from one, changes activity without touching
        // ActiveSelf, so the engine is told here, after the pose is settled.
        if (wasActive != isActive && GameObject.Built)
        {
            if (isActive) GameObject.Engine.Activate(GameObject);
            else GameObject.Engine.Deactivate(GameObject);
        }
    }

    public int GetSiblingIndex()
    {
        if (Parent is not null) return Parent._children.IndexOf(this);
        return GameObject.Scene.RootIndex(GameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene.MoveRoot(GameObject, index);
            return;
        }
        var list = Parent._children;
        list.Remove(this);
        // The limit is taken after removal: among three siblings the highest index is 2, so
        // int.MaxValue puts it last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A direct child by name, or a descendant by path "a/b/c"; inactive children are found too.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            // Empty parts are skipped, so "a//b" equals "a/b" and an empty path returns this
            // transform.
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in t._children)
            {
                // Takes the first living child of that name and does not go back to try a later
                // one if the rest of the path fails.
                if (c.GameObject.Name == part && c.IsAlive) { next = c; break; }
            }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public void DetachChildren()
    {
        // Copied because SetParent removes each child from this list; the children keep their
        // world pose and become roots.
        foreach (var c in _children.ToArray()) c.SetParent(null);
    }

    /// <summary>This object and its descendants in tree order (parent before children, siblings in order).</summary>
    internal IEnumerable<GameObject> DepthFirst(bool includeInactive)
    {
        // Checks the ancestors once here; below this point ActiveSelf is enough, since an inactive
        // object's children are never pushed.
        if (!includeInactive && !GameObject.ActiveInHierarchy) yield break;
        var stack = new Stack<Transform>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (!includeInactive && !t.GameObject.ActiveSelf) continue;
            if (!t.GameObject.IsAlive) continue;
            yield return t.GameObject;
            // Pushed in reverse so that the first child is popped first: for children A and B, A's
            // whole subtree comes before B.
            for (var i = t._children.Count - 1; i >= 0; i--) stack.Push(t._children[i]);
        }
    }

    internal void RemoveChildForDestroy(Transform child) => _children.Remove(child);

    /// <summary>Drops a destroyed object's links to its destroyed children, so a reference kept to one part of a torn-down tree holds no more than that part.</summary>
    internal void ForgetChildrenForDestroy() => _children.Clear();

    private void MoveToScene(Scene scene)
    {
        if (GameObject.Scene == scene) return;
        // Relies on a subtree sharing one scene, so the test on this object alone can skip the
        // walk.
        foreach (var go in DepthFirst(true)) go.Scene = scene;
    }

    private void MarkDirty()
    {
        // Only a childless transform can stop early; otherwise the walk goes on down, even if this
        // one is already stale.
        if (_worldDirty && _children.Count == 0) return;
        _worldDirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    /// <summary>
    /// A parent scale of almost zero cannot be divided out, so the world scale is kept as the local
    /// one.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
