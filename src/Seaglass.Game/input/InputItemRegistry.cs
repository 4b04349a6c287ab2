namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// Hands starting input items to every known input manager. The list of managers is rebuilt after each scene load and
/// whenever a registration finds it empty, so managers made since the last load are known only from then on.
/// </summary>
/// <remarks>Stand-in for the persistent game state's registry; its calls move there unchanged.</remarks>
public sealed class InputItemRegistry : EngineModule
{
    private readonly List<InputManager> iManager = new();
    private bool _listening;

    private static InputItemRegistry Current => Engine.Current.Module<InputItemRegistry>();

    /// <summary>Appends the item to every known manager's registry, without a duplicate check.</summary>
    public static void RegisterForInputmanager(InputItem item) => Current.Register(item);

    public static void CollectInputManagers() => Current.Collect();

    private void Register(InputItem item)
    {
        Listen();
        if (iManager.Count == 0) Collect();
        foreach (var manager in iManager) manager.AddInput(item);
    }

    private void Collect()
    {
        Listen();
        iManager.Clear();
        iManager.AddRange(EngineObject.FindObjectsOfType<InputManager>());
    }

    private void Listen()
    {
        if (_listening) return;
        _listening = true;
        Engine.Scenes.SceneLoaded += (_, _) => Collect();
    }
}
