namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// The memory release of the scene changes: a full collection and an unload of unused assets, which does both, asked
/// for the next frame so it lands outside the frame that builds a scene. Only a scene that went since the last release
/// leaves something new to find, so a release with no scene unloaded since the last one asks for nothing.
/// </summary>
public static class SceneMemory
{
    private static readonly PerEngine<State> s_state = new();

    /// <summary>True when an unload was asked for, false when the release was skipped.</summary>
    public static bool Release()
    {
        var engine = Engine.Current;
        var state = s_state.Value;
        var unloaded = engine.Scenes.UnloadedCount;
        if (state.UnloadedAtLastRelease == unloaded) return false;
        state.UnloadedAtLastRelease = unloaded;
        engine.Resources.RequestUnload();
        return true;
    }

    private sealed class State
    {
        public int UnloadedAtLastRelease = -1;
    }
}
