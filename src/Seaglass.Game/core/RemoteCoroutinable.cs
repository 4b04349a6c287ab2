namespace Seaglass.Game.Core;

using System.Collections;
using Seaglass.Engine;

/// <summary>Hosts one routine on its own object and destroys that object when the routine has ended.</summary>
public sealed class RemoteCoroutinable : Behaviour
{
    public Routine StartRemoteCoroutine(IEnumerator routine) => StartRoutine(StartCoroutineAndDestroy(routine));

    public IEnumerator StartCoroutineAndDestroy(IEnumerator routine)
    {
        yield return StartRoutine(routine);
        Destroy(GameObject);
    }
}
