namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Moves its object onto <see cref="target"/>'s position with an overshoot, <see cref="delay"/> after each enabling.</summary>
public sealed class DropAndBounce : Behaviour
{
    public Transform? target;
    public float duration;
    public float delay;

    protected override void OnEnable() => Invoke(nameof(Animate), delay);

    [Callable]
    public void Animate()
    {
        if (target is null) return;
        Transform.MoveTo(target.Position, duration).SetEase(Ease.OutBack);
    }

    [Callable]
    public void SceneWillEnd() => Tweening.Kill(Transform);
}
