/*
 * Checks the aquarium's sound on two levels: which mixer group its looping sources use, and which
 * clips reach the audio sink when a puffer is tapped. Loop and Sources start and find loops by
 * sound id. ClipOf translates an id into the file name in the catalogue, because the sink reports
 * clips and not ids. Each test opens its own visit.
 */
namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Sound;
using Seaglass.Game.Trays;

public class AquariumSoundTests
{
    private static void Loop(string id) =>
        GameScene.MAIN.contextDispatcher!.Dispatch(SoundLoopEvent.PLAY, new SoundLoopData(id, null, 0.3f));

    private static AudioSource[] Sources(string id) =>
        GameObject.Find($"{SoundChannels.SoundFX}/{id}")!.GetComponents<AudioSource>();

    /// <summary>The clip name the catalogue gives a sound id.</summary>
    private static string ClipOf(AquariumVisit visit, string id) =>
        Path.GetFileName(System.Xml.Linq.XDocument.Load(Path.Combine(visit.Engine.Options.ContentRoot!, "sounds-config.xml"))
            .Descendants("sound").Single(s => (string?)s.Attribute("id") == id).Attribute("url")!.Value);

    [Fact]
    public void TheAquariumMusicItsDeepTrackAndEveryLoopStartedThereGoThroughTheBuildersGroup()
    {
        // Turning the preference on before the start is what makes the music and its deep track
        // available to inspect.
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
        Assert.Same(music[1], music[0].GetComponent<AquariumAudioCrossfader>()!.secondAudioSource);
        // A loop started later, during the visit, must join the same group as the music.
        Loop(SoundSubmarine.RunLoop);
        Assert.Same(group, Sources(SoundSubmarine.RunLoop).Single().OutputGroup);

        visit.Leave();
        Loop("surf");
        // With the visit over, a new loop gets no group, which shows that the routing was undone.
        Assert.Null(Sources("surf").Single().OutputGroup);
    }

    [Fact]
    public void TheAquariumsPufferSoundsItsInflateAndDeflateWhenTapped()
    {
        using var visit = new AquariumVisit();
        var sink = new RecordingSink(visit.Engine);
        // The sink is replaced before the visit opens, so it records from the very first clip.
        visit.Engine.Audio.Sink = sink;
        var puffer = visit.Visit().CreateAnimal(Fishes.Puffer)!.GetComponent<SmoothFish>()!;
        visit.RunSeconds(0.5f);
        // Half a second without a clip shows that the puffer is silent until touched, so what
        // follows comes from the tap.
        Assert.Empty(sink.ClipNames);

        puffer.Tap();
        visit.RunSeconds(1f);

        var clips = new[] { pufferSoundMakerAquarium.InflateSound, pufferSoundMakerAquarium.DeflateSound }.Select(id => ClipOf(visit, id)).ToList();
        // Other clips are filtered out, then the sequences must match: inflate first, deflate
        // second, each exactly once. A repeated or reversed sound fails.
        Assert.Equal(clips, sink.ClipNames.Where(clips.Contains));
    }
}
