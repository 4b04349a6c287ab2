namespace Seaglass.Game.Core;

using System.Text.Json;

/// <summary>
/// Parses JSON into the plain tree the dictionary getters walk: objects as string-keyed dictionaries in file order,
/// arrays as lists, texts, booleans, integers as <see cref="long"/> and other numbers as <see cref="double"/>.
/// </summary>
public static class JsonTree
{
    /// <summary>The tree of the text, or null (with the reason) when it is not JSON.</summary>
    public static object? Parse(string text, out string? fault)
    {
        fault = null;
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true });
            return Convert(document.RootElement);
        }
        catch (JsonException e)
        {
            fault = e.Message;
            return null;
        }
    }

    /// <summary>The object at the top of the text, or null when the text is not a JSON object.</summary>
    public static Dictionary<string, object?>? ParseObject(string text) => Parse(text, out _) as Dictionary<string, object?>;

    private static object? Convert(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().Aggregate(new Dictionary<string, object?>(StringComparer.Ordinal),
            (map, p) => { map[p.Name] = Convert(p.Value); return map; }),
        JsonValueKind.Array => element.EnumerateArray().Select(Convert).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? (object)whole : element.GetDouble(),
        _ => null,
    };
}
