/*
 * Serves as a forward-only cursor that SoundRecipe.Parse creates per non-blank line and shares
 * with RecipeParts, so words[0] exists and is the command.
 */
namespace Seaglass.Engine;

/// <summary>Reads the words of one recipe line in turn, throwing a line-numbered fault on anything unexpected.</summary>
internal sealed class RecipeReader(string[] words, int line)
{
    private int _next;

    public int Line => line;

    public bool AtEnd => _next >= words.Length;

    /// <summary>
    /// Returns "" at the end instead of throwing, unlike Word.
    /// </summary>
    public string Peek() => AtEnd ? "" : words[_next];

    public string Word()
    {
        if (AtEnd) throw new SoundRecipeException(line, $"'{words[0]}' needs more values");
        return words[_next++];
    }

    public double Number(double min, double max)
    {
        var w = Word();
        var v = SoundRecipe.ParseNumber(w, line);
        // Both bounds are allowed; ParseNumber has already refused NaN, which would pass these
        // comparisons.
        if (v < min || v > max) throw new SoundRecipeException(line, $"{w} is outside {min}..{max}");
        return v;
    }

    public void ExpectEnd()
    {
        if (!AtEnd) throw new SoundRecipeException(line, $"unexpected '{words[_next]}'");
    }
}
