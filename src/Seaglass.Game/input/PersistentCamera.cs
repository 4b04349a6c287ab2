namespace Seaglass.Game.Input;

using Seaglass.Engine;
using GameScene = Seaglass.Game.Core.GameScene;

/// <summary>Keeps its camera across scene loads until the scene it is waiting for (the board from the aquarium, else the aquarium) has loaded.</summary>
public sealed class PersistentCamera : Behaviour
{
    public string loadedLevelName = "";
    public string targetLevelName = "";

    private Action<Scene, LoadSceneMode>? _onLoaded;

    protected override void Start()
    {
        loadedLevelName = SceneManager.GetActiveScene().Name;
        targetLevelName = loadedLevelName == GameScene.MENU.id ? GameScene.BOARD.id : GameScene.MENU.id;
        DontDestroyOnLoad(GameObject);
        _onLoaded = OnLevelLoaded;
        SceneManager.SceneLoaded += _onLoaded;
    }

    protected override void OnDestroy()
    {
        if (_onLoaded is not null) SceneManager.SceneLoaded -= _onLoaded;
    }

    private void OnLevelLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name == targetLevelName) Destroy(GameObject);
    }
}
