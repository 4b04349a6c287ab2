using System.Runtime.CompilerServices;

namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// The registry record of one scene: id, build index and folder, and, once its context has started, that context,
/// its own dispatcher and its root object. Every value set is also filed in a lookup map; entries are never removed,
/// so a reloaded scene's new context sits beside the old one. The context half is kept per engine.
/// </summary>
public class Scene
{
    /// <summary>Extension of a scene file name; scenes are built by code, so it only shows in logs and listings.</summary>
    public const string FileExtension = ".scene";

    private static readonly object s_gate = new();
    private static readonly PerEngine<SceneContextState> s_state = new();
    private static Dictionary<string, Scene>? s_byId;
    private static Dictionary<int, Scene>? s_byIndex;
    private static List<Scene>? s_all;

    private string _id = "";
    private int _index = -1;

    public Scene(string id, int index, string path)
    {
        lock (s_gate)
        {
            s_byId ??= new Dictionary<string, Scene>(StringComparer.Ordinal);
            s_byIndex ??= [];
            s_all ??= [];
            s_all.Add(this);
        }
        this.id = id;
        this.index = index;
        this.path = path;
    }

    /// <summary>The dispatcher shared by all contexts, as the main start recorded it.</summary>
    public static IEventDispatcher? crossContextDispatcher
    {
        get => s_state.Value.CrossContextDispatcher;
        set => s_state.Value.CrossContextDispatcher = value;
    }

    /// <summary>Every record, in creation order.</summary>
    public static IReadOnlyList<Scene> allScenes
    {
        get
        {
            GameScene.EnsureCreated();
            lock (s_gate) return s_all!.ToArray();
        }
    }

    public static List<string> allSceneIds => allScenes.Select(s => s.id).ToList();

    public static List<int> allSceneIndexes => allScenes.Select(s => s.index).ToList();

    public static List<string> allScenePaths => allScenes.Select(s => s.path).ToList();

    public static List<string> allSceneFileNames => allScenes.Select(s => s.fileName).ToList();

    public static List<string> allScenePathsWithFileName => allScenes.Select(s => s.pathWithFileName).ToList();

    /// <summary>The scene name the engine loads it by.</summary>
    public string id
    {
        get => _id;
        set
        {
            lock (s_gate)
            {
                if (!Register(s_byId!, value, "id")) return;
            }
            _id = value;
        }
    }

    public int index
    {
        get => _index;
        set
        {
            lock (s_gate)
            {
                if (!Register(s_byIndex!, value, "build index")) return;
            }
            _index = value;
        }
    }

    public string path { get; set; } = "";

    public IContext? context
    {
        get => ContextFields.Context;
        set
        {
            var state = s_state.Value;
            lock (state)
            {
                if (value is not null && !Register(state.ByContext, value, "context")) return;
                state.Fields[this] = ContextFields with { Context = value };
            }
        }
    }

    public IEventDispatcher? contextDispatcher
    {
        get => ContextFields.Dispatcher;
        set
        {
            var state = s_state.Value;
            lock (state)
            {
                if (value is not null && !Register(state.ByDispatcher, value, "context dispatcher")) return;
                state.Fields[this] = ContextFields with { Dispatcher = value };
            }
        }
    }

    public GameObject? contextView
    {
        get => ContextFields.View;
        set
        {
            var state = s_state.Value;
            lock (state)
            {
                if (value is not null && !Register(state.ByView, value, "context view")) return;
                state.Fields[this] = ContextFields with { View = value };
            }
        }
    }

    public string fileName => id + FileExtension;

    public string pathWithFileName => path + fileName;

    private (IContext? Context, IEventDispatcher? Dispatcher, GameObject? View) ContextFields
    {
        get
        {
            var state = s_state.Value;
            lock (state) return state.Fields.GetValueOrDefault(this);
        }
    }

    public static Scene? getById(string id)
    {
        GameScene.EnsureCreated();
        lock (s_gate) return s_byId!.GetValueOrDefault(id);
    }

    public static Scene? getByIndex(int index)
    {
        GameScene.EnsureCreated();
        lock (s_gate) return s_byIndex!.GetValueOrDefault(index);
    }

    public static Scene? getByContext(IContext context) => Lookup(s => s.ByContext, context);

    public static Scene? getByContextDispatcher(IEventDispatcher dispatcher) => Lookup(s => s.ByDispatcher, dispatcher);

    public static Scene? getByContextView(GameObject contextView) => Lookup(s => s.ByView, contextView);

    public override string ToString() => $"Scene({id}, {index})";

    private static Scene? Lookup<TKey>(Func<SceneContextState, ConditionalWeakTable<TKey, Scene>> map, TKey key) where TKey : class
    {
        var state = s_state.Value;
        lock (state) return map(state).TryGetValue(key, out var scene) ? scene : null;
    }

    // Each value is filed once; a second record under the same value would make the lookups ambiguous.
    private bool Register<TKey>(Dictionary<TKey, Scene> map, TKey key, string what) where TKey : notnull
    {
        if (map.TryGetValue(key, out var owner))
        {
            Log.Error($"Scene registry: {what} '{key}' is already registered to {owner}; refused for {this}.");
            return false;
        }
        map[key] = this;
        return true;
    }

    private bool Register<TKey>(ConditionalWeakTable<TKey, Scene> map, TKey key, string what) where TKey : class
    {
        if (map.TryGetValue(key, out var owner))
        {
            Log.Error($"Scene registry: {what} '{key}' is already registered to {owner}; refused for {this}.");
            return false;
        }
        map.Add(key, this);
        return true;
    }
}
