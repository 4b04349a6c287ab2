namespace Seaglass.Engine;

/// <summary>An entry passed a named event of its animation.</summary>
public delegate void EventDelegate(AnimationState state, int trackIndex, SkeletonEvent e);
