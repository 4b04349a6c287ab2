namespace Seaglass.Game.Core;

using Seaglass.Game.Input;

// The registry through which starting input items reach the input managers.
public sealed partial class AquariumSpaw
{
    /// <summary>
    /// Appends the item to every manager known since the last scene load, without a duplicate check; items whose
    /// class replaces the input item's start step never come here and are found only by a manager's creation scan.
    /// </summary>
    public void RegisterForInputmanager(InputItem item)
    {
        if (iManager.Count == 0) CollectInputManagers();
        if (puzzleData.Count == 0) GO();
        foreach (var manager in iManager) manager.AddInput(item);
    }

    /// <summary>Replaces the known managers with those of the loaded scenes.</summary>
    public void CollectInputManagers()
    {
        iManager.Clear();
        iManager.AddRange(FindObjectsOfType<InputManager>());
    }
}
