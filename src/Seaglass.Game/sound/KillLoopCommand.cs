/*
 * Passes the id from the event's loop data to SoundGlobalizer, where PlayLoopCommand registers the
 * loops it starts.
 */
namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>Ends the registered loops of an id: at once, or with EaseInOut over a one-second fade-out.</summary>
public class KillLoopCommand : EventCommand
{
    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject]
    public IGameModel model { get; set; } = null!;

    public GameObject? soundFX;

    public SoundLoopData? data;

    public override void Execute()
    {
        // Missing data and data of another type both become null here, so both end in the logged
        // return.
        data = evt.data as SoundLoopData;
        if (data is null)
        {
            Log.Error("<Error> loop kill without its loop data; nothing stopped");
            return;
        }
        // A fade mode other than EaseInOut takes the immediate path.
        if (data.fademode == SoundLoopData.FadeMode.EaseInOut) SoundGlobalizer.FadeOutLoop(data.soundID);
        else SoundGlobalizer.KillLoop(data.soundID);
    }
}
