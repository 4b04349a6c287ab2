/*
 * Turns the JSON text of a promotion configuration into one record of plain strings, a list and
 * flags for a single language. Parse reaches each value with Path, picks the language's entry with
 * Localized where the value is kept per language, and finishes with Text or a check of the kind,
 * so a wrong kind becomes an empty value and not an exception. Addresses are taken as written
 * here; PromotionController checks them before use.
 */
namespace Seaglass.Game.Title;

using System.Text.Json;

/// <summary>
/// The values read from a promotion configuration for one download language. A localized value is an object keyed by
/// language code: the language's own entry, else "base", else none. Anything missing or of the wrong kind stays empty.
/// </summary>
public sealed record PromotionConfig
{
    public string VideoURL { get; init; } = "";
    /// <summary>
    /// True only when the video has an entry under the language's own code; "base" does not count.
    /// With only a "base" video and language "de", VideoURL is filled while this stays false.
    /// </summary>
    public bool IsCurrentLanguageSupported { get; init; }
    public IReadOnlyList<string> CornerVideoURLs { get; init; } = [];
    public string CornerVideoPreviewURL { get; init; } = "";
    public string AppStoreURL { get; init; } = "";
    public string PromotionURL { get; init; } = "";
    public string StampImageURL { get; init; } = "";
    public string InterstitialImageURL { get; init; } = "";
    public string VideoBannerURL { get; init; } = "";
    public bool StampActive { get; init; }
    public bool InterstitialActive { get; init; }

    /// <summary>The configuration in <paramref name="json"/>; a body that is not a JSON object reads as one without keys.</summary>
    public static PromotionConfig Parse(string json, string languageCode)
    {
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(json);
            // The clone outlives doc, which is disposed at the end of this block; elements still
            // tied to doc would throw when read below.
            root = doc.RootElement.Clone();
        }
        catch (JsonException)
        {
            return new PromotionConfig();
        }
        if (root.ValueKind != JsonValueKind.Object) return new PromotionConfig();
        var video = Path(root, "video.url");
        return new PromotionConfig
        {
            VideoURL = Text(Localized(video, languageCode)),
            IsCurrentLanguageSupported = video is { ValueKind: JsonValueKind.Object } v && v.TryGetProperty(languageCode, out _),
            CornerVideoURLs = Localized(Path(root, "corner-video.video-urls"), languageCode) is { ValueKind: JsonValueKind.Array } list
                ? list.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!).ToArray()
                : [],
            CornerVideoPreviewURL = Text(Localized(Path(root, "corner-video.preview-url"), languageCode)),
            AppStoreURL = Text(Path(root, "play-store-url")),
            PromotionURL = Text(Path(root, "promotion-url")),
            StampImageURL = Text(Localized(Path(root, "stamp-image-url"), languageCode)),
            InterstitialImageURL = Text(Localized(Path(root, "interstitial-image-url"), languageCode)),
            VideoBannerURL = Text(Localized(Path(root, "video-banner-url"), languageCode)),
            StampActive = Path(root, "stamp-active") is { ValueKind: JsonValueKind.True },
            InterstitialActive = Path(root, "interstitial-active") is { ValueKind: JsonValueKind.True },
        };
    }

    /// <summary>
    /// Follows one object key per dotted part: "corner-video.preview-url" reads "corner-video",
    /// then "preview-url" inside it. A missing key or a non-object on the way gives null.
    /// </summary>
    private static JsonElement? Path(JsonElement root, string dotted)
    {
        var at = root;
        foreach (var key in dotted.Split('.'))
        {
            if (at.ValueKind != JsonValueKind.Object || !at.TryGetProperty(key, out var next)) return null;
            at = next;
        }
        return at;
    }

    private static JsonElement? Localized(JsonElement? value, string languageCode)
    {
        if (value is not { ValueKind: JsonValueKind.Object } v) return null;
        // An own entry wins by being present, whatever its kind: a number here is returned, Text
        // turns it into "", and "base" is not tried.
        if (v.TryGetProperty(languageCode, out var own)) return own;
        return v.TryGetProperty("base", out var fallback) ? fallback : null;
    }

    private static string Text(JsonElement? value) => value is { ValueKind: JsonValueKind.String } s ? s.GetString() ?? "" : "";
}
