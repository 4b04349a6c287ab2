/*
 * Looks up the tween module on first read, then caches it.
 */
namespace Seaglass.Engine;

public sealed partial class Engine
{
    private TweenEngine? _tweenEngine;

    /// <summary>This engine's tweens.</summary>
    public TweenEngine Tweens => _tweenEngine ??= Module<TweenEngine>();
}
