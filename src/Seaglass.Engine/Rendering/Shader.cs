using System.Collections.Concurrent;

namespace Seaglass.Engine;

/// <summary>
/// A named drawing program with its parameters and default render queue. The backend maps <see cref="Name"/>
/// to its own program in content/shaders; <see cref="Find"/> never returns null and falls back to "sprite".
/// </summary>
public sealed class Shader
{
    /// <summary>Queue of ordinary opaque geometry.</summary>
    public const int GeometryQueue = 2000;

    /// <summary>Queue of blended sprites, text and particles.</summary>
    public const int TransparentQueue = 3000;

    private static readonly ConcurrentDictionary<string, Shader> s_byName = new(StringComparer.OrdinalIgnoreCase);

    static Shader()
    {
        var tex = (string name) => (name, (object?)null);
        Register("sprite", TransparentQueue, tex("_MainTex"), ("_Color", Color.White), ("_OverrideSpriteColor", 0f));
        Register("spriteblend", TransparentQueue, tex("_MainTex"), ("_Color", Color.White), ("_GlowColorMult", new Color(1, 1, 1, 0)),
            ("_OverrideColor", new Color(1, 1, 1, 0)), ("_UseOverrideColor", 0f), ("_OverrideSpriteColor", 0f));
        Register("transparentparticle", TransparentQueue, tex("_MainTex"), ("_TintColor", new Color(0.5f, 0.5f, 0.5f, 0.5f)));
        // The aquarium's planes name a second particle program; it draws as the straight-alpha sprite.
        Register("transparentparticle2", TransparentQueue, tex("_MainTex"), ("_Color", Color.White));
        Register("cheapglow", TransparentQueue, tex("_MainTex"), ("_GlowColor", Color.White), ("_blurAmount", 0.01f), ("_blurMult", 1f));
        Register("subLight", TransparentQueue, tex("_MainTex"), tex("_LightTex"), ("_GlowColor", Color.White), ("_TintColor", Color.White));
        Register("depthmask", GeometryQueue - 10);
        Register("cavewalls", GeometryQueue, tex("_MainTex"), ("_Color", Color.White));
        Register("cavewalltop", TransparentQueue, tex("_MainTex"), ("_Color", Color.White));
        Register("fadeplane", TransparentQueue, tex("_MainTex"), ("_Color", Color.White), ("_alpha", 1f));
        Register("unlit", GeometryQueue, tex("_MainTex"), ("_Color", Color.White));
    }

    private Shader(string name, int renderQueue, IReadOnlyDictionary<string, object?> defaults)
    {
        Name = name;
        RenderQueue = renderQueue;
        Defaults = defaults;
    }

    public string Name { get; }

    public int RenderQueue { get; }

    /// <summary>The parameters the program reads, with their defaults: a <see cref="Color"/>, a float, or null for a texture.</summary>
    public IReadOnlyDictionary<string, object?> Defaults { get; }

    public static Shader Sprite => s_byName["sprite"];

    public bool HasProperty(string name) => Defaults.ContainsKey(name);

    /// <summary>Declares a program; a later registration of the same name replaces the earlier one.</summary>
    public static Shader Register(string name, int renderQueue, params (string Name, object? Default)[] properties)
    {
        var defaults = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (n, d) in properties) defaults[n] = d;
        var shader = new Shader(name, renderQueue, defaults);
        s_byName[name] = shader;
        return shader;
    }

    /// <summary>True when a program of that name is declared (case ignored).</summary>
    public static bool Exists(string? name) => !string.IsNullOrWhiteSpace(name) && s_byName.ContainsKey(name.Trim());

    /// <summary>The shader of that name (case ignored, a leading folder such as "Custom/" kept); unknown names give the sprite shader and log once.</summary>
    public static Shader Find(string? name)
    {
        if (!string.IsNullOrWhiteSpace(name) && s_byName.TryGetValue(name.Trim(), out var shader)) return shader;
        Log.WarningOnce($"shader:{name}", $"shader '{name}' is unknown; drawing with the sprite shader");
        return Sprite;
    }

    public override string ToString() => $"Shader({Name})";
}
