namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;

/// <summary>The material parameters that drive the look of pieces and silhouettes, and the board's blending sprite shader.</summary>
public static class PieceMaterial
{
    public const string GlowColor = "_GlowColorMult";
    public const string OverrideColor = "_OverrideColor";
    public const string UseOverride = "_UseOverrideColor";
    public const string BlendShader = "spriteblend";

    /// <summary>Gives the renderer its own instance of the blending sprite shader, unless it already uses it.</summary>
    public static Material Blend(Renderer renderer)
    {
        var material = renderer.Material;
        if (!string.Equals(material.Shader.Name, BlendShader, StringComparison.OrdinalIgnoreCase))
        {
            material = new Material(BlendShader);
            renderer.Material = material;
        }
        return material;
    }
}
