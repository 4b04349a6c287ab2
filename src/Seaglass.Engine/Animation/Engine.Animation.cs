namespace Seaglass.Engine;

/// <summary>The engine's animation area.</summary>
public sealed partial class Engine
{
    /// <summary>Animation players and rigs of this engine.</summary>
    public AnimationSystem Animation => Module<AnimationSystem>();
}
