namespace Seaglass.Game.Core;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>Sends DELAYED_START on its dispatcher 5 s of game time after it runs; no context binds it.</summary>
public class DelayStartCommand : EventCommand
{
    public const float SECONDS_DELAYED = 5.0f;

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        CoroutineUtil.StartCoroutine(Wait());
    }

    private IEnumerator Wait()
    {
        yield return new WaitForSeconds(SECONDS_DELAYED);
        dispatcher.Dispatch(MainEvent.DELAYED_START);
        Release();
    }
}
