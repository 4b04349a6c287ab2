namespace Seaglass.Game.Tests.Fixtures;

using Seaglass.Engine;

/// <summary>A scene of the flow that replaces whatever was loaded before it.</summary>
public sealed class OtherScene : SceneDefinition
{
    public override string Name => "other";

    public override int BuildIndex => 50;

    public override void Build(Scene scene) => _ = new GameObject("other.view");
}
