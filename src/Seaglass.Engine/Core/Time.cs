/*
 * Forwards each read and write to the clock of whichever engine is current at that moment, holding
 * no state of its own.
 */
namespace Seaglass.Engine;

/// <summary>Static facade over the current engine's clock.</summary>
public static class Time
{
    private static Clock C => Engine.Current.Clock;

    /// <summary>Scaled seconds of this frame; the fixed delta inside a fixed step.</summary>
    public static float DeltaTime => C.InFixedStep ? C.FixedDeltaTime : C.DeltaTime;

    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    public static float SmoothDeltaTime => C.SmoothDeltaTime;

    public static float TimeSinceStart => (float)C.Time;

    public static float UnscaledTime => (float)C.UnscaledTime;

    /// <summary>
    /// Subtracts before narrowing to float, so the result keeps its precision late in a long run.
    /// </summary>
    public static float TimeSinceLevelLoad => (float)(C.Time - C.LevelLoadTime);

    public static float RealtimeSinceStartup => (float)C.RealTime;

    public static float FixedDeltaTime
    {
        get => C.FixedDeltaTime;
        // Zero, negative and NaN values fail the test and leave the step as it was.
        set => C.FixedDeltaTime = value > 0 ? value : C.FixedDeltaTime;
    }

    public static float FixedTime => (float)C.FixedTime;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }

    public static int FrameCount => C.FrameCount;
}
