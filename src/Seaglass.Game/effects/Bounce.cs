/*
 * Runs an endless scale pulse as two chained tweens, the second of which calls BounceSelf again
 * when it completes. OnDisable and SceneWillEnd both end the chain through ResetTransform.
 */
namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Pulses its scale between 1 and 1.125 (0.5 s rest, 1.5 s up, 1.5 s down) while enabled; back to 1 when disabled.</summary>
public sealed class Bounce : Behaviour
{
    private const float PulseScale = 1.125f;

    public Transform? _transform;

    protected override void OnEnable()
    {
        _transform = Transform;
        BounceSelf();
    }

    protected override void OnDisable() => ResetTransform();

    [Callable]
    public void SceneWillEnd() => ResetTransform();

    public void BounceSelf()
    {
        if (_transform is not { } t) return;
        t.ScaleTo(PulseScale, 1.5f).SetDelay(0.5f).SetEase(Ease.InOutSine).OnComplete(() =>
            t.ScaleTo(1f, 1.5f).SetEase(Ease.InOutSine).OnComplete(BounceSelf));
    }

    public void ResetTransform()
    {
        // Kill comes first, since a tween still running would overwrite the scale set on the next
        // line.
        Tweening.Kill(Transform);
        Transform.LocalScale = Vector3.One;
    }
}
