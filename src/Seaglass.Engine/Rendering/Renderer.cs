namespace Seaglass.Engine;

/// <summary>
/// Base of everything drawn: while enabled on an active object it takes part in every camera's draw list whose
/// culling mask holds its layer and whose view its <see cref="Bounds"/> meets. Reading <see cref="Material"/>
/// gives this renderer its own copy of the shared material on first access; <see cref="SharedMaterial"/> is never copied.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material?[] _materials = [null];
    private bool[] _instanced = [false];

    /// <summary>Order within equal queue and depth; higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>True while at least one camera drew it in the last render.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>World-space box around what it draws.</summary>
    public abstract Bounds Bounds { get; }

    public abstract DrawItemKind Kind { get; }

    internal long Sequence { get; private set; } = -1;

    internal int RegistryIndex { get; set; } = -1;

    internal int VisibleStamp { get; set; }

    public Material SharedMaterial
    {
        get => _materials[0] ?? DefaultMaterial;
        set
        {
            _materials[0] = value;
            _instanced[0] = false;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one the first time it is read.</summary>
    public Material Material
    {
        get => InstanceAt(0);
        set => SharedMaterial = value;
    }

    public Material[] SharedMaterials
    {
        get
        {
            var result = new Material[_materials.Length];
            for (var i = 0; i < result.Length; i++) result[i] = _materials[i] ?? DefaultMaterial;
            return result;
        }
        set
        {
            var list = value is { Length: > 0 } ? value : [DefaultMaterial];
            _materials = new Material?[list.Length];
            _instanced = new bool[list.Length];
            Array.Copy(list, _materials, list.Length);
        }
    }

    /// <summary>Own copies of every shared material, made on first access.</summary>
    public Material[] Materials
    {
        get
        {
            var result = new Material[_materials.Length];
            for (var i = 0; i < result.Length; i++) result[i] = InstanceAt(i);
            return result;
        }
        set => SharedMaterials = value;
    }

    /// <summary>Fills the kind-specific fields of this frame's draw item.</summary>
    internal abstract void Describe(ref DrawItem item);

    /// <summary>False when there is nothing to draw at all (a sprite renderer with no sprite asked for).</summary>
    internal virtual bool HasContent => true;

    protected virtual Material DefaultMaterial => GameObject.Engine.DefaultSpriteMaterial;

    private Material InstanceAt(int index)
    {
        if (!_instanced[index])
        {
            var source = _materials[index] ?? DefaultMaterial;
            _materials[index] = new Material(source) { Name = source.Name + " (Instance)" };
            _instanced[index] = true;
        }
        return _materials[index]!;
    }

    protected override void Awake()
    {
        if (Sequence < 0) Sequence = GameObject.Engine.Rendering.NextSequence();
    }

    protected override void OnEnable() => GameObject.Engine.Rendering.Add(this);

    protected override void OnDisable() => GameObject.Engine.Rendering.Remove(this);
}
