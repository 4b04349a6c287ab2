namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Sound;

/// <summary>The confirmation dialog before the aquarium is emptied: it runs the tray's actions in order and closes.</summary>
public class ZelvoClearAlertView : Behaviour
{
    public const string TemplatePath = "aquarium/UI/ClearZelvoAlertPrefap";

    public Action? ConfirmAction;
    public Action? CompletitionAction;

    protected override void Start() => Invoke(nameof(StartBounce), 1f);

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
