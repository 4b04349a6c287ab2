namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;
using Seaglass.Game.Trays;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>The confirmation dialog before the aquarium is emptied: it runs the tray's actions in order and closes.</summary>
public class ZelvoClearAlertView : Behaviour, IClearAquariumAlert
{
    public const string TemplatePath = "aquarium/UI/ClearZelvoAlertPrefap";

    public const string ConfirmButton = "confirm";
    public const string DismissButton = "dismiss";

    public Action? ConfirmAction { get; set; }

    public Action? CompletitionAction { get; set; }

    protected override void Start()
    {
        Invoke(nameof(StartBounce), 1f);
        Wire(ConfirmButton, Confirm);
        Wire(DismissButton, Dismiss);
    }

    private void Wire(string child, Action action)
    {
        if (Transform.Find(child)?.GetComponent<InputDetectable>() is { } button)
            button.dispatcher.AddListener(InputEvent.CLICK, action);
    }

    [Callable]
    public void StartBounce()
    {
    }

    /// <summary>Clicks, clears, then completes, so the trash button returns only once the aquarium is empty.</summary>
    public void Confirm()
    {
        new SoundEventData("click", null, -1f, "SoundFX").Play();
        ConfirmAction?.Invoke();
        CompletitionAction?.Invoke();
        Destroy(GameObject);
    }

    public void Dismiss()
    {
        CompletitionAction?.Invoke();
        Destroy(GameObject);
    }
}
