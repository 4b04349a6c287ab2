namespace Seaglass.Engine;

/// <summary>A scene built by code: registered under its name and build index, it creates its objects when loaded.</summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    public abstract int BuildIndex { get; }

    /// <summary>Creates the scene's objects; they are woken after this returns.</summary>
    public abstract void Build(Scene scene);
}
