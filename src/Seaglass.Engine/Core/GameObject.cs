namespace Seaglass.Engine;

/// <summary>
/// A scene object: a name, an active flag, a layer, a tag, a transform and components.
/// Objects are created into the scene being built, else the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Engine = Engine.Current;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Scene = Engine.Scenes.TargetSceneForNewObject();
        Scene.AddRoot(this);
        Engine.OnObjectCreated(this);
    }

    internal Engine Engine { get; }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    /// <summary>Template that built this object, if any; used to copy it.</summary>
    public Template? SourceTemplate { get; internal set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    /// <summary>False once this object or any parent was asked to be destroyed.</summary>
    public override bool IsAlive
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.DestroyRequested) return false;
            return true;
        }
    }

    /// <summary>Set when the engine has fully torn the object down.</summary>
    internal bool Gone { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    /// <summary>True after the build that created it finished (objects under construction are not woken yet).</summary>
    internal bool Built { get; set; }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        if (!IsAlive)
        {
            _activeSelf = value;
            return;
        }
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) Engine.Activate(this);
        else Engine.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AttachComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("an object has exactly one transform");
        c.Attach(this);
        _components.Add(c);
        Engine.OnComponentAdded(c);
        return c;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal List<Component> GetComponentsUnsafe() => _components;

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.DestroyRequested) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.DestroyRequested) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.DestroyRequested) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in Transform.DepthFirst(includeInactive))
        {
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        Transform.DepthFirst(includeInactive).SelectMany(g => g.GetComponents<T>()).ToArray();

    /// <summary>The first component of the type on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>() where T : class
    {
        var list = new List<T>();
        for (var t = Transform; t is not null; t = t.Parent) list.AddRange(t.GameObject.GetComponents<T>());
        return list.ToArray();
    }

    /// <summary>Calls the [Callable] method of that name on every behaviour of this object.</summary>
    public void SendMessage(string method, object? arg = null, bool requireReceiver = true)
    {
        if (!ActiveInHierarchy || !IsAlive) return;
        if (!Callables.Send(this, method, arg) && requireReceiver)
            Log.Warning($"SendMessage '{method}' has no receiver on '{Name}'");
    }

    public void BroadcastMessage(string method, object? arg = null, bool requireReceiver = true)
    {
        if (!ActiveInHierarchy || !IsAlive) return;
        var any = false;
        foreach (var go in Transform.DepthFirst(false).ToArray()) any |= Callables.Send(go, method, arg);
        if (!any && requireReceiver) Log.Warning($"BroadcastMessage '{method}' has no receiver below '{Name}'");
    }

    public void SendMessageUpwards(string method, object? arg = null, bool requireReceiver = true)
    {
        if (!ActiveInHierarchy || !IsAlive) return;
        var any = false;
        for (var t = Transform; t is not null; t = t.Parent) any |= Callables.Send(t.GameObject, method, arg);
        if (!any && requireReceiver) Log.Warning($"SendMessageUpwards '{method}' has no receiver above '{Name}'");
    }

    /// <summary>Finds an active object by name, or by a path "a/b/c" whose first step is a root or any object.</summary>
    public static GameObject? Find(string nameOrPath) => Engine.Current.Scenes.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) =>
        Engine.Current.Scenes.AllObjects(false).FirstOrDefault(g => g.CompareTag(tag));

    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        Engine.Current.Scenes.AllObjects(false).Where(g => g.CompareTag(tag)).ToArray();
}
