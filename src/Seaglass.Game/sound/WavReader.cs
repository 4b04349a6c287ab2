/*
 * Walks the file's chunks in order, remembers the latest format chunk and decodes the first data
 * chunk into float samples, which ends the walk. The format must therefore come before the data.
 * Read checks the header, channel count and rate, while Samples checks the encoding and width.
 */
namespace Seaglass.Game.Sound;

using System.Text;
using Seaglass.Engine;

/// <summary>Reads a PCM WAV file (8, 16, 24 or 32-bit integer, or 32-bit float) into a clip; throws <see cref="InvalidDataException"/> on anything else.</summary>
public static class WavReader
{
    /// <summary>Largest file read: minutes of speech, far beyond any voice-over.</summary>
    public const int MaxBytes = 32 * 1024 * 1024;

    public const int MinRate = 4000;
    public const int MaxRate = 192_000;
    public const int MaxChannels = 8;

    public static AudioClip Read(string clipName, byte[] bytes)
    {
        // The length test comes first, because the two tags read bytes 0 to 3 and 8 to 11.
        if (bytes.Length < 12 || Tag(bytes, 0) != "RIFF" || Tag(bytes, 8) != "WAVE") throw new InvalidDataException("not a RIFF WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = Tag(bytes, at);
            // Streams written to a pipe leave the size unknown (all ones); the data then runs to the end of the file.
            var size = (int)Math.Min(BitConverter.ToUInt32(bytes, at + 4), (uint)(bytes.Length - at - 8));
            var body = at + 8;
            // The bit depth sits in bytes 14 and 15 of the body, so a shorter format chunk is
            // skipped like an unknown one.
            if (id == "fmt " && size >= 16)
            {
                format = BitConverter.ToUInt16(bytes, body);
                channels = BitConverter.ToUInt16(bytes, body + 2);
                rate = BitConverter.ToInt32(bytes, body + 4);
                bits = BitConverter.ToUInt16(bytes, body + 14);
            }
            else if (id == "data")
            {
                if (channels < 1 || rate < 1) throw new InvalidDataException("data before its format");
                if (channels > MaxChannels || rate < MinRate || rate > MaxRate)
                    throw new InvalidDataException($"{channels} channels at {rate} Hz is outside 1..{MaxChannels} channels at {MinRate}..{MaxRate} Hz");
                return AudioClip.Create(clipName, Samples(bytes.AsSpan(body, size), format, bits), channels, rate);
            }
            // Chunks are padded to an even length: a 5-byte body moves on 6 bytes.
            at = body + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    private static string Tag(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);

    private static float[] Samples(ReadOnlySpan<byte> data, int format, int bits)
    {
        var width = bits / 8;
        if (width < 1 || (format != 1 && format != 3 && format != 0xFFFE)) throw new InvalidDataException($"unsupported sample format {format}/{bits}");
        // Counts whole samples over all channels; a partial one at the end is dropped, so 7 bytes
        // at 16 bits give 3.
        var result = new float[data.Length / width];
        for (var i = 0; i < result.Length; i++)
        {
            var s = data.Slice(i * width, width);
            // Integers are scaled to -1 up to just below 1. Eight-bit samples are unsigned around
            // 128, so 0 gives -1 and 255 gives 127/128. For 24 bits the shift up and back copies
            // the sign bit: FF FF FF becomes -1, not 16777215.
            result[i] = (format, bits) switch
            {
                (3, 32) => BitConverter.ToSingle(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BitConverter.ToInt16(s) / 32768f,
                (_, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                (_, 32) => BitConverter.ToInt32(s) / 2147483648f,
                _ => throw new InvalidDataException($"unsupported sample width {bits}"),
            };
        }
        return result;
    }
}
