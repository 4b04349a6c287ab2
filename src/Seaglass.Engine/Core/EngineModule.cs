namespace Seaglass.Engine;

/// <summary>A per-engine subsystem that takes part in the frame; created once by <see cref="Engine.Module{T}"/>.</summary>
public abstract class EngineModule
{
    public Engine Engine { get; internal set; } = null!;

    /// <summary>Modules run in ascending order within a phase.</summary>
    public virtual int Order => 0;

    public virtual void OnPhase(FramePhase phase)
    {
    }

    /// <summary>Runs before a scene's objects are destroyed by an unload.</summary>
    public virtual void OnSceneUnloading(Scene scene)
    {
    }
}
