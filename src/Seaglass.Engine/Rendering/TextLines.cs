namespace Seaglass.Engine;

/// <summary>Rules shared by every wrapper of text into lines, the engine's and the backend's.</summary>
public static class TextLines
{
    /// <summary>
    /// Moves pieces down from the line before until the last line holds at least two, so no word or character stands
    /// alone at the end of a wrapped paragraph; a move that would make either line too wide is not made.
    /// </summary>
    public static void KeepLastLineCompany<T>(List<List<T>> lines, Func<List<T>, bool> fits)
    {
        while (lines.Count >= 2 && lines[^1].Count < 2 && lines[^2].Count > 2)
        {
            var before = lines[^2];
            var moved = new List<T> { before[^1] };
            moved.AddRange(lines[^1]);
            if (!fits(moved)) return;
            before.RemoveAt(before.Count - 1);
            lines[^1] = moved;
        }
    }
}
