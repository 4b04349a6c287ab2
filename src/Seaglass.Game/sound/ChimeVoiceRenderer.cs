/*
 * Synthesises a mono clip from the text's length alone: Render sizes the buffer with LengthFor,
 * and AddBell mixes two decaying sine notes into it.
 */
namespace Seaglass.Game.Sound;

using Seaglass.Engine;

/// <summary>Stands in for a voice: a soft two-note chime, then quiet, lasting about as long as the text would take to say.</summary>
public sealed class ChimeVoiceRenderer : IVoiceRenderer
{
    public const float SecondsPerCharacter = 0.07f;
    public const float MinimumSeconds = 0.5f;
    private const int Rate = 22050;

    /// <summary>
    /// Ten characters give 0.7 s; seven or fewer give the minimum.
    /// </summary>
    public static float LengthFor(string text) => Math.Max(MinimumSeconds, text.Length * SecondsPerCharacter);

    public AudioClip Render(string clipName, string text, string language)
    {
        var samples = new float[(int)Math.Round(LengthFor(text) * Rate)];
        AddBell(samples, 0, 880f);
        AddBell(samples, (int)(0.12f * Rate), 1320f);
        return AudioClip.Create(clipName, samples, 1, Rate);
    }

    private static void AddBell(float[] samples, int start, float frequency)
    {
        // In a 0.5 s clip the second note would run to 0.57 s, so it is cut at the buffer's end.
        var length = Math.Min(samples.Length - start, (int)(0.45f * Rate));
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / Rate;
            var attack = Math.Min(1f, t / 0.01f);
            // Added rather than assigned, because the two notes overlap.
            samples[start + i] += 0.25f * attack * MathF.Exp(-t * 7f) * MathF.Sin(2 * MathF.PI * frequency * t);
        }
    }
}
