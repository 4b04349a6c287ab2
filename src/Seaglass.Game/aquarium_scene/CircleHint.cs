/*
 * Awake builds a circle from a template, and Update copies this object's position onto it every
 * frame. The circle is not parented, so it ignores this object's rotation and scale and has to be
 * destroyed explicitly. Disable and OnDestroy both do that.
 */
namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Keeps a circle marker one unit in front of its object, plus <see cref="Offset"/>; the circle goes with it.</summary>
public class CircleHint : Behaviour
{
    public const string SpritePrefab = "aquarium/Circle";

    public Vector3 Offset;

    private GameObject? _circle;
    private Transform? _targetTransform;
    private Transform? _circleTransform;

    public GameObject? Circle => _circle;

    protected override void Awake()
    {
        _targetTransform = Transform;
        if (Engine.Current.Templates.Find(SpritePrefab) is not { } template)
        {
            Log.WarningOnce("circle-hint", "# CircleHint: no template \"" + SpritePrefab + "\"");
            return;
        }
        _circle = Instantiate(template);
        if (_circle is null) return;
        _circle.Name = "Circle[" + GameObject.Name + "]";
        _circleTransform = _circle.Transform;
    }

    protected override void Update()
    {
        // A missing template or a destroyed circle ends up here as not alive, and the frame is
        // skipped.
        if (Alive(_circleTransform)) _circleTransform!.Position = _targetTransform!.Position + new Vector3(0f, 0f, -1f) + Offset;
    }

    public void Disable()
    {
        if (!Enabled) return;
        // Clearing Enabled stops the following and makes a second Disable return early.
        Enabled = false;
        if (Alive(_circle)) Destroy(_circle);
    }

    protected override void OnDestroy()
    {
        if (Alive(_circle)) Destroy(_circle);
    }
}
