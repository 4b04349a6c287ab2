namespace Seaglass.Game.Title;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;

/// <summary>The title's dolphin: every 3 to 10 s it jumps again, at a random place along the shore, facing a random way.</summary>
public sealed class IntroDolphinController : Behaviour
{
    public const float MinX = -1155f;
    public const float MaxX = 950f;
    public const float Facing = 0.3f;

    public SkeletonAnimation? animation;

    /// <summary>Raised at each jump, after the dolphin has been placed.</summary>
    public event Action? Jumped;

    protected override void Start() => StartRoutine(JumpForever());

    private IEnumerator JumpForever()
    {
        animation = GetComponent<SkeletonAnimation>();
        while (true)
        {
            yield return new WaitForSeconds(Rng.Range(3f, 10f));
            var scale = Transform.LocalScale;
            Transform.LocalScale = scale with { X = Rng.Range(0, 2) == 0 ? -Facing : Facing };
            var position = Transform.LocalPosition;
            Transform.LocalPosition = position with { X = MathUtil.Lerp(MinX, MaxX, Rng.Value) };
            ResetJump();
            Jumped?.Invoke();
        }
    }

    private void ResetJump()
    {
        if (animation is null)
        {
            // Without a rig the jump is a hop out of the water and back.
            var y = Transform.LocalPosition.Y;
            Transform.LocalMoveTo(Transform.LocalPosition with { Y = y + 190f }, 0.45f).SetEase(Ease.OutSine)
                .OnComplete(() => Transform.LocalMoveTo(Transform.LocalPosition with { Y = y }, 0.45f).SetEase(Ease.InSine));
            return;
        }
        var name = animation.AnimationName;
        animation.AnimationName = "";
        animation.AnimationName = name;
    }
}
