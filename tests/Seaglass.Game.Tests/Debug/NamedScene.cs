namespace Seaglass.Game.Tests.DevTools;

using Seaglass.Engine;

/// <summary>An empty test scene with one object named after it.</summary>
internal sealed class NamedScene(string name, int index) : SceneDefinition
{
    public override string Name => name;

    public override int BuildIndex => index;

    public override void Build(Seaglass.Engine.Scene scene) => _ = new GameObject("in." + name);
}
