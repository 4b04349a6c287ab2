using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Seaglass.Engine;

/// <summary>
/// Makes an SVG drawing safe to hand to a rasteriser: the drawing may refer only to itself ("#id", or an embedded
/// "data:" picture), so no file and no network address is ever opened; its nesting, its element count (with every
/// &lt;use&gt; copy counted) and its raster size are bounded. A reference outside is removed with its element or
/// attribute and reported; a drawing beyond a bound is refused as a whole.
/// </summary>
public static partial class SvgSanitizer
{
    /// <summary>Deepest element nesting accepted; shipped drawings nest 6 deep at most.</summary>
    public const int MaxDepth = 64;

    /// <summary>Most elements accepted, counting what each &lt;use&gt; copies; shipped drawings hold about 1,000 at most.</summary>
    public const int MaxElements = 50_000;

    /// <summary>Longest raster side and largest raster area accepted, in pixels; the largest shipped drawing is 7200x3600 in the 2x set.</summary>
    public const int MaxRasterSide = 8192;

    public const long MaxRasterPixels = 8192L * 4096L;

    private static readonly XNamespace s_xlink = "http://www.w3.org/1999/xlink";

    /// <summary>The cleaned drawing, the references removed from it, or the fault that refuses it.</summary>
    public sealed record Result(string? Text, IReadOnlyList<string> Removed, string? Fault);

    public static Result Clean(string text)
    {
        if (Bounds(text) is { } fault) return new Result(null, [], fault);
        XDocument doc;
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), Settings());
            doc = XDocument.Load(reader);
        }
        catch (XmlException e)
        {
            return new Result(null, [], e.Message);
        }
        var removed = new List<string>();
        foreach (var element in doc.Descendants().ToArray()) Strip(element, removed);
        var copies = CountWithCopies(doc.Root!);
        if (copies > MaxElements) return new Result(null, removed, $"its <use> copies make more than {MaxElements} elements");
        return new Result(doc.ToString(SaveOptions.DisableFormatting), removed, null);
    }

    /// <summary>Null when a bitmap of that size may be made, else why not.</summary>
    public static string? RasterSizeFault(int width, int height) =>
        width <= 0 || height <= 0 || width > MaxRasterSide || height > MaxRasterSide || (long)width * height > MaxRasterPixels
            ? $"raster size {width}x{height} is outside 1..{MaxRasterSide} a side and {MaxRasterPixels} pixels"
            : null;

    private static XmlReaderSettings Settings() => new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>Depth and element count read as a stream, so a hostile nesting never becomes a tree or a deep call.</summary>
    private static string? Bounds(string text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), Settings());
            var elements = 0;
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.Depth >= MaxDepth) return $"elements nest deeper than {MaxDepth}";
                if (++elements > MaxElements) return $"more than {MaxElements} elements";
            }
            return null;
        }
        catch (XmlException e)
        {
            return e.Message;
        }
    }

    private static void Strip(XElement element, List<string> removed)
    {
        // Already gone with a removed ancestor.
        if (element.Document is null) return;
        foreach (var name in new[] { XName.Get("href"), s_xlink + "href" })
        {
            var href = element.Attribute(name)?.Value.Trim();
            if (href is null || IsInside(href, element.Name.LocalName)) continue;
            removed.Add($"<{element.Name.LocalName}> refers to '{href}'");
            if (element.Parent is null) element.Attribute(name)!.Remove();
            else element.Remove();
            return;
        }
        if (element.Name.LocalName == "style" && OutsideUrl(element.Value) is { } styled)
        {
            removed.Add($"<style> refers to '{styled}'");
            element.Remove();
            return;
        }
        foreach (var attribute in element.Attributes().ToArray())
        {
            if (OutsideUrl(attribute.Value) is not { } url) continue;
            removed.Add($"<{element.Name.LocalName}> {attribute.Name.LocalName} refers to '{url}'");
            attribute.Remove();
        }
    }

    private static bool IsInside(string href, string element) =>
        href.StartsWith('#') || (element == "image" && href.StartsWith("data:image/", StringComparison.OrdinalIgnoreCase));

    /// <summary>The first url(...) or @import that names anything but a fragment of this drawing.</summary>
    private static string? OutsideUrl(string value)
    {
        if (!value.Contains("url(", StringComparison.OrdinalIgnoreCase) && !value.Contains("@import", StringComparison.OrdinalIgnoreCase)) return null;
        if (value.Contains("@import", StringComparison.OrdinalIgnoreCase)) return "@import";
        foreach (Match m in UrlPattern().Matches(value))
        {
            var target = m.Groups[1].Value.Trim().Trim('"', '\'').Trim();
            if (!target.StartsWith('#')) return target;
        }
        return null;
    }

    [GeneratedRegex(@"url\(([^)]*)\)", RegexOptions.IgnoreCase)]
    private static partial Regex UrlPattern();

    /// <summary>
    /// Elements drawn once every &lt;use&gt; is expanded, counted per element once and memoised, so a chain of uses
    /// that doubles at each step is counted in linear time; a use that reaches itself counts as over the limit.
    /// </summary>
    private static long CountWithCopies(XElement root)
    {
        var byId = new Dictionary<string, XElement>(StringComparer.Ordinal);
        foreach (var e in root.DescendantsAndSelf())
            if (e.Attribute("id")?.Value is { } id) byId.TryAdd(id, e);
        var memo = new Dictionary<XElement, long>();
        var open = new HashSet<XElement>();
        long Count(XElement e, int hops)
        {
            if (memo.TryGetValue(e, out var known)) return known;
            if (hops > 4 * MaxDepth || !open.Add(e)) return MaxElements + 1L;
            long total = 1;
            foreach (var child in e.Elements()) total = Math.Min(total + Count(child, hops + 1), MaxElements + 1L);
            var href = (e.Attribute("href") ?? e.Attribute(s_xlink + "href"))?.Value;
            if (e.Name.LocalName == "use" && href is ['#', .. var target] && byId.TryGetValue(target, out var used))
                total = Math.Min(total + Count(used, hops + 1), MaxElements + 1L);
            open.Remove(e);
            memo[e] = total;
            return total;
        }
        return Count(root, 0);
    }
}
