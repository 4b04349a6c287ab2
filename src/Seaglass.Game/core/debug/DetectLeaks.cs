/*
 * Logs listings of live engine objects and splits them into what was there before and what is new.
 * The lifecycle methods go through Trace, which names the step and then lists the textures; the
 * listings of GameObjects, audio and static references run only when another caller asks for them.
 * Textures and GameObjects each have a baseline list held by this component, replaced after each
 * comparison, so a first listing reports everything as new. DevAssets decides which textures and
 * clips count as loaded and how large they are.
 */
namespace Seaglass.Game.Core;

using System.Globalization;
using System.Text;
using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>
/// Memory diagnostics that survive scene loads: lists the loaded textures (count, size, what is new and what is still
/// there) on creation, at start, on the first frame and after it; one instance per engine, a second one removes itself.
/// </summary>
public sealed class DetectLeaks : Behaviour
{
    /// <summary>
    /// The slot is a mutable holder, so the instance property can be set and cleared through Value
    /// without replacing the per-engine entry itself.
    /// </summary>
    private static readonly PerEngine<Holder> s_instance = new();

    private bool _updateLog;
    private bool _lateUpdateLog;

    /// <summary>Textures of the engine itself that the listing leaves out; compared exactly.</summary>
    private readonly string[] _ignoreTextures = ["Font Texture", "Default-Particle"];

    /// <summary>
    /// Baselines of the previous listing, one for each kind. They belong to the component, so a
    /// second DetectLeaks compares with its own empty list and not with the first one's.
    /// </summary>
    private List<Texture> _oldTextures = new();
    private List<GameObject> _oldSceneObjects = new();

    public static DetectLeaks? instance
    {
        get => s_instance.Value.Instance;
        private set => s_instance.Value.Instance = value;
    }

    /// <summary>
    /// Sorts a copy, largest first, so the caller's list keeps its order. An empty list gives an
    /// empty string.
    /// </summary>
    public static string FormatList<T>(List<T> list) where T : EngineObject
    {
        var sorted = new List<T>(list);
        sorted.Sort(SizeComparer.Instance);
        var text = new StringBuilder();
        foreach (var obj in sorted)
        {
            text.Append("+ ").Append(obj.Name).Append(" (").Append(obj.GetType().FullName).Append(')').Append(Environment.NewLine);
            var kb = DevAssets.RuntimeMemorySize(obj) / 1024f;
            // Switches to MB only above 1024 KB: a 512 x 512 texture at four bytes a pixel is
            // exactly 1024 KB and stays in KB, while 1024 x 1024 gives 4 MB.
            text.Append("- size = ").Append(kb > 1024f ? Num(kb / 1024f) + " MB" : Num(kb) + " KB").Append(Environment.NewLine);
            if (obj is Texture t) text.Append("- texture size = ").Append(t.Width).Append(" x ").Append(t.Height).Append(Environment.NewLine);
        }
        return text.ToString();
    }

    /// <summary>
    /// With old = {a, b} and new = {b, c}, NewItems gives c, RemainingItems b and RemovedItems a.
    /// Each scans one list for every item of the other, so the cost grows with the product of their
    /// lengths.
    /// </summary>
    public static List<T> NewItems<T>(List<T> oldList, List<T> newList) => newList.Where(i => !oldList.Contains(i)).ToList();

    public static List<T> RemainingItems<T>(List<T> oldList, List<T> newList) => newList.Where(oldList.Contains).ToList();

    public static List<T> RemovedItems<T>(List<T> oldList, List<T> newList) => oldList.Where(i => !newList.Contains(i)).ToList();

    public void ListLoadedSceneObjects()
    {
        // Goes through the Transforms, inactive ones included, so objects that are switched off
        // count too.
        var current = FindObjectsOfType<Transform>(includeInactive: true).Select(t => t.GameObject).ToList();
        Log.Info("Total Number of GameObjects: " + current.Count);
        LogSplit("GameObjects", _oldSceneObjects, current);
        _oldSceneObjects = current;
    }

