namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// The animated swipe-up arrow: it rises 350 units in 1 s while fading in and out, drops back in 0.5 s and starts again.
/// The two switches <see cref="Visible"/> and <see cref="Hide"/> are shared by all arrows of the run and act only on
/// dolphin arrows (those whose parent's name contains "dolphin").
/// </summary>
public class SwipeUpIndicator : Behaviour
{
    public const string TemplatePath = "aquarium/SwipeUpIndicator";
    public const float Extent = 350f;

    private static readonly PerEngine<Switches> s_switches = new();

    private Transform? _transform;
    private SpriteRenderer? _sprite;

    /// <summary>Setting it, to any value, removes every dolphin arrow in the scene.</summary>
    public static bool Visible
    {
        get => s_switches.Value.Visible;
        set
        {
            s_switches.Value.Visible = value;
            foreach (var arrow in FindObjectsOfType<SwipeUpIndicator>(true))
                if (arrow.IsDolphinIndicator) Destroy(arrow.GameObject);
        }
    }

    /// <summary>Switches every dolphin arrow's renderer off (true) or on (false); the arrows keep cycling.</summary>
    public static bool Hide
    {
        get => s_switches.Value.Hide;
        set
        {
            s_switches.Value.Hide = value;
            foreach (var arrow in FindObjectsOfType<SwipeUpIndicator>(true))
                if (arrow.IsDolphinIndicator && arrow._sprite is { } r) r.Enabled = !value;
        }
    }

    public bool IsDolphinIndicator =>
        Transform.Parent is { } p && p.Name.Contains("dolphin", StringComparison.OrdinalIgnoreCase);

    public Color SpriteColor
    {
        get => _sprite?.Color ?? Color.Clear;
        set
        {
            if (_sprite is not null) _sprite.Color = value;
        }
    }

    protected override void Awake()
    {
        _transform = Transform;
        _sprite = GetComponent<SpriteRenderer>();
        SpriteColor = new Color(1f, 1f, 1f, 0f);
        if (!Visible && IsDolphinIndicator) Destroy(GameObject);
        if (_sprite is not null) _sprite.Enabled = false;
    }

    protected override void OnEnable()
    {
        SpriteColor = new Color(1f, 1f, 1f, 0f);
        Move();
    }

    public void Move()
    {
        if (!Alive(_transform)) return;
        var t = _transform!;
        if (_sprite is not null) _sprite.Enabled = !Hide || !IsDolphinIndicator;
        t.LocalMoveBy(new Vector3(0f, Extent, 0f), 1f).SetEase(Ease.InOutSine).OnComplete(() =>
            t.LocalMoveBy(new Vector3(0f, -Extent, 0f), 0.5f).SetEase(Ease.InOutSine).OnComplete(Move));
        Tweening.To(() => SpriteColor, c => SpriteColor = c, Color.White, 0.25f, this).SetEase(Ease.InOutSine).OnComplete(() =>
            Tweening.To(() => SpriteColor, c => SpriteColor = c, new Color(1f, 1f, 1f, 0f), 0.25f, this)
                .SetEase(Ease.InOutSine).SetDelay(0.5f));
    }

    protected override void OnDisable() => StopTweens();

    protected override void OnDestroy() => StopTweens();

    private void StopTweens()
    {
        if (_transform is not null) Tweening.Kill(_transform);
        Tweening.Kill(this);
    }

    private sealed class Switches
    {
        public bool Visible = true;
        public bool Hide;
    }
}
