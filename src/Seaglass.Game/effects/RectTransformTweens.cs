namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Interface slides; the tween takes the default easing in force when it is made.</summary>
public static class RectTransformTweens
{
    public static Tween anchoredPositionTo(this RectTransform rect, float duration, Vector2 endValue, bool isRelative) =>
        Tweening.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration, rect).SetRelative(isRelative);
}
