namespace Seaglass.Game.Input;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// A scene object that reacts to a finger or the mouse. The input managers drive it through <see cref="Press(InputTouch)"/>,
/// <see cref="UpdateTouch"/>, <see cref="Release"/> and <see cref="CurrentOverInputItem"/>; each step is announced as
/// a plain event, an event carrying the item, and a message by name to <see cref="sendMessageTarget"/>, in that order.
/// </summary>
public class InputItem : Behaviour
{
    public GameObject? sendMessageTarget;
    public string SendMessageOnDownMethodName = "";
    public string SendMessageOnUpMethodName = "";
    public string SendMessageOnClickMethodName = "";
    public string SendMessageOnReleaseMethodName = "";
    public string SendMessageOnUpdateMethodName = "";
    public bool isChildOfAnotherInputItem;
    public bool registerPressFromChildren;
    public List<Transform> editorExtraBounds = new();
    public List<Transform> editorIgnoreBounds = new();
    public bool touchLeftBounds;

    private bool isPressed;
    private InputTouch touch;
    private InputItem? parentInputItem;

    public event Action? OnDown;
    public event Action? OnUp;
    public event Action? OnClick;
    public event Action? OnRelease;
    public event Action? OnUpdate;
    public event Action<InputItem>? OnDownInputItem;
    public event Action<InputItem>? OnUpInputItem;
    public event Action<InputItem>? OnClickInputItem;
    public event Action<InputItem>? OnReleaseInputItem;
    public event Action<InputItem>? OnUpdateInputItem;

    public bool IsPressed => isPressed;

    public InputTouch Touch => touch;

    /// <summary>The parent item; a destroyed one reads as none.</summary>
    public InputItem? ParentInputItem => Alive(parentInputItem) ? parentInputItem : null;

    protected override void Awake()
    {
        if (isChildOfAnotherInputItem) parentInputItem = GetParentInputItem();
    }

    /// <summary>Registers with every input manager; subclasses that replace this step are found only by a manager's creation scan.</summary>
    protected override void Start()
    {
        AquariumSpaw.instance?.RegisterForInputmanager(this);
        if (isChildOfAnotherInputItem && ParentInputItem is null) parentInputItem = GetParentInputItem();
    }

    public bool Press(InputTouch touch) => Press(touch, null);

    /// <summary>False only when the item was already pressed; a press from a child marks this item only with <see cref="registerPressFromChildren"/>.</summary>
    public bool Press(InputTouch touch, InputItem? sentFromChild)
    {
        if (isPressed) return false;
        touchLeftBounds = false;
        this.touch = touch;
        if ((registerPressFromChildren || sentFromChild is null) && Enabled)
        {
            isPressed = true;
            RaiseDown();
        }
        ParentInputItem?.Press(touch, this);
        return true;
    }

    /// <summary>Stores the touch and announces the update on this item and every ancestor, pressed or not.</summary>
    public void UpdateTouch(InputTouch touch)
    {
        for (var item = this; item is not null; item = item.ParentInputItem)
        {
            item.touch = touch;
            item.RaiseUpdate();
        }
    }

    /// <summary>Ends the touch on this item and every ancestor: pressed ones get up and click, all get release.</summary>
    public void Release()
    {
        for (var item = this; item is not null; item = item.ParentInputItem)
        {
            if (item.isPressed)
            {
                item.isPressed = false;
                item.RaiseUp();
                item.RaiseClick();
            }
            item.RaiseRelease();
        }
    }

    /// <summary>The finger left the item: it stops being pressed, and its later release will not click.</summary>
    public void Exit()
    {
        if (!isPressed) return;
        touchLeftBounds = true;
        isPressed = false;
        RaiseUp();
    }

    /// <summary>Exits this item and its pressed ancestors that are neither <paramref name="overInputItem"/> nor above it.</summary>
    public void CurrentOverInputItem(InputItem? overInputItem)
    {
        for (var current = this; current is not null; current = current.ParentInputItem)
        {
            if (current == overInputItem) return;
            if (current.isPressed)
            {
                if (current.CheckIsInputItemChildOfMe(overInputItem)) return;
                current.Exit();
            }
        }
    }

    /// <summary>True when this item is a strict ancestor of <paramref name="uiItem"/> along the parent-item chain.</summary>
    public bool CheckIsInputItemChildOfMe(InputItem? uiItem)
    {
        for (var item = uiItem?.ParentInputItem; item is not null; item = item.ParentInputItem)
            if (item == this) return true;
        return false;
    }

    /// <summary>The first input item on an object above this one in the tree, or none.</summary>
    public InputItem? GetParentInputItem()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.GetComponent<InputItem>() is { } found) return found;
        return null;
    }

    public void UpdateParent() => parentInputItem = GetParentInputItem();

    public void ManuallySetParent(InputItem? item) => parentInputItem = item;

    public void RemoveParent() => parentInputItem = null;

    public void InternalSetIsChildOfAnotherInputItem(bool value) => isChildOfAnotherInputItem = value;

    public bool InternalGetIsChildOfAnotherInputItem() => isChildOfAnotherInputItem;

    /// <summary>Announces down, up, click and release on this item alone, leaving its state untouched.</summary>
    public void SimulateClick()
    {
        RaiseDown();
        RaiseUp();
        RaiseClick();
        RaiseRelease();
    }

    private void RaiseDown() => Raise(OnDown, OnDownInputItem, SendMessageOnDownMethodName);

    private void RaiseUp() => Raise(OnUp, OnUpInputItem, SendMessageOnUpMethodName);

    private void RaiseClick() => Raise(OnClick, OnClickInputItem, SendMessageOnClickMethodName);

    private void RaiseRelease() => Raise(OnRelease, OnReleaseInputItem, SendMessageOnReleaseMethodName);

    private void RaiseUpdate() => Raise(OnUpdate, OnUpdateInputItem, SendMessageOnUpdateMethodName);

    private void Raise(Action? plain, Action<InputItem>? withItem, string methodName)
    {
        plain?.Invoke();
        withItem?.Invoke(this);
        if (methodName.Length > 0 && Alive(sendMessageTarget)) sendMessageTarget!.SendMessage(methodName);
    }
}
