namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>
/// Development camera effect: owns the one shared material made from "Custom/CamMetaBallRender" through which the
/// rendered image would be copied. The engine has no image-effect hook yet, so the image is drawn unchanged.
/// </summary>
public class MetaballShader : Behaviour
{
    public const string ShaderName = "Custom/CamMetaBallRender";

    public Shader? shader;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine, Material> s_material = new();

    /// <summary>The material shared by every instance on this engine, made on first use.</summary>
    public static Material SharedMaterial =>
        s_material.GetValue(Engine.Current, static _ => new Material(ShaderName) { Name = "metaball (hidden)" });

    protected override void Start() => _ = SharedMaterial;
}
