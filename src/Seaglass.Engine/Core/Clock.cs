namespace Seaglass.Engine;

/// <summary>The frame clock of one engine: scaled and real time, deltas, time scale and the fixed step.</summary>
public sealed class Clock
{
    private float _timeScale = 1f;

    /// <summary>Longest frame the scaled clock accepts; longer frames are cut so a stall does not jump the game.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float SmoothDeltaTime { get; private set; } = 1f / 60f;

    /// <summary>Scaled seconds since start-up.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up.</summary>
    public double RealTime { get; private set; }

    public double LevelLoadTime { get; internal set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>At most this many fixed steps run in one frame; the rest of the backlog is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    public double FixedTime { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : 1f;
    }

    internal double Accumulator { get; set; }

    internal void Advance(double realDelta)
    {
        if (!double.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        FrameCount++;
        RealTime += realDelta;
        UnscaledDeltaTime = (float)Math.Min(realDelta, 1.0);
        UnscaledTime += UnscaledDeltaTime;
        DeltaTime = Math.Min(UnscaledDeltaTime, MaximumDeltaTime) * _timeScale;
        Time += DeltaTime;
        SmoothDeltaTime += (DeltaTime - SmoothDeltaTime) * 0.2f;
        Accumulator += DeltaTime;
    }
}
