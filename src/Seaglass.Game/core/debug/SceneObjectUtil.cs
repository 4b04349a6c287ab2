namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>Development helper that writes an object's components to the log.</summary>
public static class SceneObjectUtil
{
    /// <summary>One line per component: object name, component name, its type and that type's base type, tab-separated.</summary>
    public static void DebugAllComponents(GameObject go)
    {
        foreach (var c in go.GetComponents<Component>())
        {
            var type = c.GetType();
            Log.Info($"{go.Name}\t[{c.Name}] \t{type.Name}\t{type.BaseType?.Name}");
        }
    }
}
