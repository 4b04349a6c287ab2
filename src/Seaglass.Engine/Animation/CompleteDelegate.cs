namespace Seaglass.Engine;

/// <summary>An entry reached the end of its animation; <paramref name="loopCount"/> counts the completions so far.</summary>
public delegate void CompleteDelegate(AnimationState state, int trackIndex, int loopCount);
