using System.Globalization;
using System.Xml;

namespace Seaglass.Engine;

/// <summary>The size an SVG file declares on its root element, read without rasterising; broken when unreadable.</summary>
internal readonly record struct SvgSize(float Width, float Height, bool Broken, string? Fault)
{
    private const int HeadBytes = 4096;

    private static readonly XmlReaderSettings s_settings =
        new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };

    // Sizes read this run, by file, with the length and time the file had: a collection loaded again (a scene visited
    // again) costs a look at each file's details, and a file changed since is read again.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, (long Length, DateTime Written, SvgSize Size)> s_known =
        new(StringComparer.Ordinal);

    public static SvgSize Read(string path)
    {
        (long Length, DateTime Written)? stamp = null;
        try
        {
            var info = new FileInfo(path);
            if (info.Exists) stamp = (info.Length, info.LastWriteTimeUtc);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
        }
        if (stamp is { } now && s_known.TryGetValue(path, out var known) && (known.Length, known.Written) == now) return known.Size;
        var size = ReadHead(path);
        if (stamp is { } seen) s_known[path] = (seen.Length, seen.Written, size);
        return size;
    }

    private static SvgSize ReadHead(string path)
    {
        try
        {
            // Only the root element is read, so only the file's first block is: a drawing's size costs no more than
            // its head, however many shapes follow.
            SafeFile.EnsureRegular(path);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, HeadBytes);
            if (stream.Length > SafeFile.ContentMaxBytes) return Fail($"larger than {SafeFile.ContentMaxBytes} bytes");
            using var reader = XmlReader.Create(stream, s_settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
                return Fail("the root element is not <svg>");
            var w = Length(reader.GetAttribute("width"));
            var h = Length(reader.GetAttribute("height"));
            if (w is null || h is null)
            {
                var box = ViewBox(reader.GetAttribute("viewBox"));
                if (box is null) return Fail("no width and height and no usable viewBox");
                w ??= box.Value.W;
                h ??= box.Value.H;
            }
            if (!(w > 0f) || !(h > 0f)) return Fail($"size {w} x {h} is not positive");
            return new SvgSize(w.Value, h.Value, false, null);
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            return Fail(e.Message);
        }
    }

    private static SvgSize Fail(string fault) => new(0, 0, true, fault);

    /// <summary>An absolute length in CSS pixels; null for percentages or unreadable values.</summary>
    private static float? Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var s = text.Trim();
        var unit = 1f;
        foreach (var (suffix, k) in Units)
        {
            if (!s.EndsWith(suffix, StringComparison.OrdinalIgnoreCase)) continue;
            s = s[..^suffix.Length];
            unit = k;
            break;
        }
        if (s.EndsWith('%')) return null;
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v * unit : null;
    }

    private static readonly (string Suffix, float Pixels)[] Units =
        [("px", 1f), ("pt", 96f / 72f), ("pc", 16f), ("mm", 96f / 25.4f), ("cm", 96f / 2.54f), ("in", 96f)];

    private static (float W, float H)? ViewBox(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w)) return null;
        if (!float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h)) return null;
        return (w, h);
    }
}
