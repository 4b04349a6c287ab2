namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Sound;

/// <summary>
/// The interim scene's handler: when enabled it takes the spinner below it and the main dispatcher, and once the
/// spinner has faded in sends the pending <see cref="loadEvent"/> (read at that moment). While it waits, the scene
/// flow counts as in progress.
/// </summary>
public class InterrimLoadingHandler : Behaviour
{
    private static readonly PerEngine<Pending> s_pending = new();
    private bool _holding;

    /// <summary>The load event the reload commands leave; DELAYED_START before the first write, never reset.</summary>
    public static MainEvent loadEvent
    {
        get => s_pending.Value.Event;
        set => s_pending.Value.Event = value;
    }

    public loadingRotate? InteractionIndicator { get; private set; }

    public IEventDispatcher? dispatcher { get; private set; }

    protected override void OnEnable()
    {
        // With no fade the kill stops the puzzle music at once.
        var music = new SoundLoopData("highlife", null, 0.1f, false, SoundLoopData.FadeMode.None, 0f, 1f, 1f);
        GameScene.MAIN.contextDispatcher?.Dispatch(SoundLoopEvent.KILL, music);
        InteractionIndicator = GetComponentInChildren<loadingRotate>();
        dispatcher = GameScene.MAIN.contextDispatcher;
        if (!_holding)
        {
            _holding = true;
            SceneFlow.HoldFlow();
        }
        if (InteractionIndicator is not null) InteractionIndicator.onReadyAction = SendLoadEvent;
    }

    protected override void OnDisable() => LetGo();

    private void SendLoadEvent()
    {
        LetGo();
        dispatcher?.Dispatch(loadEvent);
    }

    private void LetGo()
    {
        if (!_holding) return;
        _holding = false;
        SceneFlow.EndFlow();
    }

    private sealed class Pending
    {
        public MainEvent Event = MainEvent.DELAYED_START;
    }
}
