namespace Seaglass.Engine;

/// <summary>The alpha, interactable and ray-blocking effect that canvas groups have on one element.</summary>
public readonly record struct CanvasGroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static CanvasGroupState Open => new(1f, true, true);

    /// <summary>This state further restricted by a group below it.</summary>
    public CanvasGroupState Under(CanvasGroup g) => g.IgnoreParentGroups
        ? new(g.Alpha, g.Interactable, g.BlocksRaycasts)
        : new(Alpha * g.Alpha, Interactable && g.Interactable, BlocksRaycasts && g.BlocksRaycasts);
}
