using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Measures laid-out text; the desktop plugs in one backed by its fonts, headless engines use <see cref="ApproximateTextMeasurer"/>.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of the text at the font size, wrapped at the width when one is given.</summary>
    Vector2 Measure(string text, float fontSize, float? wrapWidth, float lineSpacing = 1f);

    /// <summary>As <see cref="Measure(string, float, float?, float)"/>, in the face of the language hint ("ja", "zh-cn", ...) when one is given.</summary>
    Vector2 Measure(string text, float fontSize, float? wrapWidth, float lineSpacing, string? language) => Measure(text, fontSize, wrapWidth, lineSpacing);
}
