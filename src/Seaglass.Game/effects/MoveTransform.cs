/*
 * Chooses the resting place and puts the object at its start position on waking; each enabling
 * then runs a routine that logs the scale, waits for the slide in and logs again. AnimateOut is
 * the way back, run by a caller as a routine. Both directions first kill the tweens on the
 * transform, so that two slides do not compete for its position.
 */
namespace Seaglass.Game.Effects;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>Slides its object once per enabling from a start position to its place, with a phone and a pad layout.</summary>
public sealed class MoveTransform : Behaviour
{
    public Vector3 LocalStartPosition;
    public Vector3 LocalStartPostionPhone;
    public Vector3 ScalePhone;
    public Vector3 TargetPhone;
    public bool DifferenciatePhoneAndPad;
    public float delay;
    public float duration = 1f;
    public bool introScene;
    public Vector3 target;

    /// <summary>3:2 and 16:9 screens are phones; the 3:2 band wins where it overlaps the 4:3 band.</summary>
    public bool IsPhone => ScreenRatio.Class() is AspectRatioUtils.threeByTwo or AspectRatioUtils.sixteenByNine;

    private bool PhoneLayout => IsPhone && DifferenciatePhoneAndPad;

    protected override void Awake()
    {
        if (PhoneLayout)
        {
            target = TargetPhone;
            Transform.LocalPosition = LocalStartPostionPhone;
            Transform.LocalScale = ScalePhone;
        }
        else
        {
            // The placed position is the target here, so it must be read before the next line
            // overwrites it. The phone layout takes its target from TargetPhone instead.
            target = Transform.LocalPosition;
            Transform.LocalPosition = LocalStartPosition;
        }
    }

    protected override void OnEnable() => StartRoutine(debug());

    private IEnumerator debug()
    {
        Log.Debug($"Start: scale: {Transform.LocalScale}, sprite scale: {SpriteScale}");
        yield return AnimateIn();
        Log.Debug($"Finish: scale: {Transform.LocalScale}, sprite scale: {SpriteScale}");
    }

    private Vector2 SpriteScale => GetComponent<SpriteRenderer>()?.Scale ?? Vector2.One;

    /// <summary>
    /// Not an iterator itself: the kill and the scale reset happen on the call, but Slide makes its
    /// tween only when the returned enumerator is first advanced. Calling this without running the
    /// result stops the old slide and starts none.
    /// </summary>
    public IEnumerator AnimateIn()
    {
        Tweening.Kill(Transform);
        if (introScene)
        {
            if (GetComponent<SpriteRenderer>() is { } s) s.Scale = new Vector2(2.25f, 2.25f);
            Transform.LocalScale = PhoneLayout ? ScalePhone : Vector3.One;
        }
        return Slide(target);
    }

    public IEnumerator AnimateOut()
    {
        Tweening.Kill(Transform);
        return Slide(PhoneLayout ? LocalStartPostionPhone : LocalStartPosition);
    }

    private IEnumerator Slide(Vector3 to)
    {
        var tween = Transform.LocalMoveTo(to, duration).SetDelay(delay).SetEase(Ease.InOutSine);
        while (tween.IsActive) yield return null;
    }
}
