namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// The back key (Escape): each press raises <see cref="OnHitEscape"/> and then runs <see cref="OnReturn"/>.
/// With <see cref="InitializeForMenu"/> set at creation the action is the return to the title screen; earlier
/// actions can be stacked with <see cref="PushCommand"/> and restored with <see cref="PopCommand"/>.
/// </summary>
public class AndroidBackButtonBehaviour : Behaviour
{
    public Action? OnReturn = () => { };
    public UIEvent OnHitEscape = new();
    public bool InitializeForMenu;
    public List<Action?> commandStack = [];

    /// <summary>Asks the scene flow for the title screen, through the interim scene.</summary>
    public void ReturnToIntro() => GameScene.MAIN.contextDispatcher?.Dispatch(MainEvent.RELOAD_START_SCREEN);

    public void PushCommand(Action action)
    {
        if (commandStack.Count > 0 && Equals(commandStack[^1], action)) return;
        commandStack.Add(OnReturn);
        OnReturn = action;
        Log.Info("Stack is " + commandStack.Count + " after add");
    }

    public void PopCommand()
    {
        if (commandStack.Count == 0) return;
        OnReturn = commandStack[^1];
        commandStack.RemoveAt(commandStack.Count - 1);
        Log.Info("Stack is " + commandStack.Count + " after remove");
    }

    protected override void Awake()
    {
        if (InitializeForMenu) OnReturn = ReturnToIntro;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        OnHitEscape.Invoke();
        OnReturn?.Invoke();
    }
}
