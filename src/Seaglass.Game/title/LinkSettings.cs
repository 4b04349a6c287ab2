namespace Seaglass.Game.Title;

using System.Text.Json;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>The maker's addresses for the parents' links and the promotion, read once per engine from "Settings/links.json"; a missing or broken file, or one that is not a JSON object, leaves them empty.</summary>
public sealed record LinkSettings
{
    public const string ResourcePath = "Settings/links.json";

    private static readonly PerEngine<Holder> s_holder = new();

    public string PrivacyPolicyURL { get; init; } = "";

    public string MailtoHelpdeskURL { get; init; } = "";

    public string GdprURL { get; init; } = "";

    /// <summary>Where the promotion configuration is read from: a file or a loopback address; empty for no promotion.</summary>
    public string PromotionConfigURL { get; init; } = "";

    /// <summary>This engine's settings, read on first use; another host or a test may set its own.</summary>
    public static LinkSettings Current
    {
        get => s_holder.Value.Settings ??= Load();
        set => s_holder.Value.Settings = value;
    }

    public static LinkSettings Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the file holds {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object");
        string Read(string key) =>
            doc.RootElement.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
        return new LinkSettings { PrivacyPolicyURL = Read("privacyPolicy"), MailtoHelpdeskURL = Read("mailtoHelpdesk"), GdprURL = Read("gdpr"), PromotionConfigURL = Read("promotionConfig") };
    }

    private static LinkSettings Load()
    {
        var path = Path.Combine(Engine.Current.Options.ContentRoot, ResourcePath);
        try
        {
            return Parse(SafeFile.ReadText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"# {ResourcePath}: cannot be read ({e.Message}); the parents' links stay empty");
            return new LinkSettings();
        }
    }

    private sealed class Holder
    {
        public LinkSettings? Settings;
    }
}
