/*
 * Converts a RuntimeKeyValueStore to and from its encrypted JSON form on streams that the caller
 * owns. Write streams JSON through an encrypting stream, going from items to fields to values;
 * Read decrypts everything into memory, checks the format and version, and then rebuilds the same
 * nesting. The small helpers at the end settle how missing, null and wrongly typed members are
 * treated, so both directions depend on them agreeing. The class keeps no state, and a record can
 * be read only with the key and vector it was written with.
 */
namespace Seaglass.Game.Core.KeyValueStorage;

using System.Security.Cryptography;
using System.Text.Json;

/// <summary>
/// The store file: the AES encryption (<see cref="StoreCrypto"/>) of UTF-8 JSON, one object
/// <c>{"format":"seaglass.keyvaluestore","version":1,"items":[...]}</c>. Each item is
/// <c>{"name","fields","ID","fieldsExpandedInEditor"}</c>, each field <c>{"name","type","value"}</c>, each value
/// <c>{"integerValue","floatValue","boolValue","stringValue","colorValue":{"r","g","b","a"},"colorValueG","colorValueB",
/// "colorValueA","integerArrayValue","floatArrayValue","boolArrayValue","stringArrayValue","colorArrayValue"}</c>.
/// Unset arrays are null, except "colorArrayValue", written empty; non-finite floats are the strings "NaN",
/// "Infinity" and "-Infinity". Reading ignores "colorValueG/B/A" and unknown members; asset references never appear.
/// </summary>
internal static class StoreFile
{
    /// <summary>
    /// Read compares this and Version for equality, so changing either makes existing files read as
    /// null.
    /// </summary>
    public const string Format = "seaglass.keyvaluestore";
    public const int Version = 1;

    /// <summary>
    /// Writes from the stream's current position and leaves the stream open for the caller to flush
    /// or close.
    /// </summary>
    public static void Write(Stream output, RuntimeKeyValueStore record, StoreCrypto crypto)
    {
        using var aes = crypto.Create();
        using var encryptor = aes.CreateEncryptor();
        using var crypt = new CryptoStream(output, encryptor, CryptoStreamMode.Write, leaveOpen: true);
        // The writer has its own block because disposing it pushes its buffered JSON into the
        // crypto stream; that must happen before the final block is flushed, or the end of the
        // text would be lost.
        using (var w = new Utf8JsonWriter(crypt))
        {
            w.WriteStartObject();
            w.WriteString("format", Format);
            w.WriteNumber("version", Version);
            w.WriteStartArray("items");
            foreach (var item in record.items) WriteItem(w, item);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        // Pads and emits the last cipher block: 33 bytes of JSON become 48, and 32 also become 48,
        // since PKCS#7 always adds padding.
        crypt.FlushFinalBlock();
    }

    /// <summary>The record, or null when the text is not a store; bad encryption or JSON throws.</summary>
    public static RuntimeKeyValueStore? Read(Stream input, StoreCrypto crypto)
    {
        using var aes = crypto.Create();
        using var decryptor = aes.CreateDecryptor();
        using var crypt = new CryptoStream(input, decryptor, CryptoStreamMode.Read, leaveOpen: true);
        using var plain = new MemoryStream();
        crypt.CopyTo(plain);
        // The document is disposed on return, so the reading methods copy every value out of it
        // into the record.
        using var doc = JsonDocument.Parse(plain.ToArray());
        var root = doc.RootElement;
        // The order matters: TryGetProperty throws on a root that is not an object, and GetString
        // and GetInt32 throw on the wrong kind. Version 2 gives null, while 1.5 passes the kind
        // test and makes GetInt32 throw.
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != Format
            || !root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || version.GetInt32() != Version)
            return null;
        var record = new RuntimeKeyValueStore();
        // Missing or null "items" gives an empty record; any other kind that is not an array
        // throws.
        foreach (var item in Array(root, "items") ?? []) record.items.Add(ReadItem(item));
        return record;
    }

