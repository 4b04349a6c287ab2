namespace Seaglass.Desktop.Text;

/// <summary>Breaks text into lines at '\n' and, given a width, between words; a word wider than the width keeps its own line, and
/// the last line of a wrapped paragraph is not left with one word.</summary>
public static class TextWrap
{
    public static List<string> Lines(string text, float? wrapWidth, Func<string, float> width)
    {
        var lines = new List<string>();
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth is not { } max || width(raw) <= max)
            {
                lines.Add(raw);
                continue;
            }
            var wrapped = new List<List<string>> { new() };
            foreach (var word in raw.Split(' '))
            {
                var current = wrapped[^1];
                if (current.Count > 0 && width(string.Join(' ', current.Append(word))) > max) wrapped.Add([word]);
                else current.Add(word);
            }
            Seaglass.Engine.TextLines.KeepLastLineCompany(wrapped, l => width(string.Join(' ', l)), max);
            lines.AddRange(wrapped.Select(l => string.Join(' ', l)));
        }
        return lines;
    }
}
