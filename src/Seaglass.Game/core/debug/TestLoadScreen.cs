namespace Seaglass.Game.Core;

using System.Collections;
using Seaglass.Engine;

/// <summary>
/// Scene-switching test between the scenes "1" and "2", optionally through the interim scene "i"; one instance
/// survives scene loads. Its operations are called by hand (from a scene's button).
/// </summary>
public sealed class TestLoadScreen : Behaviour
{
    public string level = "1";
    public string nextlevel = "1";
    public EngineObject[]? textures;
    public bool interrim;

    public void InitLoadScreen()
    {
        var loaded = SceneManager.GetActiveScene().Name;
        if (loaded == "1") nextlevel = "2";
        else if (loaded == "2") nextlevel = "1";
        level = interrim ? "i" : nextlevel;
        // The engine loads scenes on the main thread in one piece; it has no background loading priority to lower.
        StartRoutine(LoadLevel(level));
    }

    public IEnumerator LoadLevel(string name)
    {
        if (name == "i") interrim = true;
        Log.Info("Loading " + name);
        var load = SceneManager.LoadSceneAsync(name, LoadSceneMode.Single);
        while (load is { IsDone: false }) yield return null;
        if (interrim)
        {
            interrim = false;
            InitLoadScreen();
        }
    }

    public void LoadInStuff()
    {
        var scene = SceneManager.GetActiveScene().Name;
        if (scene == "1")
        {
            Log.Info("LOAD");
            textures = LoadTextures("puzzles/boat");
        }
        else if (scene == "2")
        {
            Log.Info("LOAD2");
            textures = LoadTextures("puzzles/reef");
        }
    }

    public void UnloadMyStuff()
    {
        foreach (var asset in textures ?? []) DestroyImmediate(asset);
    }

    protected override void Awake()
    {
        if (FindObjectsOfType<TestLoadScreen>().Length >= 2) Destroy(GameObject);
        else DontDestroyOnLoad(GameObject);
    }

    /// <summary>The textures of the sprites in that content folder; none when it is missing.</summary>
    private static EngineObject[] LoadTextures(string folder) =>
        Resources.Load<SpriteCollection>(folder)?.Sprites.Select(s => s.Texture).OfType<EngineObject>().ToArray() ?? [];
}
