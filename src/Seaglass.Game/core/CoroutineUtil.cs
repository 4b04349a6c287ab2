namespace Seaglass.Game.Core;

using System.Collections;
using Seaglass.Engine;

/// <summary>Runs routines on throw-away hosts that remove themselves when the routine ends.</summary>
public static class CoroutineUtil
{
    /// <summary>
    /// Starts the routine on a new object "coroutine"; a persistent host survives scene loads, any other dies
    /// with the scene (and its routine stops without notice).
    /// </summary>
    public static Routine StartCoroutine(IEnumerator routine, bool persistent = false)
    {
        var host = new GameObject("coroutine");
        if (persistent) EngineObject.DontDestroyOnLoad(host);
        return host.AddComponent<RemoteCoroutinable>().StartRemoteCoroutine(routine);
    }

    /// <summary>A routine (not started) that waits the scaled seconds, then calls back once.</summary>
    public static IEnumerator WaitThenCallback(float time, Action callback)
    {
        yield return new WaitForSeconds(time);
        callback();
    }
}
