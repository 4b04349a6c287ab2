namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Clamped interpolations shared by the frame-stepped fades.</summary>
internal static class FadeMath
{
    public static float SmoothStep(float from, float to, float t)
    {
        t = MathUtil.Clamp01(t);
        return from + (to - from) * (3f * t * t - 2f * t * t * t);
    }

    public static float Lerp(float from, float to, float t) => MathUtil.Lerp(from, to, t);

    /// <summary>Replaces the alpha of a sprite renderer, keeping its colour; a missing renderer is skipped.</summary>
    public static void SetAlpha(SpriteRenderer? sprite, float alpha)
    {
        if (EngineObject.Alive(sprite)) sprite!.Color = sprite.Color.WithAlpha(alpha);
    }
}
