namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Trays;

/// <summary>On ADD_SCOREBOARD_POPUP: builds the request's template as a child of the sending view, keeping the template's world position.</summary>
public class AddScoreboardPopupCommand : EventCommand
{
    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject]
    public IGameModel model { get; set; } = null!;

    public override void Execute()
    {
        if (evt?.data is not PayoffEventData data || data.prefab is not Template prefab)
        {
            Log.Warning("# AddScoreboardPopupCommand: the request carries no scoreboard template; nothing shown");
            return;
        }
        var popup = EngineObject.Instantiate(prefab);
        if (popup is not null && EngineObject.Alive(data.view)) popup.Transform.SetParent(data.view!.Transform, true);
        if (popup?.GetComponent<ScoreboardView>() is { } board) board.score = (int)data.score;
        // The pop-up stays until the board is left, so the board's way back answers beside it; nothing else does.
        if (popup is not null) popup.AddComponent<ModalLayer>().wayOut = GameObject.Find(GameNavView.AquaButtonName);
    }
}
