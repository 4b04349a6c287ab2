namespace Seaglass.Engine;

/// <summary>An entry of a track began or ended.</summary>
public delegate void StartEndDelegate(AnimationState state, int trackIndex);
