using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// Which sprites exist under which packing tag (one tag per scale, such as Icons@2x), read from the JSON resource
/// "HiDPI/HiDPI Registry"; it also decides the device scale whose sprite variants are wanted. A missing or broken
/// registry file gives an empty registry, so every lookup finds nothing.
/// </summary>
public sealed class HiDPIRegistry : EngineObject
{
    public const string prefix = "HiDPI/HiDPI_";
    public const string assetName = "HiDPI/HiDPI Registry";

    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(200);
    private static readonly Regex TagSuffix = new(@"@([0-9]+(\.[0-9]+)?x)\/", RegexOptions.CultureInvariant, MatchTimeout);
    private static readonly Regex ScaleSuffix = new(@"@([0-9]+(\.[0-9]+)?x)", RegexOptions.CultureInvariant, MatchTimeout);

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public HiDPIRegistry()
    {
        Name = assetName;
    }

    public HiDPIResourceHandle[] resources { get; set; } = [];

    public HiDPIScalingProvider scalingProvider { get; set; } = HiDPIScalingProvider.Default;

    public HiDPISpriteScaling[] spritePlatformScalings { get; set; } =
        [new("1x", 1f), new("2x", 2f), new("4x", 3f)];

    /// <summary>Kept for the registry file's sake; nothing reads it at run time.</summary>
    public bool autoRebuildIndex { get; set; } = true;

    /// <summary>An unused pair kept with the registry's format.</summary>
    public readonly record struct SpriteInfo(string GUID, string Path);

    /// <summary>The device scale once it was taken from the sprite asset set; kept for the run.</summary>
    public static float? cachedDeviceScale
    {
        get => ScreenDensityState.Current.cachedDeviceScale;
        private set => ScreenDensityState.Current.cachedDeviceScale = value;
    }

    /// <summary>The registry of the current engine, loaded at the first query (again when it was destroyed).</summary>
    public static HiDPIRegistry SharedInstance
    {
        get
        {
            var state = ScreenDensityState.Current;
            if (!Alive(state.sharedRegistry)) state.sharedRegistry = Load();
            return state.sharedRegistry!;
        }
    }

    /// <summary>The asset set's name ("1x", "2x"), or null when none is chosen.</summary>
    public static string? CurrentSpritePlatform => string.IsNullOrEmpty(SpriteAssets.Platform) ? null : SpriteAssets.Platform;

    /// <summary>The sprite asset sets are part of the engine, so they are always there.</summary>
    public static bool SpriteToolkitAvailable => true;

    /// <summary>The whole-number scale whose sprite variants are wanted.</summary>
    public float DeviceScale
    {
        get
        {
            if (cachedDeviceScale is { } cached) return cached;
            if (scalingProvider != HiDPIScalingProvider.SpriteToolkit) return HiDPIScreen.RoundHalfUp(HiDPIScreen.Scale);
            var platform = CurrentSpritePlatform;
            foreach (var scaling in spritePlatformScalings)
            {
                if (string.Equals(scaling.spritePlatform, platform, StringComparison.Ordinal))
                {
                    cachedDeviceScale = scaling.scalingFactor;
                    return scaling.scalingFactor;
                }
            }
            return 1f;
        }
    }

    /// <summary>True when the path's packing tag carries a scale suffix directly before the slash.</summary>
    public static bool ValidSpritePath(string? path) => !string.IsNullOrEmpty(path) && SafeIsMatch(TagSuffix, path);

    public static bool HasScaleSuffix(string? name) => !string.IsNullOrEmpty(name) && SafeIsMatch(ScaleSuffix, name);

    /// <summary>The sprite at "tag/name", with an "@1x" ending optional on both the path and the registry's list; null when absent.</summary>
    public Sprite? SpriteFromPath(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var slash = path.IndexOf('/');
        if (slash < 0 || slash != path.LastIndexOf('/')) return null;
        var tag = path[..slash];
        var wanted = CutScaleOne(path[(slash + 1)..]);
        var handle = resources.FirstOrDefault(h => h is not null && h.Name == tag);
        if (handle is null) return null;
        foreach (var entry in handle.Contents)
        {
            if (entry is null || CutScaleOne(entry) != wanted) continue;
            var resource = HiDPIResource.Load(handle.Name);
            return resource?.Sprites.FirstOrDefault(s => Alive(s) && s!.Name == entry);
        }
        return null;
    }

    /// <summary>The sprites of the tag resource named by <paramref name="guid"/>, or null when it does not exist.</summary>
    public IReadOnlyList<Sprite?>? LoadResourceByGUID(string guid) => HiDPIResource.Load(guid)?.Sprites;

    private static string CutScaleOne(string name) => name.EndsWith("@1x", StringComparison.Ordinal) ? name[..^3] : name;

    internal static bool SafeIsMatch(Regex regex, string input)
    {
        try
        {
            return regex.IsMatch(input);
        }
        catch (RegexMatchTimeoutException)
        {
            Log.WarningOnce($"hidpi-regex:{input.Length}", $"sprite path of {input.Length} characters took too long to check; treated as not scaled");
            return false;
        }
    }

    /// <summary>A registry from its file's text; throws <see cref="JsonException"/> when it is not one.</summary>
    public static HiDPIRegistry Parse(string json)
    {
        var registry = JsonSerializer.Deserialize<HiDPIRegistry>(json, JsonOptions) ?? new HiDPIRegistry();
        registry.resources ??= [];
        registry.spritePlatformScalings ??= [];
        foreach (var handle in registry.resources) handle?.Contents ??= [];
        return registry;
    }

    private static HiDPIRegistry Load()
    {
        var text = Resources.LoadText(assetName);
        if (text is null) return new HiDPIRegistry();
        try
        {
            return Parse(text.Text);
        }
        catch (JsonException e)
        {
            Log.Warning($"density registry '{assetName}': unreadable ({e.Message}); using an empty registry");
            return new HiDPIRegistry();
        }
    }
}
