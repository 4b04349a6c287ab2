/*
 * Estimates a text block's size by greedy wrapping: each paragraph is split into words priced by
 * Width, and the widest line and line count give the result.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>A font-free estimate: Latin glyphs half the font size wide, wide (CJK) glyphs a full size, lines 1.2 sizes high, wrapping between words.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, float? wrapWidth, float lineSpacing = 1f)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return Vector2.Zero;
        var lines = 0;
        var widest = 0f;
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var line = 0f;
            // Counted before any word is placed, so an empty paragraph still adds height.
            lines++;
            foreach (var word in paragraph.Split(' '))
            {
                var w = Width(word, fontSize);
                var gap = line > 0 ? Width(" ", fontSize) : 0f;
                // Only a non-empty line can break, so an overlong word stays whole; at size 10 and
                // limit 30, "abcd efgh" (20 + 5 + 20) takes two lines.
                if (wrapWidth is { } max && line > 0 && line + gap + w > max)
                {
                    widest = Math.Max(widest, line);
                    lines++;
                    line = w;
                }
                else line += gap + w;
            }
            widest = Math.Max(widest, line);
        }
        return new Vector2(widest, lines * fontSize * 1.2f * lineSpacing);
    }

    private static float Width(string s, float size)
    {
        var w = 0f;
        foreach (var ch in s) w += ch >= 0x2E80 ? size : size * 0.5f;
        return w;
    }
}
