namespace Seaglass.Game.Tests.Core;

using Seaglass.Engine;

/// <summary>A scene whose objects a test builds.</summary>
internal sealed class CoreTestScene(string name, int buildIndex, Action build) : SceneDefinition
{
    public override string Name => name;

    public override int BuildIndex => buildIndex;

    public override void Build(Scene scene) => build();
}
