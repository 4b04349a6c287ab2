namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>The first scene of the game: one root object with <see cref="MainRoot"/>, kept across every later load.</summary>
public class MainScene : SceneDefinition
{
    public const string RootName = "main";

    public override string Name => GameScene.MAIN.id;

    public override int BuildIndex => GameScene.MAIN.index;

    public override void Build(global::Seaglass.Engine.Scene scene)
    {
        var root = new GameObject(RootName);
        EngineObject.DontDestroyOnLoad(root);
        root.AddComponent<MainRoot>();
    }
}
