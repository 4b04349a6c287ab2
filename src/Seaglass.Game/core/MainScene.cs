namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// The first scene of the game: one root object with <see cref="MainRoot"/>, kept across every later load. Without
/// usable content it holds only the content gate, which says so, and the game goes no further.
/// </summary>
public class MainScene : SceneDefinition
{
    public const string RootName = "main";

    public override string Name => GameScene.MAIN.id;

    public override int BuildIndex => GameScene.MAIN.index;

    public const string GateName = "gate";

    public override void Build(global::Seaglass.Engine.Scene scene)
    {
        if (!OBBDownloadController.ContentReadable(Engine.Current.Options.ContentRoot, out _))
        {
            new GameObject(GateName).AddComponent<OBBDownloadController>();
            return;
        }
        var root = new GameObject(RootName);
        EngineObject.DontDestroyOnLoad(root);
        root.AddComponent<MainRoot>();
    }
}
