/*
 * Checks that sound started in the aquarium is routed through the builder's mixer group, and that
 * the routing ends with the visit. Loop starts a sound through the main context's dispatcher, as
 * the game does, and Sources finds the audio sources made for it by channel and id.
 */
namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;
using Seaglass.Game.Trays;

public class AquariumMusicTests
{
    private static void Loop(string id) =>
        GameScene.MAIN.contextDispatcher!.Dispatch(SoundLoopEvent.PLAY, new SoundLoopData(id, null, 0.3f));

    private static AudioSource[] Sources(string id) =>
        GameObject.Find($"{SoundChannels.SoundFX}/{id}")!.GetComponents<AudioSource>();

    [Fact]
    public void TheAquariumMusicItsDeepTrackAndEveryLoopStartedThereGoThroughTheBuildersGroup()
    {
        // The music preference has to be set before the scene starts, or there may be no music
        // loop to examine.
        using var visit = new AquariumVisit(beforeStart: () => Prefs.SetString(PrefKeys.PlayMusic, "True"));
        var builder = visit.Visit();
        visit.RunSeconds(1.5f);
        var group = visit.Engine.Audio.Mixer.Find(aquariumController.MuteGroupName);
        Assert.NotNull(group);
        Assert.Same(group, builder.muteGroup);

        var music = Sources(GameMenuView.MusicLoop);
        Assert.Equal(2, music.Length);
        Assert.All(music, s => Assert.Same(group, s.OutputGroup));
        Assert.True(music[1].IsPlaying, "the deep track is not playing");
        // Both tracks sit on one object: the first source is the main music, the second the deep
        // track that the crossfader holds.
        Assert.Same(music[1], music[0].GetComponent<AquariumAudioCrossfader>()!.secondAudioSource);
        Loop(SoundSubmarine.RunLoop);
        Assert.Same(group, Sources(SoundSubmarine.RunLoop).Single().OutputGroup);

        visit.Leave();
        // Started after leaving, this loop must have no output group, so the aquarium's routing
        // does not leak into other scenes.
        Loop("surf");
        Assert.Null(Sources("surf").Single().OutputGroup);
    }
}
