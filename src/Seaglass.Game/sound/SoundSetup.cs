namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>Puts the sound channels and the <see cref="SoundView"/> on the main scene's root when that scene loads.</summary>
public static class SoundSetup
{
    public static void Register(Engine engine) => engine.Scenes.SceneLoaded += (scene, _) =>
    {
        if (scene.Name != GameScene.MAIN.id) return;
        // The root is kept across loads, so it sits in the kept scene rather than in "main".
        var root = GameScene.MAIN.contextView ?? GameObject.Find(MainScene.RootName);
        if (root is not null) Attach(root);
    };

    /// <summary>Adds the channels below the root and the sound view on it, once.</summary>
    public static void Attach(GameObject root)
    {
        SoundChannels.Build(root.Transform);
        if (root.GetComponent<SoundView>() is null) root.AddComponent<SoundView>();
    }
}
