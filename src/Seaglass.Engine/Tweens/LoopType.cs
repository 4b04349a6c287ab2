namespace Seaglass.Engine;

/// <summary>How a looping tween begins its next cycle.</summary>
public enum LoopType
{
    /// <summary>Every cycle runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Odd cycles run backwards, from the end value to the start value.</summary>
    Yoyo,

    /// <summary>Every cycle starts where the last one ended and adds the same change again.</summary>
    Incremental,
}
