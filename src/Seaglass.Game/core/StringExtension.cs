namespace Seaglass.Game.Core;

/// <summary>Substring search and slicing used by the content parsers.</summary>
public static class StringExtension
{
    /// <summary>Start indexes of the non-overlapping occurrences, in order; none for an empty value.</summary>
    public static int[] IndexesOf(this string source, string value)
    {
        if (string.IsNullOrEmpty(value)) return Array.Empty<int>();
        var found = new List<int>();
        for (var at = source.IndexOf(value, StringComparison.Ordinal); at >= 0; at = source.IndexOf(value, at + value.Length, StringComparison.Ordinal))
            found.Add(at);
        return found.ToArray();
    }

    /// <summary>The text from <paramref name="startIndex"/> up to, not including, <paramref name="endIndex"/>; a negative end counts from the end.</summary>
    public static string Slice(this string source, int startIndex, int endIndex)
    {
        var length = endIndex < 0 ? endIndex + source.Length - startIndex : endIndex - startIndex;
        return source.Substring(startIndex, length);
    }
}
