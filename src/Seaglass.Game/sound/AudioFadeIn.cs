namespace Seaglass.Game.Sound;

using System.Collections;
using Seaglass.Engine;

/// <summary>Fades its object's audio source from <see cref="firstValue"/> to <see cref="finalValue"/> along a smooth step, on the level clock.</summary>
public class AudioFadeIn : Behaviour
{
    public float fadeDuration = 1;

    public float firstValue;

    public float finalValue = 1;

    /// <summary>Run once the fade has ended.</summary>
    public Action? completition;

    /// <summary>Sets the first volume and starts the fade; set the fields before.</summary>
    public void Play()
    {
        SetVolume(firstValue);
        StartRoutine(FadeIn());
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = MathUtil.Clamp01(t);
        return from + (to - from) * (t * t * (3f - 2f * t));
    }

    private IEnumerator FadeIn()
    {
        var start = Time.TimeSinceLevelLoad;
        while (true)
        {
            var elapsed = Time.TimeSinceLevelLoad - start;
            if (elapsed >= fadeDuration) break;
            SetVolume(SmoothStep(firstValue, finalValue, elapsed / fadeDuration));
            yield return new WaitForEndOfFrame();
        }
        SetVolume(finalValue);
        completition?.Invoke();
    }

    private void SetVolume(float volume)
    {
        if (GetComponent<AudioSource>() is { } source) source.Volume = volume;
    }
}
