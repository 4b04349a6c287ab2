/*
 * Awake creates an unparented container and, if the template exists, an arrow inside it. Update
 * moves only the container, so the arrow keeps any motion of its own relative to it. Disable and
 * OnDestroy share one clean-up, whose Alive checks let it run twice.
 */
namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Gives its dolphin a swipe-up arrow in a container that follows it; the container goes with the hint.</summary>
public class DolphinInteractionHint : Behaviour
{
    public const string IndicatorPrefab = SwipeUpIndicator.TemplatePath;

    public Vector3 Offset;

    private GameObject? _indicator;
    private Transform? _targetTransform;
    private GameObject? _container;
    private Transform? _containerTransform;

    public GameObject? Container => _container;

    protected override void Awake()
    {
        _targetTransform = Transform;
        var at = new Vector3(0f, 0f, -1f) + Offset;
        _container = new GameObject("SwipeUpIndicator[" + GameObject.Name + "]");
        _containerTransform = _container.Transform;
        // This leaves out the dolphin's own position; the first Update brings the container to the
        // dolphin.
        _containerTransform.Position = at;
        if (Engine.Current.Templates.Find(IndicatorPrefab) is not { } template)
        {
            Log.WarningOnce("swipe-indicator", "# DolphinInteractionHint: no template \"" + IndicatorPrefab + "\"");
            return;
        }
        // The arrow wakes before it has its container, so its first cycle ignores the dolphin switches.
        _indicator = Instantiate(template);
        if (_indicator is null) return;
        // The arrow goes to the container's position before being parented with its world position
        // kept, so it ends with no local offset.
        _indicator.Transform.Position = at;
        _indicator.Name = "SwipeUpIndicator";
        _indicator.Transform.SetParent(_containerTransform, true);
    }

    protected override void Update()
    {
        // Offset is read anew each frame, so a value set after Awake still takes effect.
        if (Alive(_containerTransform)) _containerTransform!.Position = _targetTransform!.Position + new Vector3(0f, 0f, -1f) + Offset;
    }

    public void Disable()
    {
        if (!Enabled) return;
        Enabled = false;
        RemoveArrow();
    }

    protected override void OnDestroy() => RemoveArrow();

    private void RemoveArrow()
    {
        if (Alive(_indicator)) Destroy(_indicator);
        if (Alive(_container)) Destroy(_container);
    }
}
