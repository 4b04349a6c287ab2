/*
 * Covers one-shot sounds from the PLAY event to the callback, along with pitch, stopping and
 * muting. Tests dispatch events on a fresh SoundRig and then run frames, because a dispatched
 * sound reaches the sink only when a frame runs. Callbacks are checked by running engine time up
 * to and past the clip's length.
 */
namespace Seaglass.Game.Tests.Sound;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;

public class PlaybackTests
{
    [Fact]
    public void ASoundStartsAtTheEndOfTheFrameAndCallsBackAfterItsLength()
    {
        using var rig = new SoundRig();
        var order = new List<string>();
        var data = new SoundEventData("long", () => order.Add("callback"), -1, SoundChannels.SoundFX, u => order.Add($"state:{u}"), "data");
        var frame = rig.Engine.Clock.FrameCount;
        rig.Dispatcher.Dispatch(SoundEvent.PLAY, data);

        Assert.Empty(rig.Sink.Played);
        rig.Engine.RunFrame();
        Assert.Equal(frame + 1, rig.Sink.Played.Single().StartFrame);
        // The clip long lasts 2 seconds, so 1.9 stops just short of the callback and the further
        // 0.2 passes it. The plain callback must come before the one that receives the state.
        rig.RunFor(1.9);
        Assert.Empty(order);
        rig.RunFor(0.2);
        Assert.Equal(["callback", "state:data"], order);
    }

    [Fact]
    public void AMissingChannelPlaysOnSoundFXAndPitchStaysOnTheChannel()
    {
        using var rig = new SoundRig();
        rig.Play("long", channel: "NoSuchChannel");
        rig.Engine.RunFrame();
        var high = new SoundEventData("click") { pitch = 1.5f };
        rig.Dispatcher.Dispatch(SoundEvent.PLAY, high);
        rig.Engine.RunFrame();

        Assert.Equal([SoundChannels.SoundFX, SoundChannels.SoundFX], rig.Sink.Played.Select(p => p.SourceName));
        Assert.Equal(1.5f, GameObject.Find(SoundChannels.SoundFX)!.GetComponent<AudioSource>()!.Pitch);
        // Pitch is set during the dispatch itself: no frame runs before the check, and the default
        // of 1 has already replaced the 1.5 left by click.
        rig.Play("plain");
        Assert.Equal(1f, GameObject.Find(SoundChannels.SoundFX)!.GetComponent<AudioSource>()!.Pitch);
    }

    [Theory]
    [InlineData("unknown")]
    [InlineData("")]
    public void AMissIsSilentAndNeverCallsBack(string id)
    {
        using var rig = new SoundRig();
        var called = false;
        rig.Play(id, () => called = true);
        // Three seconds outlast both tones of the rig, so a late callback would show up.
        rig.RunFor(3);

        Assert.Empty(rig.Sink.Played);
        Assert.False(called);
    }

    [Fact]
    public void StopAllSparesTheNoMuteChannelAndEndsLoops()
    {
        using var rig = new SoundRig();
        // The same clip goes to both channels, so only the channel can decide which one is spared.
        rig.Play("long", channel: SoundChannels.NomuteChannel);
        rig.Play("long");
        rig.Loop("surf");
        rig.Engine.RunFrame();

        rig.Dispatcher.Dispatch(SoundEvent.STOP_ALL, new SoundEventData(null));
        rig.Engine.RunFrame();

        Assert.Equal(["long"], rig.Sounding(SoundChannels.NomuteChannel));
        Assert.Empty(rig.Sounding(SoundChannels.SoundFX));
        Assert.Empty(rig.Sounding("surf"));
        Assert.Null(GameObject.Find("SoundFX/surf"));
    }

    [Fact]
    public void TheLockCallsBackAtOnceAndTheMuteToggleStoresItsState()
    {
        using var rig = new SoundRig();
        var called = false;
        var routine = Lockotron5000.WaitForRelease(() => called = true);
        // The routine is advanced by hand, and a single step must be enough to reach the callback.
        routine.MoveNext();
        Assert.True(called);

        var view = EngineObject.FindObjectOfType<SoundView>()!;
        view.ToggleMute();
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Mute));
        Assert.False(GameObject.Find(SoundChannels.SoundFX)!.GetComponent<AudioSource>()!.Mute);
        view.ToggleMute();
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Mute));
        Assert.True(GameObject.Find(SoundChannels.SoundFX)!.GetComponent<AudioSource>()!.Mute);
    }
}
