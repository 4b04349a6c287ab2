/*
 * Loads, tracks and unloads the scenes of one engine. LoadScene and LoadSceneAsync only record a
 * request; ProcessLoads carries it out later through Perform, which LoadNow calls directly.
 * Perform unloads old scenes in single mode, adds the new one, runs its definition and then tells
 * listeners; MarkStarted later reports each scene once. At least one scene is present between
 * operations, an "Untitled" one if need be, and kept objects live in a separate scene that loads
 * never touch.
 */
namespace Seaglass.Engine;

/// <summary>
/// The scenes of one engine: registered definitions, loaded scenes, the scene of kept objects,
/// and queued and asynchronous loads. Logs "scene loaded: NAME (single|additive)" and "scene started: NAME".
/// </summary>
public sealed class SceneSystem
{
    /// <summary>
    /// Progress added per frame to the first asynchronous load. From 0 it reads 0.3, 0.6 and 0.9,
    /// and the fourth call may activate the scene.
    /// </summary>
    private const float AsyncStep = 0.3f;

    private readonly Engine _engine;
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneDefinition> _byIndex = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<(string Name, LoadSceneMode Mode)> _queued = new();
    private readonly List<AsyncLoad> _async = new();
    /// <summary>
    /// Held outside _loaded, so single loads, UnloadScene and GetSceneByName do not reach it.
    /// </summary>
    private readonly Scene _kept = new("DontDestroyOnLoad", -1);
    /// <summary>
    /// Scene that receives new objects while a build is under way; null means they go to the active
    /// scene.
    /// </summary>
    private Scene? _building;
    private Scene _active;

    internal SceneSystem(Engine engine)
    {
        _engine = engine;
        // Placeholder so that there is an active scene before the first load; its index of -1
        // keeps MarkStarted from reporting it.
        _active = new Scene("Untitled", -1);
        _loaded.Add(_active);
    }

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised for each scene as its first frame's starts have run, once per load.</summary>
    public event Action<Scene>? SceneStarted;

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public Scene ActiveScene => _active;

    public Scene KeptScene => _kept;

    /// <summary>How many scenes were unloaded so far; unchanged means no scene went since it was last read.</summary>
    public int UnloadedCount { get; private set; }

    public bool IsLoading => _queued.Count > 0 || _async.Count > 0;

    public void Register(SceneDefinition definition)
    {
        // A later definition with the same name or index replaces the earlier one in that table
        // only.
        _byName[definition.Name] = definition;
        _byIndex[definition.BuildIndex] = definition;
    }

    public bool IsRegistered(string name) => _byName.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => _byName.Keys;

    public SceneDefinition? Definition(string name) => _byName.GetValueOrDefault(name);

