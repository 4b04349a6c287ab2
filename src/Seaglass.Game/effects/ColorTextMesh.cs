/*
 * Forwards Color to the material of the renderer found in Awake; without a renderer, reading gives
 * white and writing does nothing.
 */
namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Colour of its text mesh renderer's own material.</summary>
public sealed class ColorTextMesh : Behaviour
{
    public Renderer? meshRenderer;

    public Color Color
    {
        get => meshRenderer?.Material.Color ?? Color.White;
        set
        {
            if (meshRenderer is not null) meshRenderer.Material.Color = value;
        }
    }

    protected override void Awake() => meshRenderer = GetComponent<Renderer>();
}
