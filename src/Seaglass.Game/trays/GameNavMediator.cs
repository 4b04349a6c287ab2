namespace Seaglass.Game.Trays;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>Turns the board navigation's clicks into leaving the board through the board view.</summary>
public class GameNavMediator : Mediator
{
    [Inject]
    public GameNavView view { get; set; } = null!;

    [Inject(ContextKeys.CrossContextDispatcher)]
    public IEventDispatcher crossContextDispatcher { get; set; } = null!;

    /// <summary>The puzzle after the given one for a "next" button: a fixed chain, "orca" for any other id.</summary>
    public static string GetNextPuzzleId(string? current) => current switch
    {
        "orca" => "orca",
        "boat" => "submarine",
        "submarine" => "herring",
        "reef" => "reef",
        _ => "orca",
    };

    public override void OnRegister()
    {
        view.CreateNavItems();
        view.dispatcher.AddListener(InputEvent.CLICK, OnNavItemClick);
    }

    public override void OnRemove() => view.dispatcher.RemoveListener(InputEvent.CLICK, OnNavItemClick);

    private void OnNavItemClick(IEvent evt)
    {
        var name = evt.data as string ?? "";
        var board = EngineObject.FindObjectOfType<GameBoardView>();
        if (board is not null && board.CeaseAllActivities) Log.Error("<Error> Pressed a button after board ended. '" + name + "'");
        switch (name)
        {
            case "homeButton":
            case GameNavView.AquaButtonName:
                board?.ReturnToMenu(crossContextDispatcher);
                break;
        }
    }
}
