namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>Keeps its object across scene loads from its creation on.</summary>
public class DontDestroyOnLoad : Behaviour
{
    public DestroyCase caseToDestroy = DestroyCase.none;

    protected override void Awake() => EngineObject.DontDestroyOnLoad(Transform.Root.GameObject);

    /// <summary>Destroys the object when entering the scene its case names; nothing calls it.</summary>
    public void OnSceneWasLoaded(int buildIndex)
    {
        var destroy = caseToDestroy switch
        {
            DestroyCase.menu => buildIndex == GameScene.MENU.index,
            DestroyCase.board => buildIndex == GameScene.BOARD.index,
            _ => false,
        };
        if (destroy) Destroy(GameObject);
    }
}
