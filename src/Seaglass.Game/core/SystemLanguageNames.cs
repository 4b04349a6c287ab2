/*
 * Matches text against each enumeration name in turn, so numeric text such as "10" is refused
 * where Enum.TryParse would accept it.
 */
namespace Seaglass.Game.Core;

/// <summary>Reads stored language names; only the enumeration's names count, never numbers.</summary>
public static class SystemLanguageNames
{
    public static bool TryParse(string? text, bool ignoreCase, out SystemLanguage language)
    {
        // Failure also leaves Unknown here, so only the return value tells it from the stored name
        // "Unknown".
        language = SystemLanguage.Unknown;
        if (string.IsNullOrEmpty(text) || !char.IsLetter(text[0])) return false;
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        foreach (var value in Enum.GetValues<SystemLanguage>())
        {
            if (!string.Equals(value.ToString(), text, comparison)) continue;
            language = value;
            return true;
        }
        return false;
    }
}
