/*
 * Drives audio sources on a headless engine and checks voice timing, volumes and mixed samples.
 * Each test creates its engine before any game object, because sources are not handed to the
 * engine and yet turn up among its voices. Channel supplies the source and Tone a sine clip; the
 * test then steps frames to move the clock, or pulls samples directly through Mix, with Peak
 * reducing them to one loudness figure.
 */
namespace Seaglass.Engine.Tests.Audio;

public class AudioPlaybackTests
{
    private static AudioSource Channel(string name = "SoundFX")
    {
        var go = new GameObject(name);
        return go.AddComponent<AudioSource>();
    }

    /// <summary>
    /// Builds a mono sine of amplitude 0.5 with 0.3 radians per sample, about 21 samples a cycle.
    /// The default rate of 1000 makes one sample a millisecond, so 0.1 seconds gives 100 samples.
    /// </summary>
    private static AudioClip Tone(string name, float seconds, int rate = 1000)
    {
        var s = new float[(int)(seconds * rate)];
        for (var i = 0; i < s.Length; i++) s[i] = MathF.Sin(i * 0.3f) * 0.5f;
        return AudioClip.Create(name, s, 1, rate);
    }

    /// <summary>
    /// Mixes 256 stereo frames, hence two floats per frame, and returns the largest absolute
    /// sample. At rate 1000 that spans about twelve cycles of a Tone, enough to land close to its
    /// 0.5 crest.
    /// </summary>
    private static float Peak(Engine engine, int frames = 256)
    {
        var buf = new float[frames * 2];
        engine.Audio.Mix(buf, 1000);
        return buf.Max(MathF.Abs);
    }

