/*
 * Ties a component to the object that owns it and forwards lookups, tags and messages there.
 * Attach supplies the owner; until then most members throw through the GameObject property, while
 * Name, IsAlive and AttachedObject tolerate its absence. The virtual methods at the end do nothing
 * here and let derived components react to life-cycle changes.
 */
namespace Seaglass.Engine;

/// <summary>A part of a scene object. Components are created by <see cref="GameObject.AddComponent{T}"/> only.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    /// <summary>
    /// The owner without the exception, for engine code that may meet an unattached component.
    /// </summary>
    internal GameObject? AttachedObject => _gameObject;

    /// <summary>
    /// Throws before Attach, which comes after construction, so derived constructors and field
    /// initialisers cannot use it.
    /// </summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => GameObject.Transform;

    /// <summary>
    /// The name belongs to the object: setting it renames the object for all its components, and
    /// without an owner the set is ignored and the get gives an empty string.
    /// </summary>
    public override string Name
    {
        get => _gameObject?.Name ?? "";
        set { if (_gameObject is not null) _gameObject.Name = value; }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>
    /// Turns false as soon as destruction is requested for the component, or once its object stops
    /// being alive, even though the reference to the object remains.
    /// </summary>
    public override bool IsAlive => !DestroyRequested && _gameObject is not null && _gameObject.IsAlive;

    /// <summary>
    /// Behaviour.Enabled reads this, so toggling a behaviour before it has woken only stores the
    /// flag.
    /// </summary>
    internal bool Awoken { get; set; }

    internal void Attach(GameObject go) => _gameObject = go;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T[] GetComponentsInParent<T>() where T : class => GameObject.GetComponentsInParent<T>();

    public void SendMessage(string method, object? arg = null, bool requireReceiver = true) => GameObject.SendMessage(method, arg, requireReceiver);

    public void BroadcastMessage(string method, object? arg = null, bool requireReceiver = true) => GameObject.BroadcastMessage(method, arg, requireReceiver);

    /// <summary>Runs when the component's object becomes active in the hierarchy (after waking); non-behaviour components hook here.</summary>
    internal virtual void Activated()
    {
    }

    internal virtual void Deactivated()
    {
    }

    internal virtual void Destroyed()
    {
    }
}
