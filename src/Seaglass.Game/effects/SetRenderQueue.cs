namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Sets the render queue of each shared material of its renderer, by index, on its first frame and whenever enabled.</summary>
public sealed class SetRenderQueue : Behaviour
{
    public const int DefaultQueue = 3020;

    public int[] m_queues = [DefaultQueue];

    protected override void OnEnable() => SetQueue();

    protected override void Start() => SetQueue();

    public void SetQueue()
    {
        if (GetComponent<Renderer>() is not { } r) return;
        var materials = r.SharedMaterials;
        var fallback = Engine.Current.DefaultSpriteMaterial;
        var replaced = false;
        for (var i = 0; i < materials.Length && i < m_queues.Length; i++)
        {
            // The engine's fallback material stands for "none set": queue a copy rather than every unset renderer.
            if (ReferenceEquals(materials[i], fallback))
            {
                materials[i] = new Material(fallback);
                replaced = true;
            }
            materials[i].RenderQueue = m_queues[i];
        }
        if (replaced) r.SharedMaterials = materials;
    }
}
