namespace Seaglass.Game.Sound;

using System.Collections;
using Seaglass.Engine;

/// <summary>The voice-over lock: nothing ever sets it, so a wait for its release calls back at once.</summary>
public static class Lockotron5000
{
    private static readonly object s_lockObject = new();
    private static readonly bool s_wait = false;
    private static readonly int s_lockCount = 0;

    public static object LockObject => s_lockObject;

    public static int LockCount => s_lockCount;

    public static void Lock()
    {
    }

    public static void Release()
    {
    }

    /// <summary>A routine (not started) that calls back once the lock is free, testing every half second.</summary>
    public static IEnumerator WaitForRelease(Action callback)
    {
        while (s_wait) yield return new WaitForSeconds(0.5f);
        callback();
    }
}
