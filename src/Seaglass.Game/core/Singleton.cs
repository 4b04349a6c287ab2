namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// Base of a component of which one instance lives per run (per engine), found in the loaded scenes or made on
/// demand as "(singleton) &lt;type&gt;" and kept across loads; once one is destroyed the instance reads null.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static readonly object Lock = new();

    public static T? Instance
    {
        get
        {
            var state = CoreServiceState.Current;
            if (state.SingletonsQuitting.Contains(typeof(T)))
            {
                Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed; returning null");
                return null;
            }
            lock (Lock)
            {
                Init(state);
                return state.Singletons.GetValueOrDefault(typeof(T)) as T;
            }
        }
    }

    protected override void Awake()
    {
        var state = CoreServiceState.Current;
        state.Singletons.TryAdd(typeof(T), this);
        Init(state);
        if (state.Singletons.GetValueOrDefault(typeof(T)) is { } kept) DontDestroyOnLoad(kept.GameObject);
    }

    protected override void OnDestroy() => CoreServiceState.Current.SingletonsQuitting.Add(typeof(T));

    private static void Init(CoreServiceState state)
    {
        if (Alive(state.Singletons.GetValueOrDefault(typeof(T)))) return;
        state.Singletons.Remove(typeof(T));
        var found = FindObjectOfType<T>();
        if (found is not null)
        {
            state.Singletons[typeof(T)] = found;
            return;
        }
        var made = new GameObject("(singleton) " + typeof(T).Name).AddComponent<T>();
        state.Singletons[typeof(T)] = made;
        Log.Info($"[Singleton] An instance of {typeof(T).Name} was created with DontDestroyOnLoad");
    }
}
