using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// Builds, in the render phase, one <see cref="CameraDrawList"/> per enabled camera in ascending depth, each holding the
/// visible renderers in drawing order, and tells objects when their renderer became visible or invisible to every camera.
/// Lists are reused from frame to frame: read them during the host's draw callback, not later.
/// </summary>
public sealed class RenderSystem : EngineModule
{
    private readonly List<Renderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Camera> _camerasByDepth = new();
    private readonly List<CameraDrawList> _lists = new();
    private readonly List<CameraDrawList> _pool = new();
    private readonly List<Renderer> _changed = new();
    private readonly List<Component> _notifyBuffer = new();
    private long _sequence;
    private long _cameraOrder;
    private int _stamp;

    public override int Order => 1000;

    /// <summary>This frame's lists, one per enabled camera, in drawing order.</summary>
    public IReadOnlyList<CameraDrawList> DrawLists => _lists;

    public int RendererCount => _renderers.Count;

    /// <summary>Enabled cameras in registration order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    internal List<Camera> CamerasByDepth
    {
        get
        {
            SortCameras();
            return _camerasByDepth;
        }
    }

    internal Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.CompareTag(Camera.MainCameraTag)) return c;
            return null;
        }
    }

    public override void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.Render) Collect();
    }

    /// <summary>Rebuilds every camera's list now; the render phase calls it each frame.</summary>
    public void Collect()
    {
        _stamp++;
        foreach (var list in _lists) _pool.Add(list);
        _lists.Clear();
        SortCameras();
        foreach (var camera in _camerasByDepth)
        {
            var list = Rent(camera);
            Fill(camera, list.MutableItems);
            _lists.Add(list);
        }
        // A spare list keeps nothing of the frame it last drew: its renderers, their sprites and its camera can go
        // with the scene they belonged to.
        foreach (var spare in _pool)
        {
            if (spare.MutableItems.Count == 0) continue;
            spare.MutableItems.Clear();
            spare.Camera = null!;
        }
        NotifyVisibilityChanges();
    }

    internal long NextSequence() => _sequence++;

    internal void Add(Renderer r)
    {
        if (r.RegistryIndex >= 0) return;
        r.RegistryIndex = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        var i = r.RegistryIndex;
        if (i < 0) return;
        var last = _renderers.Count - 1;
        _renderers[i] = _renderers[last];
        _renderers[i].RegistryIndex = i;
        _renderers.RemoveAt(last);
        r.RegistryIndex = -1;
        if (r.IsVisible)
        {
            r.IsVisible = false;
            Notify(r, false);
        }
    }

    internal void AddCamera(Camera c)
    {
        if (_cameras.Contains(c)) return;
        c.RegistrationOrder = _cameraOrder++;
        _cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    private CameraDrawList Rent(Camera camera)
    {
        CameraDrawList list;
        if (_pool.Count > 0)
        {
            list = _pool[^1];
            _pool.RemoveAt(_pool.Count - 1);
            list.Camera = camera;
        }
        else list = new CameraDrawList(camera);
        list.MutableItems.Clear();
        return list;
    }

    private void Fill(Camera camera, List<DrawItem> items)
    {
        var view = camera.WorldToCameraMatrix;
        var box = camera.ViewBox;
        var mask = camera.CullingMask;
        foreach (var r in _renderers)
        {
            if ((mask & (1 << r.GameObject.Layer)) == 0 || !r.HasContent) continue;
            var bounds = r.Bounds;
            var viewBounds = BoundsMath.Transform(bounds, view);
            if (!viewBounds.Intersects(box)) continue;
            r.VisibleStamp = _stamp;
            var material = r.SharedMaterial;
            var item = new DrawItem
            {
                Renderer = r,
                Kind = r.Kind,
                World = r.Transform.LocalToWorldMatrix,
                Material = material,
                RenderQueue = material.RenderQueue,
                Depth = viewBounds.Center.Z,
                SortingOrder = r.SortingOrder,
                Sequence = r.Sequence,
                Color = Color.White,
                Texture = material.MainTexture,
            };
            r.Describe(ref item);
            items.Add(item);
        }
        items.Sort(DrawOrder.Comparison);
    }

    private void SortCameras()
    {
        _camerasByDepth.Clear();
        foreach (var c in _cameras)
        {
            // Insertion keeps cameras of equal depth in registration order.
            var i = _camerasByDepth.Count;
            while (i > 0 && _camerasByDepth[i - 1].Depth > c.Depth) i--;
            _camerasByDepth.Insert(i, c);
        }
    }

    private void NotifyVisibilityChanges()
    {
        _changed.Clear();
        foreach (var r in _renderers)
            if ((r.VisibleStamp == _stamp) != r.IsVisible) _changed.Add(r);
        foreach (var r in _changed)
        {
            r.IsVisible = !r.IsVisible;
            Notify(r, r.IsVisible);
        }
        _changed.Clear();
    }

    private void Notify(Renderer r, bool visible)
    {
        if (!r.GameObject.IsAlive) return;
        _notifyBuffer.Clear();
        _notifyBuffer.AddRange(r.GameObject.GetComponentsUnsafe());
        foreach (var c in _notifyBuffer)
        {
            if (c is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try
            {
                if (visible) b.OnBecameVisible();
                else b.OnBecameInvisible();
            }
            catch (Exception e)
            {
                Log.Error($"{b.GetType().Name} on '{r.Name}' failed on becoming {(visible ? "visible" : "invisible")}: {e}");
            }
        }
        _notifyBuffer.Clear();
    }
}
