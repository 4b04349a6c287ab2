namespace Seaglass.Game.Core;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// The interim spinner: fades its sprite in over 0.3 s of real time (also at a time scale of 0), then runs the
/// ready action it read when enabled; turns 50 degrees per second of game time about its z axis.
/// </summary>
public class loadingRotate : Behaviour
{
    public const float FadeSeconds = 0.3f;

    public SpriteRenderer? sprite { get; private set; }

    public Action? onReadyAction;

    /// <summary>The sprite colour's alpha; writing keeps its red, green and blue.</summary>
    public float Alpha
    {
        get => sprite?.Color.A ?? 0f;
        set
        {
            if (sprite is not null) sprite.Color = sprite.Color.WithAlpha(value);
        }
    }

    protected override void OnEnable()
    {
        sprite = GetComponent<SpriteRenderer>();
        StartRoutine(FadeIn(onReadyAction));
    }

    protected override void Update() =>
        Transform.Rotate(new Vector3(0f, 0f, -1f) * Time.DeltaTime * 50f, Space.Self);

    private IEnumerator FadeIn(Action? completion)
    {
        var start = Time.RealtimeSinceStartup;
        while (true)
        {
            var elapsed = Time.RealtimeSinceStartup - start;
            if (elapsed >= FadeSeconds)
            {
                completion?.Invoke();
                yield break;
            }
            // The last value set stays: the alpha ends just below 1.
            Alpha = SmoothStep(elapsed / FadeSeconds);
            yield return new WaitForEndOfFrame();
        }
    }

    private static float SmoothStep(float t)
    {
        t = MathUtil.Clamp01(t);
        return t * t * (3f - 2f * t);
    }
}
