namespace Seaglass.Engine;

/// <summary>Static facade over the current engine's scenes.</summary>
public static class SceneManager
{
    private static SceneSystem S => Engine.Current.Scenes;

    /// <summary>Raised after a scene was built and woken, before the Start of its behaviours.</summary>
    public static event Action<Scene, LoadSceneMode> SceneLoaded
    {
        add => S.SceneLoaded += value;
        remove => S.SceneLoaded -= value;
    }

    /// <summary>Loads at the start of the next frame.</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadScene(name, mode);

    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadScene(buildIndex, mode);

    public static AsyncLoad? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadSceneAsync(name, mode);

    public static void UnloadScene(string name) => S.UnloadScene(name);

    public static Scene GetActiveScene() => S.ActiveScene;

    public static bool SetActiveScene(Scene scene) => S.SetActiveScene(scene);

    public static Scene? GetSceneByName(string name) => S.GetSceneByName(name);

    public static int SceneCount => S.LoadedScenes.Count;

    public static Scene GetSceneAt(int index) => S.LoadedScenes[index];
}
