using System.Numerics;

namespace Seaglass.Desktop.Graphics;

using Seaglass.Engine;

/// <summary>The program and uniform values one material asks for; equal values share a batch.</summary>
public readonly record struct ShaderParams(ProgramKind Program, Vector4 Tint, Vector4 Override, Vector4 Glow, float Alpha)
{
    public static readonly ShaderParams Plain = new(ProgramKind.Sprite, Vector4.One, Vector4.Zero, Vector4.Zero, 1f);

    public static ProgramKind ProgramFor(string shaderName) => shaderName.ToLowerInvariant() switch
    {
        "cheapglow" or "sublight" => ProgramKind.Glow,
        "depthmask" => ProgramKind.Hidden,
        _ => ProgramKind.Sprite,
    };

    /// <summary>Reads only parameters the material set or its shader declares, so an unset colour never washes a sprite white.</summary>
    public static ShaderParams From(Material? material)
    {
        if (material is null) return Plain;
        var name = material.Shader.Name;
        var program = ProgramFor(name);
        var tint = ColorParam(material, Material.ColorProperty, Color.White);
        if (Has(material, "_TintColor"))
        {
            var t = material.GetColor("_TintColor");
            var gain = name.Equals("transparentparticle", StringComparison.OrdinalIgnoreCase) ? 2f : 1f;
            tint *= new Vector4(t.R * gain, t.G * gain, t.B * gain, t.A * gain);
        }
        var over = ColorParam(material, "_OverrideSpriteColor", Color.Clear);
        // As a float it is a flash strength 0..1: mix halfway to white at full strength.
        if (material.Floats.TryGetValue("_OverrideSpriteColor", out var flash))
            over = new Vector4(1f, 1f, 1f, MathUtil.Clamp01(flash) * 0.5f);
        if (over.W <= 0f) over = ColorParam(material, "_OverrideColor", Color.Clear);
        var glow = program == ProgramKind.Glow
            ? ColorParam(material, "_GlowColor", Color.White)
            : ColorParam(material, "_GlowColorMult", Color.Clear);
        var alpha = Has(material, "_alpha") ? MathUtil.Clamp01(material.GetFloat("_alpha")) : 1f;
        return new ShaderParams(program, Vector4.Clamp(tint, Vector4.Zero, new Vector4(4f)), over, glow, alpha);
    }

    private static bool Has(Material m, string property) => m.Colors.ContainsKey(property) || m.Floats.ContainsKey(property)
        || m.Shader.Defaults.ContainsKey(property);

    /// <summary>A colour parameter; a float (some materials use 0/1 switches) or an absent one gives the fallback.</summary>
    private static Vector4 ColorParam(Material m, string property, Color fallback)
    {
        Color c;
        if (m.Colors.TryGetValue(property, out var set)) c = set;
        else if (m.Shader.Defaults.TryGetValue(property, out var d) && d is Color dc) c = dc;
        else c = fallback;
        return new Vector4(c.R, c.G, c.B, c.A);
    }
}