    public void ListLoadedAudio()
    {
        var text = new StringBuilder();
        var clips = DevAssets.AudioClips().ToList();
        for (var i = 0; i < clips.Count; i++)
        {
            // The number is the clip's place in the full list, so a clip without a name leaves a
            // gap: "a", "", "b" is listed as 0 and 2.
            if (!string.IsNullOrEmpty(clips[i].Name)) text.Append(i).Append(". ").Append(clips[i].Name).Append('\n');
        }
        Log.Info(text.ToString());
    }

    public void ListStaticReferences()
    {
        Log.Info("[ Scenes ]");
        foreach (var scene in Scene.allScenes)
        {
            Log.Info("scene.id = " + scene.id);
            Log.Info("scene.index = " + scene.index);
            Log.Info("scene.path = " + scene.path);
            Log.Info("scene.pathWithFilename = " + scene.pathWithFileName);
            Log.Info("scene.contextView = " + scene.contextView);
        }
        foreach (var manager in FindObjectsOfType<InputManager>())
        {
            Log.Info("[ InputManager " + manager.GameObject.Name + " ]");
            foreach (var item in manager.InputItems) Log.Info("- " + item.Name);
        }
    }

    protected override void Awake()
    {
        if (instance is null)
        {
            Log.Info("INSTANCE THIS");
            instance = this;
        }
        else
        {
            Log.Info("Destroy");
            // Removes just this component, not its GameObject, and Awake runs on, so a duplicate
            // still logs its own Awake listing.
            Destroy(this);
        }
        DontDestroyOnLoad(GameObject);
        Trace(nameof(Awake));
    }

    protected override void Start() => Trace(nameof(Start));

    protected override void Update()
    {
        // Limits the per-frame hook to its first call; without the flag the whole texture listing
        // would be logged every frame.
        if (_updateLog) return;
        _updateLog = true;
        Trace(nameof(Update));
    }

    protected override void LateUpdate()
    {
        if (_lateUpdateLog) return;
        _lateUpdateLog = true;
        Trace(nameof(LateUpdate));
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the registration of the instance that stays.
        // Once the registered one goes, the next to wake can take its place.
        if (instance == this) instance = null;
    }

    private void Trace(string step)
    {
        Log.Info("# DetectLeaks -> " + step + "()");
        ListLoadedTextures();
    }

    private void ListLoadedTextures()
    {
        var current = DevAssets.Textures().Where(t => !_ignoreTextures.Contains(t.Name, StringComparer.Ordinal)).ToList();
        Log.Info("Total Number of Textures: " + current.Count);
        var bytes = current.Sum(DevAssets.RuntimeMemorySize);
        Log.Info("Total Size of Textures: " + Num(bytes / 1024f / 1024f) + " MB");
        LogSplit("Textures", _oldTextures, current);
        // Replaced only after LogSplit has read the old list; earlier, every texture would count
        // as remaining.
        _oldTextures = current;
    }

    private static void LogSplit<T>(string word, List<T> old, List<T> current) where T : EngineObject
    {
        var remaining = RemainingItems(old, current);
        var added = NewItems(old, current);
        Log.Info($"[ Remaining {word} = {remaining.Count} ]");
        Log.Info(FormatList(remaining));
        Log.Info($"[ New {word} = {added.Count} ]");
        Log.Info(FormatList(added));
    }

    /// <summary>
    /// The invariant culture keeps a dot as decimal separator whatever the machine's locale.
    /// </summary>
    private static string Num(float f) => f.ToString(CultureInfo.InvariantCulture);

    /// <summary>Orders engine objects by memory size, the largest first.</summary>
    public sealed class SizeComparer : IComparer<EngineObject>
    {
        public static readonly SizeComparer Instance = new();

        /// <summary>
        /// Compares y with x, not x with y, which puts the largest first; null counts as 0 bytes.
        /// </summary>
        public int Compare(EngineObject? x, EngineObject? y) =>
            (y is null ? 0 : DevAssets.RuntimeMemorySize(y)).CompareTo(x is null ? 0 : DevAssets.RuntimeMemorySize(x));
    }

    private sealed class Holder
    {
        public DetectLeaks? Instance;
    }
}
