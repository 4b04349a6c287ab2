/*
 * Pauses by setting three separate global switches, the game's own flag, the time scale and the
 * audio pause; resuming means resetting each.
 */
namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>Stops game time and silences all audio.</summary>
public class PauseGameCommand : EventCommand
{
    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    public override void Execute()
    {
        CoreProperties.gamePaused = true;
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
    }
}
