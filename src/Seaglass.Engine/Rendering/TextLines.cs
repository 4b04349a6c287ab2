namespace Seaglass.Engine;

/// <summary>Rules shared by every wrapper of text into lines, the engine's and the backend's.</summary>
public static class TextLines
{
    /// <summary>
    /// Moves pieces down from the line before while the last line of a wrapped paragraph holds a single piece or is
    /// narrower than a quarter of the width, so no word or character is left alone at its end. A move is made only
    /// while both lines fit, the line before keeps two pieces and stays the wider one; the count of lines never changes.
    /// </summary>
    public static void KeepLastLineCompany<T>(List<List<T>> lines, Func<List<T>, float> width, float max)
    {
        while (lines.Count >= 2 && lines[^2].Count > 2 && (lines[^1].Count < 2 || width(lines[^1]) < max / 4f))
        {
            var before = lines[^2];
            var moved = new List<T> { before[^1] };
            moved.AddRange(lines[^1]);
            var shorter = before.GetRange(0, before.Count - 1);
            if (width(moved) > max || (lines[^1].Count >= 2 && width(shorter) < width(moved))) return;
            lines[^2] = shorter;
            lines[^1] = moved;
        }
    }
}
