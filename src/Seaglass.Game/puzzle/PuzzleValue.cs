/*
 * Reads single attributes of a puzzle element into typed values. Float, Int and Bool share one
 * pattern: fetch the text, return the caller's default when it is null, parse it, and throw the
 * exception built by Fault when parsing fails. XMLPuzzleService.LoadPuzzleSync catches that
 * exception, so one bad attribute costs the whole puzzle.
 */
namespace Seaglass.Game.Puzzle;

using System.Globalization;
using System.Text.RegularExpressions;
using Seaglass.Engine;

/// <summary>The value syntax of puzzle attributes; an attribute that is present but malformed stops the read.</summary>
internal static partial class PuzzleValue
{
    public static string? Text(XmlPathNode node, string name) => node.GetAttribute(name);

    public static float Float(XmlPathNode node, string name, float absent)
    {
        var text = node.GetAttribute(name);
        if (text is null) return absent;
        // The pattern is narrower than TryParse: "5." and "-1.5e2" pass, while ".5", " 5" and
        // "NaN" do not. "1e39" matches but overflows to infinity, which IsFinite refuses.
        if (DecimalForm().IsMatch(text)
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
            return value;
        throw Fault(node, name, text, "is not a decimal number");
    }

    public static int Int(XmlPathNode node, string name, int absent)
    {
        var text = node.GetAttribute(name);
        if (text is null) return absent;
        // Only a leading sign is allowed, so "5.0", " 5" and the too large "3000000000" all end in
        // the fault.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        throw Fault(node, name, text, "is not an integer");
    }

    public static bool Bool(XmlPathNode node, string name, bool absent)
    {
        var text = node.GetAttribute(name);
        if (text is null) return absent;
        var trimmed = text.Trim();
        if (trimmed.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
        if (trimmed.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        throw Fault(node, name, text, "is not true or false");
    }

    public static Color32 Colour(XmlPathNode node, string name, string absent)
    {
        // The default is text as well and takes the same path through the parser, so it must be a
        // valid colour whenever the attribute can be absent.
        var text = node.GetAttribute(name) ?? absent;
        try
        {
            return ColorUtil.Parse(text);
        }
        catch (FormatException e)
        {
            throw Fault(node, name, text, "is not a colour: " + e.Message);
        }
    }

    public static string Describe(XmlPathNode node) =>
        node.GetAttribute("id") is { } id ? $"<{node.Name} id=\"{id}\">" : $"<{node.Name}>";

    private static PuzzleReadException Fault(XmlPathNode node, string name, string text, string what) =>
        new($"{Describe(node)} attribute \"{name}\" = \"{text}\" {what}");

    [GeneratedRegex(@"^[+-]?[0-9]+(\.[0-9]*)?([eE][+-]?[0-9]+)?$")]
    private static partial Regex DecimalForm();
}
