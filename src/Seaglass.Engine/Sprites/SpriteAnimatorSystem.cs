namespace Seaglass.Engine;

/// <summary>Advances every enabled sprite animator in the animation phase by the frame's scaled delta.</summary>
public sealed class SpriteAnimatorSystem : EngineModule
{
    private readonly List<SpriteAnimator> _animators = new();
    private readonly List<SpriteAnimator> _pass = new();

    public override void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Animation || _animators.Count == 0) return;
        var dt = Engine.Clock.DeltaTime;
        // A handler may play, stop or destroy other animators, so walk a copy.
        _pass.AddRange(_animators);
        foreach (var a in _pass)
        {
            if (!a.IsActiveAndEnabled) continue;
            try { a.Advance(dt); }
            catch (Exception e) { Log.Error($"sprite animator '{a.Name}' failed: {e}"); }
        }
        _pass.Clear();
    }

    internal void Add(SpriteAnimator a)
    {
        if (!_animators.Contains(a)) _animators.Add(a);
    }

    internal void Remove(SpriteAnimator a) => _animators.Remove(a);
}
