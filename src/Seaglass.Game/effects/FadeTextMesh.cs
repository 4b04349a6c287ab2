/*
 * Forwards Alpha to the material colour of the renderer found in Awake; without a renderer,
 * reading gives 0 and writing does nothing.
 */
namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Alpha of its text mesh renderer's own material colour.</summary>
public sealed class FadeTextMesh : Behaviour
{
    public Renderer? meshRenderer;

    public float Alpha
    {
        get => meshRenderer?.Material.Color.A ?? 0f;
        set
        {
            if (meshRenderer is null) return;
            var m = meshRenderer.Material;
            m.Color = m.Color.WithAlpha(value);
        }
    }

    protected override void Awake() => meshRenderer = GetComponent<Renderer>();
}
