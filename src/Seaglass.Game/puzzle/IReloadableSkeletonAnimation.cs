namespace Seaglass.Game.Puzzle;

/// <summary>A component whose animation can be restarted as when its object was created (used on reused preloaded objects).</summary>
public interface IReloadableSkeletonAnimation
{
    void ReloadAnimation();
}
