/*
 * Checks looping sounds inside a started game. The tests build a SoundRig, send loop events
 * through it, run frames and then read both the recording sink and the scene. A loop appears as an
 * object under SoundFX that carries the loop's id as its name, which is how the tests follow its
 * volume, fading and removal.
 */
namespace Seaglass.Game.Tests.Sound;

using Seaglass.Engine;
using Seaglass.Game.Sound;

public class LoopTests
{
    /// <summary>
    /// Null covers both a missing object and one without an AudioSource.
    /// </summary>
    private static AudioSource? LoopSource(string name) => GameObject.Find($"SoundFX/{name}")?.GetComponent<AudioSource>();

    [Fact]
    public void TwoLoopsOfAnIdPlayUnderSoundFXAndOneKillStopsBoth()
    {
        using var rig = new SoundRig();
        rig.Loop("surf", 0.4f);
        rig.Loop("surf", 0.4f);
        rig.Engine.RunFrame();
        Assert.Equal(2, rig.Sink.Played.Count(p => p.SourceName == "surf" && p.Loop && p.IsSounding));
        Assert.Equal(0.4f, LoopSource("surf")!.Volume, 4);

        rig.Kill("surf");
        rig.Engine.RunFrame();
        Assert.Empty(rig.Sounding("surf"));
        Assert.Null(LoopSource("surf"));
        Assert.Empty(SoundGlobalizer.activeLoops);
    }

    /// <summary>
    /// The volumes are end * (3t² - 2t³), with end 0.25 and t the elapsed seconds capped at 1: t =
    /// 0.25 gives 0.15625 * 0.25 = 0.0390625. The loop's own volume of 0.1 does not show in the
    /// result.
    /// </summary>
    [Theory]
    [InlineData(0.25, 0.0390625)]
    [InlineData(0.5, 0.125)]
    [InlineData(1.5, 0.25)]
    public void AFadeInFollowsTheSmoothStep(double after, float volume)
    {
        using var rig = new SoundRig();
        rig.Loop("surf", 0.1f, SoundLoopData.FadeMode.EaseInOut, 0, 0.25f, 1);
        Assert.Equal(0f, LoopSource("surf")!.Volume);
        rig.RunFor(after);

        Assert.Equal(volume, LoopSource("surf")!.Volume, 2);
        Assert.Equal(after > 1, LoopSource("surf")!.GetComponent<AudioFadeIn>() is null);
    }

    [Fact]
    public void AFadeOutRenamesTheLoopLetsANewOneStartBesideItAndEndsAfterOneSecond()
    {
        using var rig = new SoundRig();
        rig.Loop("surf", 0.3f);
        rig.Engine.RunFrame();
        rig.Kill("surf", SoundLoopData.FadeMode.EaseInOut);
        // No frame has run since the kill, yet the name surf must already be free. The old loop
        // goes from 0.3 to 0 over one second, so it stands at 0.15 halfway.
        rig.Loop("surf", 0.3f);

        var fading = GameObject.Find("SoundFX/surf~Fading")!.GetComponent<AudioSource>()!;
        rig.RunFor(0.5);
        Assert.Equal(0.15f, fading.Volume, 2);
        Assert.NotNull(LoopSource("surf"));
        rig.RunFor(0.6);
        Assert.Null(GameObject.Find("SoundFX/surf~Fading"));
        Assert.Equal(0.3f, LoopSource("surf")!.Volume, 4);
    }

    [Fact]
    public void AnUnknownIdLeavesASilentUnregisteredObject()
    {
        using var rig = new SoundRig();
        rig.Loop("nothing");
        rig.Engine.RunFrame();
        rig.Kill("nothing");
        rig.Engine.RunFrame();

        Assert.NotNull(GameObject.Find("SoundFX/nothing"));
        Assert.Empty(rig.Sink.Played);
    }

    [Fact]
    public void LoopsSurviveASceneLoad()
    {
        using var rig = new SoundRig();
        rig.Engine.Scenes.Register(new Fixtures.OtherScene());
        rig.Loop("surf");
        rig.Engine.Scenes.LoadNow("other");
        rig.Engine.RunFrame();

        // The source is named surf after the id, but the clip it plays is long.
        Assert.Equal(["long"], rig.Sounding("surf"));
        rig.Kill("surf");
        rig.Engine.RunFrame();
        Assert.Empty(rig.Sounding("surf"));
    }
}
