namespace Seaglass.Game.Trays;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;

// The aquarium music, with a silent deep-sea track that the crossfader brings in when the camera goes deep.
public partial class GameMenuView
{
    public const string MusicLoop = "highlife2";
    public const string DeepMusicClip = "sounds/music/deepmusic";

    /// <summary>Only while the stored "PlayMusic" reads true: stops the surf and starts the music a second later.</summary>
    public void PlayAudio()
    {
        if (!PrefKeys.ReadSwitch(PrefKeys.PlayMusic, firstRun: false)) return;
        var main = GameScene.MAIN.contextDispatcher;
        main?.Dispatch(SoundLoopEvent.KILL, new SoundLoopData("surf", SoundLoopDataCallback, 1f, false, SoundLoopData.FadeMode.EaseInOut, 0.25f, 0f, 1f));
        main?.Dispatch(SoundLoopEvent.KILL, new SoundLoopData(MusicLoop, SoundLoopDataCallback));
        Invoke(nameof(PlayBackgroundMusic), 1f);
    }

    [Callable]
    public void PlayBackgroundMusic()
    {
        var loop = new SoundLoopData(MusicLoop, SoundLoopDataCallback, 0.1f, false, SoundLoopData.FadeMode.EaseInOut, 0f, 0.3f, 0.75f)
        {
            afterInitialization = AddDeepTrack,
        };
        GameScene.MAIN.contextDispatcher?.Dispatch(SoundLoopEvent.PLAY, loop);
    }

    /// <summary>The deep track plays through the aquarium builder's output group; without a builder it stays silent.</summary>
    private static void AddDeepTrack(GameObject loopObject, AudioSource source)
    {
        var fader = loopObject.AddComponent<AquariumAudioCrossfader>();
        fader.firstAudioSource = source;
        var deep = loopObject.AddComponent<AudioSource>();
        deep.Clip = Resources.Load<AudioClip>(DeepMusicClip);
        deep.Loop = true;
        deep.Volume = 0f;
        if (EngineObject.FindObjectOfType<aquariumController>() is not { } aquarium)
        {
            Log.Error("<Error> deep music: no aquarium builder to play through");
            return;
        }
        deep.OutputGroup = aquarium.muteGroup;
        deep.Play();
        fader.secondAudioSource = deep;
    }
}
