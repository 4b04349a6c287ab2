namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Interface fades; the tween takes the default easing in force when it is made.</summary>
public static class CanvasGroupTweens
{
    public static Tween alphaTo(this CanvasGroup group, float duration, float endValue, bool isRelative) =>
        Tweening.To(() => group.Alpha, a => group.Alpha = a, endValue, duration, group).SetRelative(isRelative);
}
