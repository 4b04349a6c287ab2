/*
 * Walks the audio sources the engine finds, telling channels apart by object name, then clears
 * what is tracked outside the command: the loops held by SoundGlobalizer and PlaySoundCommand's
 * voice-over list.
 */
namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>Stops every audio source except "NomuteChannel" and kills every loop; pending play routines still call back.</summary>
public class KillAllSoundsCommand : EventCommand
{
    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject]
    public IGameModel model { get; set; } = null!;

    public AudioSource[] allSounds = [];

    public SoundLoopData? data;

    public override void Execute()
    {
        // Null when the event carries no loop data; nothing below depends on it.
        data = evt.data as SoundLoopData;
        allSounds = Engine.Current.Audio.FindAllSources();
        foreach (var source in allSounds)
            if (source.GameObject.Name != SoundChannels.NomuteChannel) source.Stop();
        SoundGlobalizer.KillEverything();
        PlaySoundCommand.ClearPlayingVOList();
    }
}
