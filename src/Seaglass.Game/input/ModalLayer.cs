namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// A layer that holds every touch while it is open (the year keypad, the swipe riddle, an alert, a scoreboard pop-up,
/// a fact picture): input readers below it ask <see cref="Admits"/> before they take a press, so a tap on the layer's
/// keys, on its empty parts or beside it reaches nothing beneath. On an object, the layer is open while the object is
/// enabled; views that stay enabled while hidden call <see cref="Open"/> and <see cref="Close"/> themselves. The layer
/// opened last is the one that holds the touches; its <see cref="wayOut"/>, when set, still answers beside it.
/// </summary>
public sealed class ModalLayer : Behaviour
{
    /// <summary>A control outside the layer that stays live while it is open: the screen's own way back.</summary>
    public GameObject? wayOut;

    /// <summary>True while some layer is open.</summary>
    public static bool IsOpen => Top() is not null;

    public static void Open(GameObject layer)
    {
        var open = State.Layers;
        open.Remove(layer);
        open.Add(layer);
    }

    public static void Close(GameObject layer)
    {
        if (Engine.CurrentOrNull is not null) State.Layers.Remove(layer);
    }

    /// <summary>Whether a press may reach this reader: no layer is open, or the reader belongs to the one on top.</summary>
    public static bool Admits(Component reader)
    {
        if (Top() is not { } top) return true;
        if (reader.Transform.IsChildOf(top.Transform)) return true;
        return top.GetComponent<ModalLayer>()?.wayOut is { } way && Alive(way) && reader.Transform.IsChildOf(way.Transform);
    }

    protected override void OnEnable() => Open(GameObject);

    protected override void OnDisable() => Close(GameObject);

    private static GameObject? Top()
    {
        if (Engine.CurrentOrNull is null) return null;
        var open = State.Layers;
        // A layer destroyed with its scene closes with it.
        open.RemoveAll(static l => !Alive(l) || !l.ActiveInHierarchy);
        return open.Count > 0 ? open[^1] : null;
    }

    private static ModalLayerState State => Engine.Current.Module<ModalLayerState>();

    private sealed class ModalLayerState : EngineModule
    {
        public List<GameObject> Layers { get; } = new();
    }
}
