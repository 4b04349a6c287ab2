/*
 * Links a cover panel to the keypad that lifts it. DidTabParentsCorner subscribes to the keypad's
 * unlock and close events and presents it; both events lead to DidDismissLockView, which
 * unsubscribes, so the listeners last for one showing. Unlocking dismisses only the keypad: moving
 * the cover itself is left to callers of Present and Dismiss.
 */
namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;

/// <summary>Covers a page of the parents' corner until its keypad accepts a year; tapping it presents the keypad.</summary>
public sealed class ParentsCornerGuard : Behaviour
{
    private const float SlideSeconds = 0.21f;

    public LockViewPlaceholder? lockView;
    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;

    public bool Interactable
    {
        get => canvasGroup?.Interactable ?? false;
        set
        {
            if (canvasGroup is not null) canvasGroup.Interactable = value;
        }
    }

    public void DidTabParentsCorner()
    {
        var keypad = lockView?.SpawnedLockView;
        // Returns before subscribing, so a missing or inactive keypad gathers no listeners.
        if (keypad is null || !keypad.GameObject.ActiveInHierarchy) return;
        keypad.OnUnlock.AddListener(DidUnlockParentsCorner);
        keypad.OnClose.AddListener(DidDismissLockView);
        keypad.Present(true);
    }

    public void DidUnlockParentsCorner()
    {
        // Unsubscribes first, so a close event raised by the dismissal does not come back here.
        DidDismissLockView();
        lockView?.SpawnedLockView?.Dismiss(true);
    }

    public void DidDismissLockView()
    {
        if (lockView?.SpawnedLockView is not { } keypad) return;
        keypad.OnUnlock.RemoveListener(DidUnlockParentsCorner);
        keypad.OnClose.RemoveListener(DidDismissLockView);
    }

    public void Present(bool animated) => MoveTo(Vector2.Zero, animated);

    public void Dismiss(bool animated)
    {
        if (rectTransform is null) return;
        // Moves up by the panel's own height from where it is now: at height 400, from (0, 0) to
        // (0, 400).
        MoveTo(rectTransform.AnchoredPosition + new Vector2(0f, rectTransform.Rect.Height), animated);
    }

    protected override void Awake()
    {
        rectTransform = GetComponent<RectTransform>();
        canvasGroup = GetComponent<CanvasGroup>();
    }

    private void MoveTo(Vector2 position, bool animated)
    {
        if (rectTransform is null) return;
        if (animated) rectTransform.anchoredPositionTo(SlideSeconds, position, false);
        else rectTransform.AnchoredPosition = position;
    }
}
