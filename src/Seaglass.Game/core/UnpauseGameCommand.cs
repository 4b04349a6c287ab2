namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>Lets game time run at normal speed and resumes audio.</summary>
public class UnpauseGameCommand : EventCommand
{
    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    public override void Execute()
    {
        CoreProperties.gamePaused = false;
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
    }
}
