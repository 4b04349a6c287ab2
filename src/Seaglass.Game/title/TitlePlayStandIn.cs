namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>The title's Play until the title screen is built: asks the main context to show the aquarium.</summary>
public class TitlePlayStandIn : Behaviour
{
    public void Play() => GameScene.MAIN.contextDispatcher?.Dispatch(MainEvent.SHOW_GAME_MENU);
}