    public SceneDefinition? Definition(int buildIndex) => _byIndex.GetValueOrDefault(buildIndex);

    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    public bool SetActiveScene(Scene scene)
    {
        // Only a loaded scene can be active; the kept scene and unloaded ones are refused.
        if (!_loaded.Contains(scene)) return false;
        _active = scene;
        return true;
    }

    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_byName.ContainsKey(name))
        {
            Log.Error($"scene '{name}' is not registered");
            return;
        }
        // The name is checked above because ProcessLoads later indexes the table without a check.
        _queued.Add((name, mode));
    }

    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_byIndex.TryGetValue(buildIndex, out var def))
        {
            Log.Error($"no scene has build index {buildIndex}");
            return;
        }
        LoadScene(def.Name, mode);
    }

    public AsyncLoad? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_byName.ContainsKey(name))
        {
            Log.Error($"scene '{name}' is not registered");
            return null;
        }
        var op = new AsyncLoad(name, mode);
        _async.Add(op);
        return op;
    }

    /// <summary>Builds a scene inside the call, without waiting for the next frame (start-up and tests).</summary>
    public Scene? LoadNow(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_byName.TryGetValue(name, out var def))
        {
            Log.Error($"scene '{name}' is not registered");
            return null;
        }
        return Perform(def, mode);
    }

    public void UnloadScene(string name)
    {
        var scene = GetSceneByName(name);
        // An unknown name is ignored. With several scenes of one name, the earliest loaded is
        // taken.
        if (scene is null) return;
        Unload(scene);
        // Restores the rule that some scene is active: a fresh placeholder if none is left, else
        // the oldest loaded scene when the active one went.
        if (_loaded.Count == 0)
        {
            _active = new Scene("Untitled", -1);
            _loaded.Add(_active);
        }
        else if (_active == scene) _active = _loaded[0];
    }

    /// <summary>Runs queued loads and advances asynchronous ones; called at the start of each frame.</summary>
    internal void ProcessLoads()
    {
        if (_queued.Count > 0)
        {
            // Copied and cleared before running, so a load requested by a build or a listener
            // waits for the next call instead of changing the list being walked.
            var queued = _queued.ToArray();
            _queued.Clear();
            foreach (var (name, mode) in queued) Perform(_byName[name], mode);
        }
        if (_async.Count == 0) return;
        // Only the oldest asynchronous load advances; later ones stay where they are until it is
        // activated and removed.
        var head = _async[0];
        if (head.Progress < 0.9f)
        {
            head.Progress = Math.Min(0.9f, head.Progress + AsyncStep);
            return;
        }
        // Holds at 0.9 until activation is allowed, and the loads behind it wait as well.
        if (!head.AllowSceneActivation) return;
        _async.RemoveAt(0);
        Perform(_byName[head.SceneName], head.Mode);
        // Set only after the scene is built, so completion callbacks find it loaded.
        head.Progress = 1f;
        head.IsDone = true;
        head.RaiseCompleted();
    }

    internal void KeepAcrossLoads(GameObject root)
    {
        if (root.Scene == _kept) return;
        // The root lists and each object's Scene must agree, so the root changes lists and the
        // whole subtree, inactive objects included, is relabelled.
        root.Scene.RemoveRoot(root);
        _kept.AddRoot(root);
        foreach (var go in root.Transform.DepthFirst(true)) go.Scene = _kept;
    }

    internal Scene TargetSceneForNewObject() => _building ?? _active;

    internal void BeginBuild(Scene? target, out Scene? previous)
    {
        // Hands back the former target so that nested builds can restore it through EndBuild. A
        // null target keeps the current one, so an unparented template built during a scene build
        // lands in that scene.
        previous = _building;
        if (target is not null) _building = target;
    }

    internal void EndBuild(Scene? previous) => _building = previous;

    internal IEnumerable<Scene> ScenesWithKept()
    {
        foreach (var s in _loaded) yield return s;
        yield return _kept;
    }

    internal IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        foreach (var s in ScenesWithKept())
            foreach (var root in s.Roots.ToArray())
                foreach (var go in root.Transform.DepthFirst(includeInactive))
                    yield return go;
    }

    internal GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        var path = nameOrPath.TrimStart('/');
        var slash = path.IndexOf('/');
        // Without a slash, the first active object of that name at any depth wins.
        if (slash < 0) return AllObjects(false).FirstOrDefault(g => g.Name == path);
        var first = path[..slash];
        var rest = path[(slash + 1)..];
        foreach (var go in AllObjects(false))
        {
            // For "/Hud/Panel/Text", first is "Hud" and rest is "Panel/Text". If one "Hud" lacks
            // an active match below it, the search goes on to the next.
            if (go.Name != first) continue;
            var t = go.Transform.Find(rest);
            if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
        }
        return null;
    }

    internal void MarkStarted()
    {
        foreach (var s in _loaded)
        {
            // Placeholder scenes have a negative index and are passed over, as are scenes already
            // reported.
            if (s.StartLogged || s.BuildIndex < 0) continue;
            s.StartLogged = true;
            Log.Info($"scene started: {s.Name}");
            SceneStarted?.Invoke(s);
        }
    }

    private Scene Perform(SceneDefinition def, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in _loaded.ToArray()) Unload(s);
        }
        var scene = new Scene(def.Name, def.BuildIndex);
        _loaded.Add(scene);
        // Made active before the build, so the definition's code already sees it as the active
        // scene. Additive loads leave the active scene alone.
        if (mode == LoadSceneMode.Single) _active = scene;
        _engine.BeginBuild(scene);
        try
        {
            def.Build(scene);
        }
        catch (Exception e)
        {
            // A failed build is logged only: the scene stays loaded with whatever was created, and
            // listeners are still told.
            Log.Error($"scene '{def.Name}' failed to build: {e}");
        }
        finally
        {
            _engine.EndBuild();
        }
        if (mode == LoadSceneMode.Single) _engine.Clock.LevelLoadTime = _engine.Clock.Time;
        Log.Info($"scene loaded: {def.Name} ({(mode == LoadSceneMode.Single ? "single" : "additive")})");
        try
        {
            SceneLoaded?.Invoke(scene, mode);
        }
        catch (Exception e)
        {
            Log.Error($"scene-loaded listener threw: {e}");
        }
        return scene;
    }

    private void Unload(Scene scene)
    {
        // Sent before anything is destroyed, while the scene's objects still exist.
        _engine.NotifySceneUnloading(scene);
        foreach (var root in scene.Roots.ToArray()) _engine.DestroyNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        UnloadedCount++;
    }
}
