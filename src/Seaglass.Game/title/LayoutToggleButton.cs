namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Places a settings switch just right of its label, whatever the label's width in the current language.</summary>
public sealed class LayoutToggleButton : Behaviour
{
    private const float Gap = 15f;

    /// <summary>The switch's sprite, moved beside the label.</summary>
    public SpriteRenderer? toggleButton;

    /// <summary>The label's own sprite.</summary>
    public SpriteRenderer? sprite;

    /// <summary>Kept for the scenes that set it; the gap is always <see cref="Gap"/>.</summary>
    public float padding;

    public void Layout()
    {
        if (toggleButton is null || sprite is null) return;
        var position = Transform.Position;
        var x = position.X + sprite.Bounds.Size.X / 2f + toggleButton.Bounds.Size.X / 2f + Gap;
        toggleButton.Transform.Position = new Vector3(x, position.Y, position.Z);
    }

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();
}
