namespace Seaglass.Engine;

/// <summary>The playback state of one clip of a clip player: time, speed, wrap mode, weight and whether it plays.</summary>
public sealed class ClipState
{
    private readonly ClipPlayer _owner;

    internal ClipState(ClipPlayer owner, RigAnimation clip)
    {
        _owner = owner;
        Clip = clip;
    }

    public RigAnimation Clip { get; }

    public string Name => Clip.Name;

    /// <summary>Length in seconds.</summary>
    public float Length => Clip.Length;

    public WrapMode WrapMode { get; set; } = WrapMode.Default;

    public float Speed { get; set; } = 1f;

    /// <summary>Seconds played since the clip started; it keeps growing across loops.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>True while the clip plays.</summary>
    public bool Enabled { get; internal set; }

    public float Weight { get; set; } = 1f;

    internal float FadeTarget { get; set; } = 1f;

    internal float FadeSpeed { get; set; }

    /// <summary>Set on the frame a once-clip reached its end, so that frame still shows its last pose.</summary>
    internal bool EndedThisFrame { get; set; }

    internal bool CompletedThisFrame { get; set; }

    internal bool Fresh { get; set; }

    /// <summary>The wrap mode in force: the clip's own, else the player's, else the clip's loop flag.</summary>
    public WrapMode EffectiveWrapMode =>
        WrapMode != WrapMode.Default ? WrapMode
        : _owner.WrapMode != WrapMode.Default ? _owner.WrapMode
        : Clip.Loop ? WrapMode.Loop : WrapMode.Once;

    internal float SampleTime => EffectiveWrapMode switch
    {
        WrapMode.Loop => Length > 0f ? MathUtil.Repeat(Time, Length) : 0f,
        WrapMode.PingPong => Length > 0f ? MathUtil.PingPong(Time, Length) : 0f,
        _ => Math.Clamp(Time, 0f, Length),
    };

    internal void Start(float weight)
    {
        Enabled = true;
        Time = 0f;
        Weight = weight;
        FadeSpeed = 0f;
        FadeTarget = 1f;
        Fresh = true;
        EndedThisFrame = false;
    }

    internal void Halt()
    {
        Enabled = false;
        Time = 0f;
        Weight = 1f;
        FadeSpeed = 0f;
        Fresh = false;
    }
}
