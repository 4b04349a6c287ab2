/*
 * Runs one multi-touch pass: it copies the active pointers into allTouches, with the item under
 * each at the same index of _pressedInputItems, settles the items held from earlier passes, then
 * presses the items under pointers that just began. prevPressedInputItemList carries held items
 * between passes; slots are refilled each time, so an item finds its pointer by finger id, not by
 * index. With input disabled no slot is filled, and the settling step then releases the live held
 * items.
 */
using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

public sealed partial class InputManager
{
    /// <summary>Follows up to five fingers, each held item tied to the finger that pressed it.</summary>
    private void CheckMultiTouchInputs()
    {
        touchCounter = 0;
        if (_inputEnabled) FillSlots();
        UpdateHeldItems();
        if (touchCounter == 0) return;

        var pressBegan = false;
        for (var i = 0; i < touchCounter; i++)
        {
            currTouch = allTouches[i];
            if (currTouch.phase != TouchPhase.Began) continue;
            pressBegan = true;
            currPressedItem = _pressedInputItems[i];
            // Held items are settled before this, so when one finger lifts off an item as another
            // lands on it, the old press has ended and Press can succeed.
            if (Alive(currPressedItem) && currPressedItem!.Press(currTouch)) prevPressedInputItemList.Add(currPressedItem);
        }
        if (pressBegan) OnAnyPress?.Invoke();
    }

    private void FillSlots()
    {
        var count = Input.TouchCount;
        if (count > 0)
        {
            for (var i = 0; i < count && touchCounter < MAX_MULTI_TOUCH_COUNT; i++)
                allTouches[touchCounter++] = new InputTouch(Input.GetTouch(i));
        }
        else if (Input.GetMouseButtonDown(0))
        {
            mouseDownFirstPos = MousePosition;
            allTouches[touchCounter++] = new InputTouch(TouchPhase.Began, InputTouch.MOUSE_POINTER_FINGER_ID, mouseDownFirstPos, Vector2.Zero, 0f);
        }
        else if (Input.GetMouseButton(0) || Input.GetMouseButtonUp(0))
        {
            var mouse = MousePosition;
            // Measured from the press position, not the last frame: pressed at (100, 50) and now
            // at (130, 50) gives (-30, 0), hence Moved.
            var delta = mouseDownFirstPos - mouse;
            allTouches[touchCounter++] = new InputTouch(MousePhase(Input.GetMouseButtonUp(0), delta),
                InputTouch.MOUSE_POINTER_FINGER_ID, mouse, delta, inputTime.deltaTime);
        }
        for (var i = 0; i < touchCounter; i++) _pressedInputItems[i] = GetHitInputItemFromTouch(allTouches[i]);
    }

    private void UpdateHeldItems()
    {
        // The index advances only past entries that stay, since RemoveAt shifts the next entry
        // into place n.
        for (var n = 0; n < prevPressedInputItemList.Count;)
        {
            prevPressedItem = prevPressedInputItemList[n];
            if (!Alive(prevPressedItem))
            {
                n++;
                continue;
            }
            if (KeepHeld(prevPressedItem!)) n++;
            else prevPressedInputItemList.RemoveAt(n);
        }
    }

    /// <summary>Hands the item its finger's slot; false when the item was released.</summary>
    private bool KeepHeld(InputItem item)
    {
        var slot = FindSlot(item.Touch.fingerId);
        if (slot < 0)
        {
            // The pointer is gone. Passing null exits the item and its pressed ancestors, so
            // Release sends no click.
            item.CurrentOverInputItem(null);
            item.Release();
            return false;
        }
        var touch = allTouches[slot];
        var over = _pressedInputItems[slot];
        item.CurrentOverInputItem(over);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                if (item == over) return true;
                item.Release();
                return false;
            case TouchPhase.Ended:
                item.UpdateTouch(touch);
                item.Release();
                return false;
            default:
                item.UpdateTouch(touch);
                return true;
        }
    }

    private int FindSlot(int fingerId)
    {
        // Stops at touchCounter because later entries are left from earlier passes.
        for (var i = 0; i < touchCounter; i++)
            if (allTouches[i].fingerId == fingerId) return i;
        return -1;
    }
}
