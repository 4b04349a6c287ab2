namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Places a settings switch just right of its label, whatever the label's width in the current language: its left
/// edge 15 units past the label's right edge, on the label's line. The label is a sprite or a text mesh.
/// </summary>
public sealed class LayoutToggleButton : Behaviour
{
    private const float Gap = 15f;

    /// <summary>The switch's sprite, moved beside the label.</summary>
    public SpriteRenderer? toggleButton;

    /// <summary>The label's own picture: its sprite or its text.</summary>
    public Renderer? sprite;

    /// <summary>Kept for the scenes that set it; the gap is always <see cref="Gap"/>.</summary>
    public float padding;

    public void Layout()
    {
        // A label on a hidden page is laid out before it first wakes.
        sprite ??= FindLabel();
        if (toggleButton is null || sprite is null) return;
        var position = Transform.Position;
        var x = sprite.Bounds.Max.X + toggleButton.Bounds.Size.X / 2f + Gap;
        toggleButton.Transform.Position = new Vector3(x, position.Y, position.Z);
    }

    protected override void Awake() => sprite = FindLabel();

    private Renderer? FindLabel() => (Renderer?)GetComponent<SpriteRenderer>() ?? GetComponent<TextMesh>();
}
