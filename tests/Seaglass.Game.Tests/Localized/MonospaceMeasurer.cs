namespace Seaglass.Game.Tests.Localized;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Every character, spaces included, is the same width: a number of ems; lines are one em high.</summary>
internal sealed class MonospaceMeasurer(float emsPerCharacter) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, float? wrapWidth, float lineSpacing = 1f)
    {
        var lines = text.Split('\n');
        return new Vector2(lines.Max(l => l.Length) * fontSize * emsPerCharacter, lines.Length * fontSize * lineSpacing);
    }
}
