namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>Stops the "VOChannel" source; the voice-over's routine still calls back when its clip would have ended.</summary>
public class KillVoiceOversCommand : EventCommand
{
    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject]
    public IGameModel model { get; set; } = null!;

    public AudioSource[] channels = [];

    public SoundLoopData? data;

    public override void Execute()
    {
        data = evt.data as SoundLoopData;
        channels = Engine.Current.Audio.FindAllSources();
        foreach (var source in channels)
        {
            if (source.GameObject.Name != SoundChannels.VOChannel) continue;
            source.Stop();
        }
        PlaySoundCommand.ClearPlayingVOList();
    }
}
