using System.Collections;

namespace Seaglass.Engine;

/// <summary>A running routine: steps of an enumerator resumed by the engine when their wait is over.</summary>
public sealed class Routine
{
    internal Routine(Behaviour? owner, IEnumerator steps, string? name)
    {
        Owner = owner;
        Steps = steps;
        Name = name;
    }

    internal Behaviour? Owner { get; }

    internal IEnumerator Steps { get; }

    internal string? Name { get; }

    internal WaitKind Kind { get; set; }

    internal double Until { get; set; }

    internal int YieldFrame { get; set; }

    internal CustomWait? Custom { get; set; }

    internal Routine? Child { get; set; }

    internal Routine? WaitingParent { get; set; }

    /// <summary>True once the routine finished or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    FixedStep,
    Custom,
    Child,
}
