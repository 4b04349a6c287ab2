namespace Seaglass.Engine;

/// <summary>The engine's animation area.</summary>
public sealed partial class Engine
{
    private AnimationSystem? _animation;

    /// <summary>Animation players and rigs of this engine.</summary>
    public AnimationSystem Animation
    {
        get
        {
            if (_animation is not null) return _animation;
            _animation = Module<AnimationSystem>();
            _animation.RegisterRigLoader();
            return _animation;
        }
    }
}
