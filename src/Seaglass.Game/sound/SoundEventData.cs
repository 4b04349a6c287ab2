namespace Seaglass.Game.Sound;

using Seaglass.Game.Core;

/// <summary>One one-shot request: catalogue id, callbacks run once the clip's length has passed, volume, channel and pitch.</summary>
public class SoundEventData
{
    public const string DefaultChannel = SoundChannels.SoundFX;

    public string? SoundID;

    public Action? Callback;

    public Action<object?>? StatefullCallback;

    /// <summary>Greater than 0: used as given; 0 or less: the catalogue entry's volume.</summary>
    public float Volume;

    public string Channel;

    public float pitch;

    public object? UserData;

    /// <summary>A free slot; nothing reads it.</summary>
    public object? Source;

    public SoundEventData(string? soundID, Action? callback = null, float volume = -1, string channel = DefaultChannel,
        Action<object?>? statefullCallback = null, object? userData = null)
    {
        SoundID = soundID;
        Callback = callback;
        Volume = volume;
        Channel = channel;
        StatefullCallback = statefullCallback;
        UserData = userData;
        pitch = 1;
    }

    public delegate void EmptyCallback();

    /// <summary>Sends a request for the id on "SoundFX" (at the catalogue volume unless one is given) and returns it.</summary>
    public static SoundEventData Play(string? soundID, Action? callback = null, float volume = -1f)
    {
        var data = new SoundEventData(soundID, callback, volume);
        data.Play();
        return data;
    }

    public void Play() => GameScene.MAIN.contextDispatcher?.Dispatch(SoundEvent.PLAY, this);

    /// <summary>Sends STOP, which no command answers.</summary>
    public void Stop() => GameScene.MAIN.contextDispatcher?.Dispatch(SoundEvent.STOP, this);
}
