/*
 * Catalogue reading and single sound requests are checked on a SoundRig, either by looking ids up
 * in the injected game model or by playing them and inspecting the sink. Requests take effect when
 * the engine runs a frame, so playback tests run one before they look.
 */
namespace Seaglass.Game.Tests.Sound;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;

public class CatalogueTests
{
    /// <summary>
    /// Lookup is case-sensitive, and an empty, null or unknown id gives null instead of throwing.
    /// </summary>
    [Fact]
    public void TheFirstEntryOfAnIdStaysAndAMissingVolumeReadsOne()
    {
        using var rig = new SoundRig();
        var model = rig.Main.InjectionBinder.GetInstance<IGameModel>().sound;

        Assert.Equal(("first", "sounds/sfx/half", 0.3f), (model.GetSound("click")!.description, model.GetSound("click")!.url, model.GetSound("click")!.volume));
        Assert.Equal(1f, model.GetSound("plain")!.volume);
        Assert.Null(model.GetSound("plain")!.description);
        Assert.Null(model.GetSound(""));
        Assert.Null(model.GetSound(null));
        Assert.Null(model.GetSound("Click"));
    }

    /// <summary>
    /// Zero counts as "not set", just like -1, so both fall back to the catalogue's 0.3 for
    /// "click"; only 0.5 overrides it.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.3f)]
    [InlineData(0f, 0.3f)]
    [InlineData(0.5f, 0.5f)]
    public void RequestVolumeAboveZeroWinsOverTheCatalogue(float requested, float played)
    {
        using var rig = new SoundRig();
        rig.Play("click", volume: requested);
        rig.Engine.RunFrame();

        var sound = Assert.Single(rig.Sink.Played);
        Assert.Equal(("half", SoundChannels.SoundFX), (sound.ClipName, sound.SourceName));
        Assert.Equal(played, sound.Volume, 4);
    }

    /// <summary>
    /// The first row breaks on a volume that is no number, the second on a missing id. Entry "c"
    /// comes after the break and is lost in both.
    /// </summary>
    [Theory]
    [InlineData("""<sound id="a" url="sounds/sfx/half"/><sound id="b" volume="loud"/><sound id="c"/>""", "a", "b")]
    [InlineData("""<sound id="a" url="sounds/sfx/half"/><sound url="x"/><sound id="c"/>""", "a", "c")]
    public void ABrokenEntryEndsTheReadingWithTheEntriesBeforeItKept(string entries, string kept, string dropped)
    {
        using var rig = new SoundRig($"<sounds>{entries}</sounds>");
        var model = rig.Main.InjectionBinder.GetInstance<IGameModel>().sound;

        Assert.NotNull(model.GetSound(kept));
        Assert.Null(model.GetSound(dropped));
        Assert.Null(model.GetSound("c"));
        Assert.True(rig.Engine.Logger.Contains("the rest of the catalogue is skipped"));
    }

    /// <summary>
    /// The record keeps its defaults, where volume -1 leaves the choice to the catalogue. Stop on
    /// it does not silence the sound already playing.
    /// </summary>
    [Fact]
    public void StaticPlayReturnsTheRecordAndStopChangesNothing()
    {
        using var rig = new SoundRig();
        var data = SoundEventData.Play("click");
        rig.Engine.RunFrame();
        data.Stop();
        rig.Engine.RunFrame();

        Assert.Equal((-1f, SoundChannels.SoundFX, 1f), (data.Volume, data.Channel, data.pitch));
        Assert.Single(rig.Sink.Played, p => p.IsSounding);
    }

    [Fact]
    public void ARequestBeforeTheCatalogueIsReadIsDroppedWithoutCallback()
    {
        using var rig = new SoundRig();
        var model = rig.Main.InjectionBinder.GetInstance<IGameModel>().sound;
        // Emptying the dictionary puts the model in the state it has before any entry is read. The
        // caller's callback then never runs, so nothing may wait for it.
        model.soundDict.Clear();
        var called = false;
        rig.Play("click", () => called = true);
        rig.RunFor(2);

        Assert.Empty(rig.Sink.Played);
        Assert.False(called);
    }
}
