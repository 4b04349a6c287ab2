using System.Numerics;

namespace Seaglass.Engine;

/// <summary>A canvas button: a press and release over it while interactable runs <see cref="OnClick"/>'s listeners in order.</summary>
public sealed class Button : Selectable
{
    public UIEvent OnClick { get; } = new();

    /// <summary>Clicks as if pressed and released, when interactable.</summary>
    public void Click()
    {
        if (IsInteractable) OnClick.Invoke();
    }

    protected override void OnPointerUp(Vector2 screen, bool overThis)
    {
        if (overThis) Click();
    }
}
