namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;

/// <summary>
/// Starts a loop: a new object named after the id under "SoundFX", looping the catalogue clip (no language rewrite),
/// registered with <see cref="SoundGlobalizer"/>; with EaseInOut it fades in. A second PLAY of an id makes a second loop.
/// While an aquarium is loaded every new loop plays through its builder's output group.
/// </summary>
public class PlayLoopCommand : EventCommand
{
    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject]
    public IGameModel model { get; set; } = null!;

    public GameObject? soundFX;

    public SoundLoopData? data;

    public AudioSource? source;

    public AudioClip? clip;

    public SoundVO? sound;

    public override void Execute()
    {
        data = evt.data as SoundLoopData;
        if (data is null)
        {
            Log.Error("<Error> loop request without its loop data");
            return;
        }
        soundFX = GameObject.Find(SoundChannels.SoundFX);
        var loop = new GameObject(data.soundID ?? "");
        if (soundFX is null)
        {
            Log.Error($"<Error> loop '{data.soundID}': no channel '{SoundChannels.SoundFX}'");
            return;
        }
        loop.Transform.SetParent(soundFX.Transform, false);
        source = loop.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        if (EngineObject.FindObjectOfType<aquariumController>() is { } aquarium) source.OutputGroup = aquarium.muteGroup;
        sound = model.sound.GetSound(data.soundID);
        if (sound is null) return;
        clip = string.IsNullOrEmpty(sound.url) ? null : Resources.Load<AudioClip>(sound.url);
        source.Clip = clip;
        source.Loop = true;
        source.Volume = data.volume;
        source.Play();
        SoundGlobalizer.HoldOnToThis(loop);
        data.afterInitialization?.Invoke(loop, source);
        if (data.fademode != SoundLoopData.FadeMode.EaseInOut) return;
        var fader = loop.AddComponent<AudioFadeIn>();
        fader.firstValue = data.startvalue;
        fader.finalValue = data.endvalue;
        fader.fadeDuration = data.fadeDuration;
        fader.Play();
        fader.completition = () => EngineObject.Destroy(fader);
    }
}
