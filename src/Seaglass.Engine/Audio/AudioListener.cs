namespace Seaglass.Engine;

/// <summary>Static facade over the current engine's listener: a global pause that holds and silences every voice, and a global volume.</summary>
public static class AudioListener
{
    public static bool Pause
    {
        get => Engine.Current.Audio.Paused;
        set => Engine.Current.Audio.Paused = value;
    }

    /// <summary>Volume 0..1 applied to the whole mix.</summary>
    public static float Volume
    {
        get => Engine.Current.Audio.Volume;
        set => Engine.Current.Audio.Volume = value;
    }
}
