namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;

/// <summary>
/// The puzzle board's view, as far as leaving the board goes: <see cref="ReturnToMenu"/> leaves once, then
/// <see cref="CeaseAllActivities"/> stays set.
/// </summary>
public partial class GameBoardView : EventView
{
    private bool _ceaseAllActivities;

    public bool CeaseAllActivities => _ceaseAllActivities;

    /// <summary>Plays "click" and sends SHOW_GAME_MENU on the dispatcher; repeats are ignored.</summary>
    public void ReturnToMenu(IEventDispatcher? crossContextDispatcher)
    {
        if (_ceaseAllActivities) return;
        _ceaseAllActivities = true;
        SoundEventData.Play("click");
        crossContextDispatcher?.Dispatch(MainEvent.SHOW_GAME_MENU);
    }
}
