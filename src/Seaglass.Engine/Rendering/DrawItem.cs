using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// One renderer as a camera draws it this frame. <see cref="World"/> maps the renderer's local space to world
/// (row vectors: <c>Vector3.Transform(local, World)</c>); the kind says which other fields apply.
/// </summary>
public struct DrawItem
{
    public Renderer Renderer { get; internal set; }

    public DrawItemKind Kind { get; internal set; }

    public Matrix4x4 World { get; internal set; }

    /// <summary>The renderer's first material (its own copy if one was made).</summary>
    public Material Material { get; internal set; }

    public int RenderQueue { get; internal set; }

    /// <summary>Distance of the bounds' centre along the camera's view; larger draws first.</summary>
    public float Depth { get; internal set; }

    public int SortingOrder { get; internal set; }

    /// <summary>Creation order of the renderer, the last tie-breaker.</summary>
    public long Sequence { get; internal set; }

    /// <summary>Tint multiplied with the texture (sprite colour, text colour; white for others).</summary>
    public Color Color { get; internal set; }

    /// <summary>For sprites: the sprite, or null when it is missing.</summary>
    public Sprite? Sprite { get; internal set; }

    /// <summary>Set when the sprite could not be found or its SVG is broken: draw a magenta box of <see cref="LocalRect"/>.</summary>
    public bool Missing { get; internal set; }

    /// <summary>For sprites: the quad in local units, pivot at the origin (before <see cref="World"/>).</summary>
    public Rect LocalRect { get; internal set; }

    public bool FlipX { get; internal set; }

    public bool FlipY { get; internal set; }

    public Mesh? Mesh { get; internal set; }

    /// <summary>The texture to sample: the sprite's, else the material's main texture, else none.</summary>
    public Texture? Texture { get; internal set; }
}
