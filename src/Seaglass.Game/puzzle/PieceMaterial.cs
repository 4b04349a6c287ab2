namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;

/// <summary>The material parameters that drive the look of pieces and silhouettes, and the board's blending sprite shader.</summary>
public static class PieceMaterial
{
    public const string GlowColor = "_GlowColorMult";
    public const string OverrideColor = "_OverrideColor";
    public const string UseOverride = "_UseOverrideColor";
    public const string BlendShader = "spriteblend";

    /// <summary>The renderer's material, first replaced by a material of its own with the blending sprite shader unless it has one.</summary>
    public static Material Blend(Renderer renderer)
    {
        var material = renderer.SharedMaterial;
        if (string.Equals(material.Shader.Name, BlendShader, StringComparison.OrdinalIgnoreCase)) return material;
        material = new Material(BlendShader);
        renderer.SharedMaterial = material;
        return material;
    }
}
