namespace Seaglass.Game.Core;

using System.Text;
using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// Clean-up after each scene load, in every build: clears the object pool, releases memory, unloads unused assets and, 2 s
/// later, logs every root object and every sprite in use (at debug level: the lists are long).
/// </summary>
public class EmptySceneLoad : View
{
    [Inject(ContextKeys.CrossContextDispatcher)]
    public IEventDispatcher? crossContextDispatcher { get; set; }

    protected override void Awake()
    {
        base.Awake();
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (Engine.CurrentOrNull is not null) SceneManager.SceneLoaded -= OnSceneLoaded;
        base.OnDestroy();
    }

    [Callable]
    public void TELLME()
    {
        var objects = new StringBuilder();
        foreach (var root in AllRoots())
            objects.Append(root).Append(" Active: ").Append(root.ActiveInHierarchy ? "YES" : "NO").Append('\n');
        Log.Debug(objects.ToString());
        var sprites = new StringBuilder();
        foreach (var name in FindObjectsOfType<SpriteRenderer>(true).Select(r => r.SpriteName).Where(n => !string.IsNullOrEmpty(n)).Distinct())
            sprites.Append(name).Append(", \n");
        Log.Debug(sprites.ToString());
    }

    /// <summary>Destroys the leftover bubble bursts and boats; nothing calls it.</summary>
    public void Purge()
    {
        var text = new StringBuilder("Purge\n");
        foreach (var root in AllRoots().Where(r => r.Name.Contains("factBubbleBurst") || r.Name.Contains("boat")))
        {
            text.Append(root).Append(" Active: ").Append(root.ActiveInHierarchy ? "YES" : "NO").Append(" <destroyed>").Append('\n');
            Destroy(root);
        }
        Log.Error(text.ToString());
    }

    private static IEnumerable<GameObject> AllRoots()
    {
        var scenes = Engine.Current.Scenes;
        return scenes.LoadedScenes.Append(scenes.KeptScene).SelectMany(s => s.GetRootGameObjects()).ToArray();
    }

    private void OnSceneLoaded(global::Seaglass.Engine.Scene scene, LoadSceneMode mode)
    {
        if (!IsAlive) return;
        ObjectPool.Clear();
        SceneMemory.Release();
        Invoke(nameof(TELLME), 2f);
    }
}
