using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Base of canvas controls: takes presses that land on its own or its children's raycast targets, and tints its target graphic by state.</summary>
public abstract class Selectable : Behaviour
{
    private Graphic? _target;

    public bool Interactable { get; set; } = true;

    /// <summary>Graphic tinted by state; the first graphic on the object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ??= IsAlive ? GetComponent<Graphic>() : null;
        set => _target = value;
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed { get; private set; }

    /// <summary>Interactable, enabled, and not turned off by a canvas group above.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.StateOf(GameObject).Interactable;

    internal void RefreshTint()
    {
        if (TargetGraphic is null) return;
        TargetGraphic.Tint = !IsInteractable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }

    internal void Down(Vector2 screen)
    {
        IsPressed = true;
        OnPointerDown(screen);
    }

    internal void Drag(Vector2 screen) => OnPointerDrag(screen);

    internal void Up(Vector2 screen, bool overThis)
    {
        IsPressed = false;
        OnPointerUp(screen, overThis);
    }

    protected virtual void OnPointerDown(Vector2 screen) { }

    protected virtual void OnPointerDrag(Vector2 screen) { }

    protected virtual void OnPointerUp(Vector2 screen, bool overThis) { }

    protected override void OnEnable() => GameObject.Engine.UI.Register(this);

    protected override void OnDisable()
    {
        IsPressed = false;
        GameObject.Engine.UI.Unregister(this);
        RefreshTint();
    }
}
