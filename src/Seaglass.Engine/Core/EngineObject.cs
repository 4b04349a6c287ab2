namespace Seaglass.Engine;

/// <summary>
/// Base of everything that lives in an engine: scene objects, components and loaded assets.
/// Destruction is deferred to the end of the frame, but <see cref="IsAlive"/> turns false at once.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>False once destruction was asked for, even before the end of the frame.</summary>
    public virtual bool IsAlive => !DestroyRequested;

    internal bool DestroyRequested { get; set; }

    internal bool AssetDestroyed { get; set; }

    /// <summary>
    /// Runs once when an object that is neither a scene object nor a component (a loaded or made asset) is destroyed,
    /// by <see cref="Destroy"/> at the end of the frame or by <see cref="DestroyImmediate"/>; a throw is logged.
    /// </summary>
    protected internal virtual void OnAssetDestroyed()
    {
    }

    /// <summary>Null-safe liveness test.</summary>
    public static bool Alive(EngineObject? obj) => obj is not null && obj.IsAlive;

    /// <summary>Destroys a scene object or component at the end of this frame, or after the delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.DestroyRequested) return;
        Engine.Current.RequestDestroy(obj, delay);
    }

    /// <summary>Destroys at once, running OnDisable and OnDestroy inside the call.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null) return;
        Engine.Current.DestroyNow(obj);
    }

    /// <summary>Keeps the object's whole tree alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (go is null) return;
        Engine.Current.Scenes.KeepAcrossLoads(go.Transform.Root.GameObject);
    }

    /// <summary>Builds a template's whole tree, then wakes it; the new root goes below the parent, if given.</summary>
    public static GameObject? Instantiate(Template? template, Transform? parent = null)
    {
        if (template is null)
        {
            Log.Warning("Instantiate: no template given");
            return null;
        }
        return Engine.Current.Templates.Instantiate(template, parent);
    }

    public static GameObject? Instantiate(Template? template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var go = Instantiate(template, parent);
        if (go is null) return null;
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return go;
    }

    /// <summary>Makes a fresh copy of an object by re-running the template that built it.</summary>
    public static GameObject? Instantiate(GameObject? original, Transform? parent = null)
    {
        if (original?.SourceTemplate is null)
        {
            Log.Warning($"Instantiate: '{original?.Name}' was not built from a template and cannot be copied");
            return null;
        }
        return Instantiate(original.SourceTemplate, parent);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Engine.Current.Scenes.AllObjects(includeInactive).SelectMany(g => g.GetComponentsUnsafe()).OfType<T>().FirstOrDefault();

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Engine.Current.Scenes.AllObjects(includeInactive).SelectMany(g => g.GetComponentsUnsafe()).OfType<T>().ToArray();

    public override string ToString() => $"{GetType().Name}({Name})";
}