    private static void WriteItem(Utf8JsonWriter w, Item item)
    {
        w.WriteStartObject();
        w.WriteString("name", item.name);
        w.WriteStartArray("fields");
        foreach (var field in item.fields)
        {
            w.WriteStartObject();
            w.WriteString("name", field.name);
            w.WriteString("type", field.type);
            w.WritePropertyName("value");
            WriteValue(w, field.value);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteString("ID", item.ID);
        w.WriteBoolean("fieldsExpandedInEditor", item.fieldsExpandedInEditor);
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes every member whatever the field's type says, so the value's layout never depends on
    /// the type string.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, FieldValue v)
    {
        w.WriteStartObject();
        w.WriteNumber("integerValue", v.integerValue);
        WriteFloat(w, "floatValue", v.floatValue);
        w.WriteBoolean("boolValue", v.boolValue);
        w.WriteString("stringValue", v.stringValue);
        w.WritePropertyName("colorValue");
        WriteColor(w, new SerializableColor(v.colorValue));
        WriteFloat(w, "colorValueG", v.colorValue.G);
        WriteFloat(w, "colorValueB", v.colorValue.B);
        WriteFloat(w, "colorValueA", v.colorValue.A);
        WriteArray(w, "integerArrayValue", v.integerArrayValue, (x, i) => x.WriteNumberValue(i));
        WriteArray(w, "floatArrayValue", v.floatArrayValue, WriteFloatValue);
        WriteArray(w, "boolArrayValue", v.boolArrayValue, (x, b) => x.WriteBooleanValue(b));
        WriteArray(w, "stringArrayValue", v.stringArrayValue, (x, s) => x.WriteStringValue(s));
        // A null colour array is written as [] and ReadValue also falls back to [], so null does
        // not survive a round trip here as it does for the other arrays.
        WriteArray(w, "colorArrayValue", v.colorArrayValue ?? [], (x, c) => WriteColor(x, new SerializableColor(c)));
        w.WriteEndObject();
    }

    /// <summary>
    /// Keeps null and empty apart: null is written as JSON null, which Array turns back into null,
    /// while an empty array stays [].
    /// </summary>
    private static void WriteArray<T>(Utf8JsonWriter w, string name, T[]? values, Action<Utf8JsonWriter, T> each)
    {
        if (values is null)
        {
            w.WriteNull(name);
            return;
        }
        w.WriteStartArray(name);
        foreach (var value in values) each(w, value);
        w.WriteEndArray();
    }

    private static void WriteColor(Utf8JsonWriter w, SerializableColor c)
    {
        w.WriteStartObject();
        WriteFloat(w, "r", c.r);
        WriteFloat(w, "g", c.g);
        WriteFloat(w, "b", c.b);
        WriteFloat(w, "a", c.a);
        w.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter w, string name, float f)
    {
        w.WritePropertyName(name);
        WriteFloatValue(w, f);
    }

    /// <summary>
    /// JSON has no literal for NaN or the infinities and WriteNumberValue rejects them, so they go
    /// out as the strings that ReadFloat recognises.
    /// </summary>
    private static void WriteFloatValue(Utf8JsonWriter w, float f)
    {
        if (float.IsFinite(f)) w.WriteNumberValue(f);
        else w.WriteStringValue(float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity");
    }

    /// <summary>
    /// Missing or null names become empty strings. An item without an ID gets a new GUID on each
    /// read, so its ID stays stable only once the store has been written again. A missing editor
    /// flag counts as true, but a null one throws.
    /// </summary>
    private static Item ReadItem(JsonElement e)
    {
        Expect(e, JsonValueKind.Object);
        var item = new Item
        {
            name = String(e, "name") ?? "",
            ID = String(e, "ID") ?? Guid.NewGuid().ToString(),
            fieldsExpandedInEditor = !e.TryGetProperty("fieldsExpandedInEditor", out var x) || x.GetBoolean(),
        };
        foreach (var f in Array(e, "fields") ?? [])
        {
            Expect(f, JsonValueKind.Object);
            // A field with no "value" gets a default FieldValue, whereas an explicit null fails
            // the object check in ReadValue.
            item.fields.Add(new Field
            {
                name = String(f, "name") ?? "",
                type = String(f, "type") ?? "",
                value = f.TryGetProperty("value", out var v) ? ReadValue(v) : new FieldValue(),
            });
        }
        return item;
    }

    /// <summary>
    /// Absent numbers, booleans and colour keep what a new FieldValue holds; the string and the
    /// arrays are assigned in every case, so absence makes them null, or empty for colours.
    /// </summary>
    private static FieldValue ReadValue(JsonElement e)
    {
        Expect(e, JsonValueKind.Object);
        var v = new FieldValue();
        // Throws when the number is not a 32-bit integer, for example 3000000000 or 1.5.
        if (e.TryGetProperty("integerValue", out var i)) v.integerValue = i.GetInt32();
        if (e.TryGetProperty("floatValue", out var f)) v.floatValue = ReadFloat(f);
        if (e.TryGetProperty("boolValue", out var b)) v.boolValue = b.GetBoolean();
        v.stringValue = String(e, "stringValue");
        if (e.TryGetProperty("colorValue", out var c) && c.ValueKind != JsonValueKind.Null) v.colorValue = ReadColor(c);
        v.integerArrayValue = Array(e, "integerArrayValue")?.Select(x => x.GetInt32()).ToArray();
        v.floatArrayValue = Array(e, "floatArrayValue")?.Select(ReadFloat).ToArray();
        v.boolArrayValue = Array(e, "boolArrayValue")?.Select(x => x.GetBoolean()).ToArray();
        v.stringArrayValue = Array(e, "stringArrayValue")?.Select(x => x.ValueKind == JsonValueKind.Null ? null : x.GetString()).ToArray();
        v.colorArrayValue = Array(e, "colorArrayValue")?.Select(ReadColor).ToArray() ?? [];
        return v;
    }

    /// <summary>
    /// Missing components count as 0, alpha included, so {"r":1} reads as red with zero alpha.
    /// </summary>
    private static Seaglass.Engine.Color ReadColor(JsonElement e)
    {
        Expect(e, JsonValueKind.Object);
        return new SerializableColor
        {
            r = e.TryGetProperty("r", out var r) ? ReadFloat(r) : 0f,
            g = e.TryGetProperty("g", out var g) ? ReadFloat(g) : 0f,
            b = e.TryGetProperty("b", out var b) ? ReadFloat(b) : 0f,
            a = e.TryGetProperty("a", out var a) ? ReadFloat(a) : 0f,
        }.ToColor();
    }

    /// <summary>
    /// The three names match by exact case; "nan", null or any other kind throws.
    /// </summary>
    private static float ReadFloat(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number => e.GetSingle(),
        JsonValueKind.String when e.GetString() == "NaN" => float.NaN,
        JsonValueKind.String when e.GetString() == "Infinity" => float.PositiveInfinity,
        JsonValueKind.String when e.GetString() == "-Infinity" => float.NegativeInfinity,
        _ => throw new InvalidDataException($"expected a number, found {e.ValueKind}"),
    };

    /// <summary>
    /// Missing and null both give null; a value of another kind, such as a number, makes GetString
    /// throw.
    /// </summary>
    private static string? String(JsonElement e, string name) =>
        !e.TryGetProperty(name, out var p) || p.ValueKind == JsonValueKind.Null ? null : p.GetString();

    /// <summary>
    /// The returned elements still point into the parsed document, so they must be consumed before
    /// Read disposes it.
    /// </summary>
    private static JsonElement[]? Array(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var p) || p.ValueKind == JsonValueKind.Null) return null;
        Expect(p, JsonValueKind.Array);
        return p.EnumerateArray().ToArray();
    }

    /// <summary>
    /// Runs before members are looked up, so a mismatch surfaces as InvalidDataException naming
    /// both kinds.
    /// </summary>
    private static void Expect(JsonElement e, JsonValueKind kind)
    {
        if (e.ValueKind != kind) throw new InvalidDataException($"expected {kind}, found {e.ValueKind}");
    }
}
