namespace Seaglass.Desktop.Text;

/// <summary>Breaks text into lines at '\n' and, given a width, between words; a word wider than the width keeps its own line.</summary>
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
            var current = "";
            foreach (var word in raw.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && width(candidate) > max)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            lines.Add(current);
        }
        return lines;
    }
}
