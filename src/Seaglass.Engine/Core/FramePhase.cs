namespace Seaglass.Engine;

/// <summary>Points of the frame at which engine modules run, in frame order.</summary>
public enum FramePhase
{
    Input,
    FixedStep,
    Tweens,
    Animation,
    Render,
    EndOfFrame,
    Quit,
}
