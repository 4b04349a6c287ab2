/*
 * Reduces the fingers or the left mouse button to one chosen touch per pass and applies it to the
 * item kept in _pressedInputItem. ChooseSingleTouch picks the touch, GetHitInputItemFromTouch
 * finds what lies under it, and the phase decides between press, update and release.
 * firstPressedInputItemTouch remembers the latest press, which gives later passes the finger id to
 * follow and the origin of mouse movement. When input is off or no touch qualifies, ReleaseHeld
 * ends the hold without a click.
 */
using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

public sealed partial class InputManager
{
    /// <summary>Follows one pointer; a new press takes over from the held item.</summary>
    private void CheckInputs()
    {
        primaryTouch = default;
        secondaryTouch = default;
        resultTouch = default;
        hitInputItem = null;
        if (!_inputEnabled || !ChooseSingleTouch(out var pressBegan, out var chosen))
        {
            ReleaseHeld();
            return;
        }

        resultTouch = chosen;
        hitInputItem = GetHitInputItemFromTouch(chosen);
        var held = HeldItem;
        switch (chosen.phase)
        {
            case TouchPhase.Began:
                if (held is not null)
                {
                    held.CurrentOverInputItem(hitInputItem);
                    if (held != hitInputItem) held.Release();
                }
                hitInputItem?.Press(chosen);
                _pressedInputItem = hitInputItem;
                firstPressedInputItemTouch = chosen;
                break;
            case TouchPhase.Ended:
                if (held is not null)
                {
                    // Leaving is settled before the release: lifted elsewhere, the item exits
                    // first and gets no click; lifted over it while still pressed, it clicks.
                    // UpdateTouch comes between so that release handlers can read the final touch.
                    held.CurrentOverInputItem(hitInputItem);
                    held.UpdateTouch(chosen);
                    held.Release();
                    _pressedInputItem = null;
                }
                break;
            default:
                if (held is not null)
                {
                    held.CurrentOverInputItem(hitInputItem);
                    held.UpdateTouch(chosen);
                }
                break;
        }
        // Raised after the item's own press handlers, and also when the press hit nothing.
        if (pressBegan) OnAnyPress?.Invoke();
    }

    private void ReleaseHeld()
    {
        if (HeldItem is not { } held) return;
        held.CurrentOverInputItem(null);
        held.Release();
        _pressedInputItem = null;
    }

    /// <summary>A began finger wins, else the followed finger; without fingers the left mouse button is the pointer.</summary>
    private bool ChooseSingleTouch(out bool pressBegan, out InputTouch chosen)
    {
        pressBegan = false;
        chosen = default;
        var count = Input.TouchCount;
        if (count > 0)
        {
            var foundSecondary = false;
            // Without a held item, a finger that did not just begin is ignored, so sliding onto an
            // item does not press it.
            var following = HeldItem is not null;
            for (var i = 0; i < count; i++)
            {
                var t = Input.GetTouch(i);
                if (t.Phase == TouchPhase.Began)
                {
                    // When several fingers begin in one frame, the last one in index order wins.
                    primaryTouch = new InputTouch(t);
                    pressBegan = true;
                }
                else if (following && t.FingerId == firstPressedInputItemTouch.fingerId)
                {
                    secondaryTouch = new InputTouch(t);
                    foundSecondary = true;
                }
            }
            if (pressBegan) chosen = primaryTouch;
            else if (foundSecondary) chosen = secondaryTouch;
            else return false;
            return true;
        }

        var mouse = MousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            chosen = new InputTouch(TouchPhase.Began, InputTouch.MOUSE_POINTER_FINGER_ID, mouse, Vector2.Zero, 0f);
            pressBegan = true;
            return true;
        }
        var released = Input.GetMouseButtonUp(0);
        // The release frame is tested separately, because the button no longer counts as held
        // then.
        if (!released && !Input.GetMouseButton(0)) return false;
        var delta = HeldItem is not null ? firstPressedInputItemTouch.position - mouse : Vector2.Zero;
        chosen = new InputTouch(MousePhase(released, delta), InputTouch.MOUSE_POINTER_FINGER_ID, mouse, delta, inputTime.deltaTime);
        return true;
    }

    private static Vector2 MousePosition
    {
        get
        {
            var m = Input.MousePosition;
            return new Vector2(m.X, m.Y);
        }
    }

    /// <summary>
    /// Because delta runs from the press position, a mouse dragged away and then kept still remains
    /// Moved; only at the press point is it Stationary.
    /// </summary>
    private static TouchPhase MousePhase(bool released, Vector2 delta) =>
        released ? TouchPhase.Ended : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
}
