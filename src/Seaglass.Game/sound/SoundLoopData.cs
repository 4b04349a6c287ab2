namespace Seaglass.Game.Sound;

/// <summary>One loop request: the id (also the loop object's name), its start volume and how it fades in or out.</summary>
public class SoundLoopData
{
    public string? soundID;

    /// <summary>Kept, never run.</summary>
    public Action? callback;

    public float volume;

    /// <summary>Kept, never read.</summary>
    public bool killmode;

    public FadeMode fademode;

    public float startvalue;

    public float endvalue;

    public float fadeDuration;

    /// <summary>Run with the loop's object and source once it plays; set after construction.</summary>
    public Action<Seaglass.Engine.GameObject, Seaglass.Engine.AudioSource>? afterInitialization;

    /// <summary>A free slot; nothing reads it.</summary>
    public object? source;

    public SoundLoopData(string? soundID, Action? callback, float v = 1, bool kill = false, FadeMode fademode = FadeMode.None,
        float startValue = 0, float endValue = 1, float fadeDuration = 1)
    {
        this.soundID = soundID;
        this.callback = callback;
        volume = v;
        killmode = kill;
        this.fademode = fademode;
        startvalue = startValue;
        endvalue = endValue;
        this.fadeDuration = fadeDuration;
    }

    public delegate void EmptyCallback();

    /// <summary>Only <see cref="EaseInOut"/> fades; <see cref="Linear"/> acts like <see cref="None"/>.</summary>
    public enum FadeMode
    {
        None = 0,
        Linear = 1,
        EaseInOut = 2,
    }
}
