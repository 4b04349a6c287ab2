/*
 * Splits the two effects between scale and colour: enabling tweens the transform up from zero,
 * while disabling tweens only the sprite's alpha and leaves the scale alone.
 */
namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Grows a dialog sprite in from nothing when enabled and fades it out when disabled, 0.25 s each.</summary>
public sealed class PopupDialogAnimations : Behaviour
{
    private const float Seconds = 0.25f;

    public SpriteRenderer? _sprite;
    public Transform? _transform;
    public Vector3 _fullScale;
    public bool _spriteScale;

    protected override void Awake()
    {
        _sprite = GetComponent<SpriteRenderer>();
        _transform = Transform;
    }

    protected override void OnEnable()
    {
        var t = _transform ?? Transform;
        // Read anew at each enabling, and before the next line sets the scale to zero, or the
        // tween would have nothing to grow to.
        _fullScale = t.LocalScale;
        t.LocalScale = Vector3.Zero;
        if (_sprite is not null)
        {
            _sprite.Color = Color.Clear;
            _sprite.Color = Color.White;
        }
        t.ScaleTo(_fullScale, Seconds).SetEase(Ease.OutSine);
    }

    protected override void OnDisable()
    {
        if (_sprite is not { } sprite) return;
        Tweening.To(() => sprite.Color, c => sprite.Color = c, new Color(1f, 1f, 1f, 0f), Seconds, sprite).SetEase(Ease.InSine);
    }
}