    [Theory]
    [InlineData(1f, 0.5)]
    [InlineData(2f, 0.25)]
    [InlineData(0.5f, 1.0)]
    public void SilentSinkKeepsClipTimingScaledByPitch(float pitch, double expectedSeconds)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { FixedFrameSeconds = 0.01 });
        var source = Channel();
        source.Pitch = pitch;
        double? endedAt = null;
        engine.Audio.VoiceStopped += (v, reason) => { if (reason == AudioStopReason.Ended) endedAt = engine.Clock.RealTime; };
        engine.RunFrame();
        var start = engine.Clock.RealTime;
        source.PlayOneShot(Tone("blip", 0.5f));
        Assert.IsType<SilentSink>(engine.Audio.Sink);
        Assert.True(source.IsPlaying);
        // Brackets the end by 0.02 seconds, two frames, on either side. At pitch 2 the 0.5 second
        // clip should last 0.25, so it must still play at 0.23 and be over by 0.27.
        engine.RunSeconds(expectedSeconds - 0.02);
        Assert.True(source.IsPlaying);
        engine.RunSeconds(0.04);
        Assert.False(source.IsPlaying);
        Assert.NotNull(endedAt);
        // The end is noticed on a frame boundary, so one 0.01 frame of error is allowed plus a
        // little for rounding.
        Assert.InRange(endedAt!.Value - start, expectedSeconds - 0.011, expectedSeconds + 0.011);
    }

    [Fact]
    public void OneShotPlaysOverTheOwnClipAndStopCutsBoth()
    {
        using var engine = Engine.CreateHeadless();
        var sink = new RecordingSink(engine);
        engine.Audio.Sink = sink;
        var source = Channel();
        source.OutputGroup = engine.Audio.Mixer.Find("Music");
        source.Clip = Tone("music", 2f);
        source.Loop = true;
        source.Volume = 0.8f;
        source.Play();
        engine.RunFrames(3);
        source.PlayOneShot(Tone("pop", 0.1f), 0.5f);

        var music = sink.Last("music")!;
        var pop = sink.Last("pop")!;
        Assert.True(music.Loop);
        Assert.Equal("Music", music.GroupName);
        Assert.Equal("SoundFX", pop.SourceName);
        Assert.True(pop.IsOneShot);
        Assert.False(pop.Loop);
        // The one-shot scale multiplies the source volume: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, pop.Volume, 4);
        Assert.Equal(2, engine.Audio.Voices.Count);

        // Twice the length of the 0.1 second pop, so it ends by itself while the looping music
        // goes on.
        engine.RunSeconds(0.2);
        Assert.Equal(AudioStopReason.Ended, pop.StopReason);
        Assert.True(music.IsSounding);

        // A fresh pop is needed here, as the first has ended and would not show that Stop cuts
        // one-shots too.
        source.PlayOneShot(Tone("pop", 0.1f));
        source.Stop();
        Assert.All(sink.Played, p => Assert.False(p.IsSounding));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoopingClipWrapsAndPlayAgainRestarts()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { FixedFrameSeconds = 0.01 });
        var source = Channel();
        source.Clip = Tone("loop", 0.25f);
        source.Loop = true;
        source.Play();
        engine.RunSeconds(0.6);
        Assert.True(source.IsPlaying);
        // 0.6 seconds into a 0.25 second loop is two full passes plus 0.1, give or take one frame.
        Assert.InRange(source.Time, 0.09f, 0.11f);
        source.Time = 0.2f;
        Assert.Equal(0.2f, source.Time, 3);
        source.Play();
        Assert.Equal(0f, source.Time);
        // Playing again must reuse or replace the running voice; a second one would double the
        // sound.
        Assert.Single(engine.Audio.Voices);
    }

    [Fact]
    public void GroupMuteAndListenerPauseSilenceTheMixAndPauseHoldsTime()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { FixedFrameSeconds = 0.01 });
        var source = Channel();
        var fx = engine.Audio.Mixer.Find("SoundFX")!;
        source.OutputGroup = fx;
        source.Clip = Tone("hum", 1f);
        source.Play();
        Assert.InRange(Peak(engine), 0.45f, 0.5f);

        fx.Mute = true;
        Assert.Equal(0f, Peak(engine));
        fx.Mute = false;
        engine.Audio.Mixer.Master.Gain = 0.5f;
        // Half the master gain halves the 0.5 crest to 0.25; the lower bound allows for samples
        // that miss the crest.
        Assert.InRange(Peak(engine), 0.2f, 0.25f);
        engine.Audio.Mixer.Master.Gain = 1f;

        AudioListener.Pause = true;
        var held = source.Time;
        // Two seconds is longer than the one second clip, so a position that kept running would
        // have ended it.
        engine.RunSeconds(2);
        Assert.Equal(0f, Peak(engine));
        Assert.Equal(held, source.Time);
        Assert.True(source.IsPlaying);
        AudioListener.Pause = false;
        engine.RunSeconds(0.1);
        Assert.InRange(source.Time, held + 0.09f, held + 0.11f);

        source.Mute = true;
        Assert.Equal(0f, Peak(engine));
    }

    [Fact]
    public void PitchResamplesTheMix()
    {
        using var engine = Engine.CreateHeadless();
        var ramp = Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray();
        var source = Channel();
        source.Pitch = 2f;
        source.PlayOneShot(AudioClip.Create("ramp", ramp, 1, 1000));
        // Ten stereo frames. Index 18 is the left sample of frame 9, which at pitch 2 reads source
        // frame 18, and the ramp holds 18 / 1000 there.
        var buf = new float[20];
        engine.Audio.Mix(buf, 1000);
        Assert.Equal(0.018f, buf[18], 4); // tenth output frame reads source frame 18
    }

    [Fact]
    public void FindAllSourcesSeesOnlyActiveObjectsAndDisablingStops()
    {
        using var engine = Engine.CreateHeadless();
        var a = Channel("a");
        var b = Channel("b");
        b.Clip = Tone("x", 1f);
        b.Play();
        a.GameObject.SetActive(false);
        Assert.Equal(new[] { b }, engine.Audio.FindAllSources());
        b.Enabled = false;
        Assert.False(b.IsPlaying);
        Assert.Empty(engine.Audio.Voices);
        b.Enabled = true; // plays on enable again
        Assert.True(b.IsPlaying);
    }
}
