using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// A sprite named by "PackingTag@Nx/SpriteName" that resolves, at its first read, to the variant of the device scale,
/// falling back to lower scales and then to the path as given; one warning is written the first time it falls back.
/// A reference that resolved to nothing tries again at the next read.
/// </summary>
public sealed class HiDPISprite
{
    private static readonly Regex ScaleSuffix =
        new(@"@[0-9]+(\.[0-9]+)?x", RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(200));

    public Sprite? m_innerSprite;
    public bool m_resourceUnavailable;
    public string? m_spritePath;
    public bool m_Dirty;

    /// <summary>A reference to that path; the packing tag must carry a scale suffix.</summary>
    public static HiDPISprite FromPath(string path)
    {
        if (!HiDPIRegistry.ValidSpritePath(path)) throw new ArgumentException("`Path` must be of format: <PackingTag>/<SpriteName>", nameof(path));
        return new HiDPISprite { m_spritePath = path };
    }

    public static implicit operator bool(HiDPISprite? reference) => reference is not null;

    public static implicit operator Sprite?(HiDPISprite? reference) => reference?.innerSprite;

    public static explicit operator HiDPISprite(Sprite? sprite) => new() { m_innerSprite = sprite };

    public Sprite? innerSprite
    {
        get => Resolve();
        set => m_innerSprite = value;
    }

    public string name => innerSprite?.Name ?? "";

    public Rect rect => innerSprite?.TextureRect ?? new Rect(0, 0, 0, 0);

    /// <summary>Nine-slice border (left, bottom, right, top); the engine's sprites have none.</summary>
    public Vector4 border => Vector4.Zero;

    public float pixelsPerUnit => innerSprite?.PixelsPerUnit ?? 0f;

    public bool ResourceAvailable => !m_resourceUnavailable;

    /// <summary>
    /// Rewrites every scale suffix to the forced scale (else the device scale); when the path had exactly one suffix
    /// (the tag's), the sprite name gets the suffix too.
    /// </summary>
    public static string ScaledPathFromPath(string path, float? forcedScale)
    {
        var deviceScale = HiDPIRegistry.SharedInstance.DeviceScale;
        var suffix = "@" + (forcedScale ?? deviceScale).ToString(CultureInfo.InvariantCulture) + "x";
        MatchCollection matches;
        try
        {
            matches = ScaleSuffix.Matches(path);
            _ = matches.Count;
        }
        catch (RegexMatchTimeoutException)
        {
            Log.WarningOnce($"hidpi-scale:{path.Length}", $"sprite path of {path.Length} characters took too long to rewrite; kept as given");
            return path;
        }
        var result = new StringBuilder(path.Length + 8);
        var at = 0;
        foreach (Match m in matches)
        {
            result.Append(path, at, m.Index - at).Append(suffix);
            at = m.Index + m.Length;
        }
        result.Append(path, at, path.Length - at);
        if (matches.Count == 1) result.Append(suffix);
        return result.ToString();
    }

    public static ScaledSpriteResult ScaledSpriteForPath(string path, bool allowFallback)
    {
        var registry = HiDPIRegistry.SharedInstance;
        var deviceScale = registry.DeviceScale;
        var displayScalePath = ScaledPathFromPath(path, null);
        var sprite = registry.SpriteFromPath(displayScalePath);
        if (sprite is not null || !allowFallback) return new ScaledSpriteResult(sprite, false, displayScalePath, displayScalePath, deviceScale);

        for (var s = MathF.Round(deviceScale - 1f); s > 0f; s = MathF.Round(s - 1f))
        {
            var lowerPath = ScaledPathFromPath(path, s);
            var lower = registry.SpriteFromPath(lowerPath);
            if (lower is not null) return new ScaledSpriteResult(lower, true, displayScalePath, lowerPath, s);
        }
        return new ScaledSpriteResult(registry.SpriteFromPath(path), true, displayScalePath, path, null);
    }

    public static Sprite? SpriteFromPath(string path) => HiDPIRegistry.SharedInstance.SpriteFromPath(path);

    private Sprite? Resolve()
    {
        if (!m_Dirty && (m_innerSprite is not null || string.IsNullOrEmpty(m_spritePath))) return m_innerSprite;
        var r = ScaledSpriteForPath(m_spritePath ?? "", allowFallback: true);
        if ((r.isFallbackSprite || r.sprite is null) && !string.IsNullOrEmpty(m_spritePath) && !m_resourceUnavailable)
        {
            var scale = HiDPIRegistry.SharedInstance.DeviceScale.ToString(CultureInfo.InvariantCulture);
            var fallback = r.scale.HasValue
                ? $"falling back to sprite: {r.spritePath}"
                : $"falling back to the sprite that was originally set in the HiDPIImage component: {m_spritePath}";
            Log.Warning($"Could not load sprite variant for current display scale {scale}x, {fallback}\nCould not load sprite at path: {r.displayScalePath}");
            m_resourceUnavailable = true;
        }
        m_Dirty = false;
        m_innerSprite = r.sprite;
        return m_innerSprite;
    }
}
