namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// Keeps two scene flows from running at once. A reload (a flow) and the interim scene's pending hand-over each
/// hold a claim while they live; a load holds one while its routine runs. A new flow is refused while anything is
/// claimed, a new load only while another load runs (a flow's own loads must pass). State belongs to the engine.
/// </summary>
public static class SceneFlow
{
    private static readonly PerEngine<State> s_state = new();

    /// <summary>True while a flow, an interim hand-over or a load is under way.</summary>
    public static bool InProgress => s_state.Value.Flows > 0 || Loading;

    public static bool Loading => s_state.Value.LoadClaimed;

    /// <summary>The load operation of the running load command, if any.</summary>
    public static AsyncLoad? CurrentLoad => s_state.Value.Load;

    /// <summary>The scene most recently loaded in single mode; additive loads leave it alone.</summary>
    public static string LoadedSceneName => SceneManager.GetActiveScene().Name;

    internal static bool TryBeginFlow(string who)
    {
        if (InProgress)
        {
            Log.Info($"# {who} ignored: a scene change is already in progress");
            return false;
        }
        s_state.Value.Flows++;
        return true;
    }

    /// <summary>A claim that is always granted: a step of a flow already running.</summary>
    internal static void HoldFlow() => s_state.Value.Flows++;

    internal static void EndFlow()
    {
        var s = s_state.Value;
        if (s.Flows > 0) s.Flows--;
    }

    /// <summary>Claims the load slot before the operation exists; <see cref="SetLoad"/> names it.</summary>
    internal static bool TryBeginLoad(string who)
    {
        var s = s_state.Value;
        if (s.LoadClaimed)
        {
            Log.Info($"# {who} ignored: a scene is already loading");
            return false;
        }
        s.LoadClaimed = true;
        return true;
    }

    internal static void SetLoad(AsyncLoad? load) => s_state.Value.Load = load;

    internal static void EndLoad()
    {
        var s = s_state.Value;
        s.Load = null;
        s.LoadClaimed = false;
    }

    /// <summary>Drops every claim: a load failed, so the flow that waited for it will never end by itself.</summary>
    internal static void Abandon()
    {
        var s = s_state.Value;
        s.Flows = 0;
        s.Load = null;
        s.LoadClaimed = false;
    }

    private sealed class State
    {
        public int Flows;
        public bool LoadClaimed;
        public AsyncLoad? Load;
    }
}
