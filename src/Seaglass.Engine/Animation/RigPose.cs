using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// An instance of a rig on an object: one child object per part, named after it and nested like the parts,
/// shown in the rest pose until a player poses it. Without a rig (missing or broken file) it builds nothing.
/// </summary>
public sealed class RigPose : Behaviour
{
    private readonly List<RigPartState> _parts = new();
    private readonly Dictionary<string, RigPartState> _byName = new(StringComparer.Ordinal);
    private PartPose[] _last = Array.Empty<PartPose>();
    private string? _rigPath;
    private float _alpha = 1f;
    private Vector2 _scale = Vector2.One;

    public Rig? Rig
    {
        get;
        set
        {
            if (ReferenceEquals(field, value) && _parts.Count > 0) return;
            field = value;
            Build();
        }
    }

    /// <summary>Content path of the rig ("rigs/fish"); setting it loads the rig through the engine's rig library.</summary>
    public string? RigPath
    {
        get => _rigPath;
        set
        {
            _rigPath = value;
            Rig = string.IsNullOrEmpty(value) ? null : RigLibrary.Load(GameObject.Engine, value);
        }
    }

    public IReadOnlyList<RigPartState> Parts => _parts;

    /// <summary>The factor the parts' sprites are rasterised by (1 or 2); 0 follows the engine's asset set.</summary>
    public int RasterScale
    {
        get;
        set
        {
            field = value;
            foreach (var p in _parts)
                if (p.Visual is SpriteRigVisual v) v.Renderer.RasterScale = value;
        }
    }

    /// <summary>Multiplies every part's alpha.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            Refresh();
        }
    }

    /// <summary>Mirrors the rig left to right about its object's origin.</summary>
    public bool FlipX
    {
        get => _scale.X < 0;
        set => Scale = new Vector2(value == FlipX ? _scale.X : -_scale.X, _scale.Y);
    }

    public bool FlipY
    {
        get => _scale.Y < 0;
        set => Scale = new Vector2(_scale.X, value == FlipY ? _scale.Y : -_scale.Y);
    }

    /// <summary>Scale of the whole rig about its object's origin; a negative axis mirrors it.</summary>
    public Vector2 Scale
    {
        get => _scale;
        set
        {
            _scale = value;
            Refresh();
        }
    }

    public RigPartState? GetPart(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Puts every part back in its rest pose.</summary>
    public void SetToRestPose()
    {
        if (Rig is null) return;
        for (var i = 0; i < _last.Length; i++) _last[i] = Rig.Parts[i].Rest;
        Refresh();
    }

    internal void Apply(ReadOnlySpan<PartPose> pose)
    {
        if (pose.Length != _last.Length) return;
        pose.CopyTo(_last);
        Refresh();
    }

    private void Build()
    {
        foreach (var p in _parts)
        {
            // a part whose parent part is going too goes with it
            if (p.Part.ParentIndex < 0) Destroy(p.GameObject);
        }
        _parts.Clear();
        _byName.Clear();
        var rig = Rig;
        if (rig is null)
        {
            _last = Array.Empty<PartPose>();
            return;
        }
        _last = rig.Parts.Select(p => p.Rest).ToArray();
        var factory = GameObject.Engine.Animation.VisualFactory ?? SpriteRigVisual.Create;
        foreach (var part in rig.Parts)
        {
            var go = new GameObject(part.Name) { Layer = GameObject.Layer };
            var parent = part.ParentIndex < 0 ? Transform : _parts[part.ParentIndex].Transform;
            go.Transform.SetParent(parent, false);
            var state = new RigPartState(part, go);
            _parts.Add(state);
            _byName[part.Name] = state;
        }
        Refresh();
        if (factory is null) return;
        foreach (var state in _parts)
        {
            try { state.Visual = factory(state); }
            catch (Exception e) { Log.Error($"rig part visual for '{state.Name}' failed: {e}"); }
            if (state.Visual is SpriteRigVisual v) v.Renderer.RasterScale = RasterScale;
        }
    }

    private void Refresh()
    {
        for (var i = 0; i < _parts.Count; i++)
        {
            var pose = _last[i];
            var part = _parts[i];
            var position = pose.Position;
            var rotation = pose.Rotation;
            var scale = pose.Scale;
            if (part.Part.ParentIndex < 0 && _scale != Vector2.One)
            {
                // the rig's scale applies about the object's origin, so only root parts carry it
                position *= _scale;
                scale *= _scale;
                if (_scale.X * _scale.Y < 0) rotation = -rotation;
            }
            var t = part.Transform;
            t.LocalPosition = new Vector3(position, t.LocalPosition.Z);
            t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotation * MathUtil.Deg2Rad);
            t.LocalScale = new Vector3(scale, 1f);
            part.Push(pose.Alpha * _alpha, pose.Order);
        }
    }
}
