/*
 * Turns rig JSON into a Rig of parts and animations, rejecting malformed input with a
 * RigFormatException that names the offending entry. Parse reads the parts first, since animation
 * tracks refer to parts by index and need their final order. A fault in the parts ends the parse,
 * while a format fault in the animations is handed back as text beside a rig without animations.
 * The small readers at the end share one convention: the Optional ones take a fallback for an
 * absent property but still throw on a value of the wrong kind.
 */
using System.Numerics;
using System.Text.Json;

namespace Seaglass.Engine;

/// <summary>
/// Reads the rig format (see content/rigs/README.md). Parts and animations are read separately:
/// broken parts lose the whole rig, broken animations keep the parts in their rest pose.
/// </summary>
public static class RigParser
{
    /// <summary>Most parts in one rig; shipped rigs hold 11 at most.</summary>
    public const int MaxParts = 256;

    /// <summary>Longest chain of parents above a part; shipped rigs have 2 at most.</summary>
    public const int MaxParentChain = 32;

    /// <summary>
    /// Rig files may carry comments and trailing commas, which strict JSON would refuse.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Parses rig text; <paramref name="animationError"/> is set when only the animations were broken.</summary>
    public static Rig Parse(string name, string json, out string? animationError)
    {
        animationError = null;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, s_options);
        }
        catch (JsonException e)
        {
            // Rewrapped so that a syntax error reaches the caller as the same exception type as a
            // structural one.
            throw new RigFormatException($"not valid JSON ({e.Message})");
        }
        // JsonElement values are views into the document and die with it, so everything must be
        // copied into strings, numbers and arrays before this block ends. The sorted key and event
        // lists are made into arrays for that reason too, not left as lazy queries.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new RigFormatException("the file is not a JSON object");
            var parts = ReadParts(root);
            IReadOnlyList<RigAnimation> animations;
            try
            {
                animations = ReadAnimations(root, parts);
            }
            catch (Exception e) when (e is RigFormatException or InvalidOperationException or FormatException)
            {
                // One bad animation discards the whole list, including those already read. Besides
                // the parser's own exception, this covers what JsonElement throws itself:
                // InvalidOperationException for a property lookup on a non-object, FormatException
                // for an "int" such as 1.5.
                animationError = e.Message;
                animations = Array.Empty<RigAnimation>();
            }
            return new Rig(name, parts, animations);
        }
    }

    /// <summary>
    /// Collects and checks all names first, then places parts in repeated passes until each stands
    /// after its parent. An empty array is valid and gives an empty list.
    /// </summary>
    private static List<RigPart> ReadParts(JsonElement root)
    {
        if (!root.TryGetProperty("parts", out var list) || list.ValueKind != JsonValueKind.Array)
            throw new RigFormatException("\"parts\" must be an array");
        // Keeps file order and the names already read, so the passes below need not parse them
        // again.
        var raw = new List<(JsonElement El, string Name, string? Parent)>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        if (list.GetArrayLength() > MaxParts) throw new RigFormatException($"more than {MaxParts} parts");
        foreach (var el in list.EnumerateArray())
        {
            var name = RequiredString(el, "name", "part");
            if (!names.Add(name)) throw new RigFormatException($"part \"{name}\" is defined twice");
            raw.Add((el, name, OptionalString(el, "parent")));
        }
        // parent-first order, so poses compose in one pass
        var ordered = new List<RigPart>();
        var indexByName = new Dictionary<string, int>(StringComparer.Ordinal);
        // Each pass places the parts whose parent is already placed. With hand (parent arm), arm
        // (parent body) and body in file order, pass one places body at 0, pass two arm at 1 and
        // pass three hand at 2.
        while (ordered.Count < raw.Count)
        {
            var progressed = false;
            foreach (var (el, name, parent) in raw)
            {
                if (indexByName.ContainsKey(name)) continue;
                // Tested before waiting for the parent; otherwise a misspelt parent would stall
                // the loop and be reported as a cycle.
                if (parent is not null && !names.Contains(parent))
                    throw new RigFormatException($"part \"{name}\" names an unknown parent \"{parent}\"");
                var parentIndex = -1;
                // The parent exists but is not placed yet, so this part waits for a later pass.
                if (parent is not null && !indexByName.TryGetValue(parent, out parentIndex)) continue;
                if (parentIndex >= 0 && ChainLength(ordered, parentIndex) >= MaxParentChain)
                    throw new RigFormatException($"part \"{name}\" hangs below a chain of more than {MaxParentChain} parents");
                // The count before the add is the part's own index, and it must equal its position
                // in the list because parent indexes and tracks point there.
                indexByName[name] = ordered.Count;
                ordered.Add(ReadPart(el, name, parent, parentIndex, ordered.Count));
                progressed = true;
            }
            // A full pass that places nothing can't succeed later either: the parts left wait on
            // each other, or one names itself as parent. Without this check the loop would not
            // end.
            if (!progressed) throw new RigFormatException("the parts' parents form a cycle");
        }
        return ordered;
    }

    /// <summary>
    /// Counts the part at the index together with its ancestors: 1 for a root, 2 for a child of a
    /// root. The walk ends because a placed part's parent has a lower index.
    /// </summary>
    private static int ChainLength(List<RigPart> ordered, int index)
    {
        var length = 1;
        for (var at = ordered[index].ParentIndex; at >= 0; at = ordered[at].ParentIndex) length++;
        return length;
    }

    private static RigPart ReadPart(JsonElement el, string name, string? parent, int parentIndex, int index)
    {
        var what = $"part \"{name}\"";
        // Without "rest" the identity pose stands. With it, each missing field falls back on its
        // own, so a rest giving only "rotation" keeps scale one and alpha 1.
        var rest = PartPose.Identity;
        if (el.TryGetProperty("rest", out var r))
        {
            if (r.ValueKind != JsonValueKind.Object) throw new RigFormatException($"{what}: \"rest\" must be an object");
            // The draw order is read as a float and cut towards zero, so 2.7 becomes 2.
            rest = new PartPose(
                OptionalVector(r, "position", Vector2.Zero, what),
                OptionalFloat(r, "rotation", 0f, what),
                OptionalVector(r, "scale", Vector2.One, what),
                OptionalFloat(r, "alpha", 1f, what),
                (int)OptionalFloat(r, "order", 0f, what));
        }
        return new RigPart
        {
            Name = name,
            Index = index,
            Parent = parent,
            ParentIndex = parentIndex,
            Collection = OptionalString(el, "collection") ?? "",
            Sprite = OptionalString(el, "sprite") ?? "",
            Pivot = OptionalVector(el, "pivot", new Vector2(0.5f, 0.5f), what),
            Rest = rest,
        };
    }

    private static IReadOnlyList<RigAnimation> ReadAnimations(JsonElement root, List<RigPart> parts)
    {
        // A rig without "animations" is a valid static rig, not an error; a present value that
        // isn't an array is one.
        if (!root.TryGetProperty("animations", out var list)) return Array.Empty<RigAnimation>();
        if (list.ValueKind != JsonValueKind.Array) throw new RigFormatException("\"animations\" must be an array");
        // Names are known to be unique here because ReadParts refuses duplicates; ToDictionary
        // would throw on a repeat.
        var partIndex = parts.ToDictionary(p => p.Name, p => p.Index, StringComparer.Ordinal);
        var result = new List<RigAnimation>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var el in list.EnumerateArray())
        {
            var name = RequiredString(el, "name", "animation");
            var what = $"animation \"{name}\"";
            if (!seen.Add(name)) throw new RigFormatException($"{what} is defined twice");
            // A missing length counts as 0, which then leaves 0 as the only time its events may
            // have.
            var length = OptionalFloat(el, "length", 0f, what);
            if (length < 0) throw new RigFormatException($"{what}: \"length\" must not be negative");
            var tracks = new List<PartTrack>();
            if (el.TryGetProperty("parts", out var keyed))
            {
                if (keyed.ValueKind != JsonValueKind.Object) throw new RigFormatException($"{what}: \"parts\" must be an object");
                foreach (var p in keyed.EnumerateObject())
                {
                    if (!partIndex.TryGetValue(p.Name, out var index))
                        throw new RigFormatException($"{what} keys an unknown part \"{p.Name}\"");
                    var where = $"{what}, part \"{p.Name}\"";
                    tracks.Add(new PartTrack
                    {
                        PartIndex = index,
                        Position = Keys(p.Value, "position", where, v => ReadVector(v, where)),
                        Rotation = Keys(p.Value, "rotation", where, v => ReadFloat(v, where)),
                        Scale = Keys(p.Value, "scale", where, v => ReadVector(v, where)),
                        Alpha = Keys(p.Value, "alpha", where, v => ReadFloat(v, where)),
                    });
                }
            }
            // Only a literal true makes it loop; any other value, even the string "true", reads as
            // false without an error.
            result.Add(new RigAnimation
            {
                Name = name,
                Length = length,
                Loop = el.TryGetProperty("loop", out var loop) && loop.ValueKind == JsonValueKind.True,
                Tracks = tracks,
                Events = ReadEvents(el, length, what),
            });
        }
        return result;
    }

    private static RigEvent[] ReadEvents(JsonElement el, float length, string what)
    {
        if (!el.TryGetProperty("events", out var list)) return Array.Empty<RigEvent>();
        if (list.ValueKind != JsonValueKind.Array) throw new RigFormatException($"{what}: \"events\" must be an array");
        var events = new List<RigEvent>();
        foreach (var e in list.EnumerateArray())
        {
            var name = RequiredString(e, "name", $"{what}: event");
            var time = OptionalFloat(e, "time", 0f, what);
            // Both ends are allowed: with a length of 1.5, events at 0 and 1.5 pass and one at 1.6
            // is refused.
            if (time < 0 || time > length) throw new RigFormatException($"{what}: event \"{name}\" at {time} s lies outside the animation");
            // Absent payloads stay null, which keeps them distinct from a given 0 or empty string.
            events.Add(new RigEvent
            {
                Name = name,
                Time = time,
                String = OptionalString(e, "string"),
                Int = e.TryGetProperty("int", out var i) ? i.GetInt32() : null,
                Float = e.TryGetProperty("float", out var f) ? ReadFloat(f, what) : null,
            });
        }
        // OrderBy is stable, so events at the same time keep their file order.
        return events.OrderBy(e => e.Time).ToArray();
    }

    /// <summary>
    /// Reads one channel of a track, with the read delegate supplying the value type. A missing
    /// channel gives an empty array; keys may be listed in any order, since they are sorted by
    /// time, and equal times keep file order.
    /// </summary>
    private static RigKey<T>[] Keys<T>(JsonElement track, string channel, string where, Func<JsonElement, T> read) where T : struct
    {
        if (!track.TryGetProperty(channel, out var list)) return Array.Empty<RigKey<T>>();
        if (list.ValueKind != JsonValueKind.Array) throw new RigFormatException($"{where}: \"{channel}\" must be an array of keys");
        var keys = new List<RigKey<T>>();
        foreach (var k in list.EnumerateArray())
        {
            if (!k.TryGetProperty("value", out var v)) throw new RigFormatException($"{where}: a \"{channel}\" key has no \"value\"");
            keys.Add(new RigKey<T>(OptionalFloat(k, "time", 0f, where), read(v), ReadCurve(k, where)));
        }
        return keys.OrderBy(k => k.Time).ToArray();
    }

    private static KeyCurve ReadCurve(JsonElement key, string where)
    {
        var text = OptionalString(key, "curve");
        if (text is null) return KeyCurve.Linear;
        // TryParse also accepts numeric text, even for numbers without a named member, so
        // IsDefined is needed to refuse those.
        return Enum.TryParse<KeyCurve>(text, ignoreCase: true, out var c) && Enum.IsDefined(c)
            ? c
            : throw new RigFormatException($"{where}: unknown curve \"{text}\"");
    }

    private static string RequiredString(JsonElement el, string prop, string what)
    {
        // Looking up a property on a non-object would throw InvalidOperationException, which Parse
        // does not catch while reading parts.
        if (el.ValueKind != JsonValueKind.Object) throw new RigFormatException($"a {what} entry is not an object");
        var s = OptionalString(el, prop);
        return string.IsNullOrEmpty(s) ? throw new RigFormatException($"a {what} has no \"{prop}\"") : s;
    }

    /// <summary>
    /// An explicit null counts as absent here, unlike in the number and vector readers, which
    /// refuse it.
    /// </summary>
    private static string? OptionalString(JsonElement el, string prop)
    {
        if (!el.TryGetProperty(prop, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        return v.ValueKind == JsonValueKind.String ? v.GetString() : throw new RigFormatException($"\"{prop}\" must be a string");
    }

    private static float OptionalFloat(JsonElement el, string prop, float fallback, string what) =>
        el.TryGetProperty(prop, out var v) ? ReadFloat(v, $"{what}: \"{prop}\"") : fallback;

    private static Vector2 OptionalVector(JsonElement el, string prop, Vector2 fallback, string what) =>
        el.TryGetProperty(prop, out var v) ? ReadVector(v, $"{what}: \"{prop}\"") : fallback;

    private static float ReadFloat(JsonElement v, string what)
    {
        if (v.ValueKind != JsonValueKind.Number) throw new RigFormatException($"{what} must be a number");
        // A number too large for a float, such as 1e40, comes back as infinity on current .NET,
        // hence the finite check that follows.
        var f = v.GetSingle();
        return float.IsFinite(f) ? f : throw new RigFormatException($"{what} is out of range");
    }

    /// <summary>A vector is [x, y]; a single number means the same value on both axes.</summary>
    private static Vector2 ReadVector(JsonElement v, string what)
    {
        if (v.ValueKind == JsonValueKind.Number) return new Vector2(ReadFloat(v, what));
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2) throw new RigFormatException($"{what} must be [x, y]");
        return new Vector2(ReadFloat(v[0], what), ReadFloat(v[1], what));
    }
}
