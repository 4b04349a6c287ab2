namespace Seaglass.Game.Puzzle;

using System.Globalization;

/// <summary>
/// Colours as the puzzle files write them: "#rgb", "#rrggbb", "#aarrggbb", "rgb(r,g,b)", "rgba(r,g,b,a)" and
/// "argb(a,r,g,b)", in any letter case with blanks anywhere. Text of another shape reads as black; a component that is
/// not a byte, or a pair that is not two hex digits, throws <see cref="FormatException"/>.
/// </summary>
public static class ColorUtil
{
    public static Color32 Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Color32.Black;
        var s = text.ToLowerInvariant().Replace(" ", "", StringComparison.Ordinal);
        if (s.StartsWith('#'))
        {
            var hex = s[1..];
            if (hex.Length == 3) hex = string.Concat(hex.Select(c => $"{c}{c}"));
            return hex.Length switch
            {
                6 => Hex2RGB(hex),
                8 => Hex2ARGB(hex),
                _ => Color32.Black,
            };
        }
        if (s.IndexOf(')') != s.Length - 1) return Color32.Black;
        if (s.StartsWith("argb(", StringComparison.Ordinal))
            return Components(s, "argb(", 4) is { } v ? new Color32(v[1], v[2], v[3], v[0]) : Color32.Black;
        if (s.StartsWith("rgba(", StringComparison.Ordinal))
            return Components(s, "rgba(", 4) is { } v ? new Color32(v[0], v[1], v[2], v[3]) : Color32.Black;
        if (s.StartsWith("rgb(", StringComparison.Ordinal))
            return Components(s, "rgb(", 3) is { } v ? new Color32(v[0], v[1], v[2], 255) : Color32.Black;
        return Color32.Black;
    }

    /// <summary>Six hex digits rrggbb, "#" optional; alpha 255.</summary>
    public static Color32 Hex2RGB(string text)
    {
        var b = HexBytes(text, 3);
        return new Color32(b[0], b[1], b[2], 255);
    }

    /// <summary>Eight hex digits aarrggbb, "#" optional.</summary>
    public static Color32 Hex2ARGB(string text)
    {
        var b = HexBytes(text, 4);
        return new Color32(b[1], b[2], b[3], b[0]);
    }

    /// <summary>Eight hex digits rrggbbaa, "#" optional.</summary>
    public static Color32 Hex2RGBA(string text)
    {
        var b = HexBytes(text, 4);
        return new Color32(b[0], b[1], b[2], b[3]);
    }

    public static string RGB2Hex(Color32 c) => $"{c.R:X2}{c.G:X2}{c.B:X2}";

    public static string ARGB2Hex(Color32 c) => $"{c.A:X2}{c.R:X2}{c.G:X2}{c.B:X2}";

    public static string RGBA2Hex(Color32 c) => $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";

    // Null when the comma count is wrong (the text reads as black).
    private static byte[]? Components(string s, string prefix, int count)
    {
        var parts = s[prefix.Length..^1].Split(',');
        if (parts.Length != count) return null;
        return parts.Select(Byte).ToArray();
    }

    private static byte Byte(string part) =>
        part.Length > 0 && part.All(char.IsAsciiDigit)
        && int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v <= 255
            ? (byte)v
            : throw new FormatException($"colour component '{part}' is not a number from 0 to 255");

    private static byte[] HexBytes(string text, int count)
    {
        var hex = text.StartsWith('#') ? text[1..] : text;
        if (hex.Length < count * 2) throw new FormatException($"'{text}' has fewer than {count * 2} hex digits");
        var bytes = new byte[count];
        for (var i = 0; i < count; i++)
        {
            var pair = hex.Substring(i * 2, 2);
            if (!pair.All(char.IsAsciiHexDigit) || !byte.TryParse(pair, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out bytes[i]))
                throw new FormatException($"'{pair}' is not a pair of hex digits");
        }
        return bytes;
    }
}
