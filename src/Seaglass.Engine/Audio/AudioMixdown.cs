/*
 * Mixes voices into one interleaved stereo buffer. AudioSystem.Mix clears the buffer, calls Add
 * for each unpaused voice under its lock, then Limit on the sum. Add accumulates, and the voice's
 * MixCursor carries its read position from one buffer to the next.
 */
namespace Seaglass.Engine;

/// <summary>Adds one voice into a stereo buffer with linear-interpolated resampling for rate and pitch.</summary>
internal static class AudioMixdown
{
    public static void Add(AudioVoice v, Span<float> stereo, int sampleRate, float gain)
    {
        var clip = v.Clip;
        var frames = clip.SampleFrames;
        if (frames == 0) return;
        // Clip frames consumed per output frame: 22050 Hz at pitch 2 into 44100 Hz gives 1.
        var step = (double)clip.Frequency * v.Pitch / sampleRate;
        var cursor = v.MixCursor;
        var loop = v.Loop;
        var outFrames = stereo.Length / 2;
        if (gain <= 0f)
        {
            // A silenced voice still moves on, so it resumes in the right place.
            cursor += step * outFrames;
            v.MixCursor = loop ? cursor % frames : Math.Min(cursor, frames);
            return;
        }
        var data = clip.Samples;
        var ch = clip.Channels;
        var right = ch > 1 ? 1 : 0;
        for (var i = 0; i < outFrames; i++)
        {
            if (cursor >= frames)
            {
                if (!loop) break;
                cursor %= frames;
            }
            var a = (int)cursor;
            // The last frame blends into frame 0 when looping, otherwise into itself, keeping b
            // inside the data.
            var b = a + 1 < frames ? a + 1 : (loop ? 0 : a);
            var f = (float)(cursor - a);
            var l = data[a * ch] + (data[b * ch] - data[a * ch]) * f;
            var r = data[a * ch + right] + (data[b * ch + right] - data[a * ch + right]) * f;
            stereo[2 * i] += l * gain;
            stereo[2 * i + 1] += r * gain;
            cursor += step;
        }
        v.MixCursor = cursor;
    }

    /// <summary>Clamps the sum so overlapping voices cannot wrap around the output range.</summary>
    public static void Limit(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }
}
