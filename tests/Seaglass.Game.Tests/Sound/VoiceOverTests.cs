/*
 * Tests how voice-overs differ from other sounds: their path is turned to the game's language,
 * they play on a channel of their own where a new one cuts the old, and a preference can switch
 * them off. The first tests call the path rewriting directly. The others play through a SoundRig,
 * whose fake voice notes the language asked for and returns clips of one second, the length that
 * the callback timings rest on.
 */
namespace Seaglass.Game.Tests.Sound;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;

public class VoiceOverTests
{
    private static readonly SystemLanguage[] s_supported = [SystemLanguage.English, SystemLanguage.German, SystemLanguage.French];

    [Theory]
    [InlineData("sounds/vo/hello", "sounds/vo/English/hello")]
    [InlineData("sounds/vo/German/hello", "sounds/vo/English/hello")]
    [InlineData("sounds/vo/English/hello", "sounds/vo/English/hello")]
    [InlineData("sounds/vo/ahoy", "sounds/vo/ahoy-English")]
    [InlineData("sounds/ahoy-German", "sounds/ahoy-English")]
    public void PathsTurnToTheLanguageAndStayStable(string path, string played)
    {
        // The folder rewrite comes first and the ahoy check then looks at its result. Both
        // rewrites can return null, which none of the listed paths may cause.
        string Turn(string p)
        {
            if (SoundPathRewrite.IsVoiceOver(p)) p = SoundPathRewrite.ToVoiceOverFolder(p, SystemLanguage.English, s_supported)!;
            if (SoundPathRewrite.IsAhoy(p)) p = SoundPathRewrite.ToAhoySuffix(p, SystemLanguage.English, s_supported)!;
            return p;
        }

        Assert.Equal(played, Turn(path));
        // A path that was already turned must come out the same, so languages do not pile up when
        // it is rewritten again.
        Assert.Equal(played, Turn(Turn(path)));
    }

    /// <summary>
    /// Nothing comes before the language folder here, and the answer is null instead of a changed
    /// path.
    /// </summary>
    [Fact]
    public void ALanguageAtTheVeryStartCannotBeTakenOut() =>
        Assert.Null(SoundPathRewrite.ToVoiceOverFolder("German/sounds/vo/x", SystemLanguage.English, s_supported));

    [Fact]
    public void VoiceOversFollowTheGameLanguageOnTheVoiceChannel()
    {
        using var rig = new SoundRig();
        Localization.DefaultLanguage = SystemLanguage.German;
        rig.Play("hello");
        rig.Engine.RunFrame();
        Localization.DefaultLanguage = SystemLanguage.French;
        rig.Play("bye");
        rig.Engine.RunFrame();
        // Italian is not among the rig's supported languages, so the voice falls back to English.
        Localization.DefaultLanguage = SystemLanguage.Italian;
        rig.Play("hello");
        rig.RunFor(1.1);

        Assert.Equal(["German", "French"], rig.Voice.Calls.Take(2).Select(c => c.Language));
        // Playing in German and French must leave the catalogue entry as it was, because later
        // plays start from its path.
        Assert.Equal("sounds/vo/English/hello", rig.Main.InjectionBinder.GetInstance<IGameModel>().sound.GetSound("hello")!.url);
        Assert.All(rig.Sink.Played, p => Assert.Equal(SoundChannels.VOChannel, p.SourceName));
        Assert.Equal(("hello", "English"), (rig.Voice.Calls[^1].Clip, rig.Voice.Calls[^1].Language));
    }

    [Fact]
    public void WithVoiceOversOffAVoiceOverIsDroppedAndEffectsStillPlay()
    {
        using var rig = new SoundRig(voiceOvers: "False");
        var called = false;
        rig.Play("hello", () => called = true);
        rig.Play("plain");
        // Two seconds outlast the one-second fake voice, so a callback for the dropped voice-over
        // would have come by now.
        rig.RunFor(2);

        Assert.Equal(["half"], rig.Sink.ClipNames);
        Assert.False(called);
    }

    [Fact]
    public void ANewVoiceOverCutsThePreviousAndBothCallBackAfterTheirLength()
    {
        using var rig = new SoundRig();
        var calls = new List<(string, int)>();
        rig.Play("hello", () => calls.Add(("hello", rig.Engine.Clock.FrameCount)));
        rig.Play("bye", () => calls.Add(("bye", rig.Engine.Clock.FrameCount)));
        rig.Engine.RunFrame();

        // Both requests fall in one frame and both reach the sink. The null stop reason means that
        // bye is still playing.
        Assert.Equal([("hello", AudioStopReason.Stopped), ("bye", null)], rig.Sink.Played.Select(p => (p.ClipName, p.StopReason)));
        rig.RunFor(1.1);
        Assert.Equal(["hello", "bye"], calls.Select(c => c.Item1));
    }

    [Fact]
    public void TheSameVoiceOverTwicePlaysOnceAndTheSecondCallsBackAtOnce()
    {
        using var rig = new SoundRig();
        var calls = new List<string>();
        rig.Play("hello", () => calls.Add("first"));
        rig.Engine.RunFrame();
        rig.Play("hello", () => calls.Add("second"));
        rig.Engine.RunFrame();

        // The repeat adds no second start to the sink. Its callback does not wait, while the first
        // one still waits for the end of the clip.
        Assert.Equal(["second"], calls);
        Assert.Single(rig.Sink.Played);
        rig.RunFor(1);
        Assert.Equal(["second", "first"], calls);
    }

    [Fact]
    public void StoppingVoiceOversSilencesThemAndTheCallbackStillComes()
    {
        using var rig = new SoundRig();
        var called = false;
        rig.Play("hello", () => called = true);
        rig.Play("long");
        rig.Engine.RunFrame();
        rig.Dispatcher.Dispatch(SoundEvent.STOP_VOICE_OVERS);

        Assert.Empty(rig.Sounding(SoundChannels.VOChannel));
        Assert.Single(rig.Sounding(SoundChannels.SoundFX));
        // Stopping does not bring the callback forward: it is still pending after 0.9 seconds and
        // comes once the clip's full second has passed.
        rig.RunFor(0.9);
        Assert.False(called);
        rig.RunFor(0.2);
        Assert.True(called);
    }

    [Fact]
    public void AVoiceOverWithoutItsTextIsDroppedWithAnErrorAndNoCallback()
    {
        using var rig = new SoundRig();
        var called = false;
        rig.Play("nofile", () => called = true);
        rig.RunFor(2);

        Assert.False(called);
        // The message names the rewritten path, with the English folder that the catalogue's path
        // lacks.
        Assert.True(rig.Engine.Logger.Contains("Error playing sound: sounds/vo/English/nofile"));
    }
}
