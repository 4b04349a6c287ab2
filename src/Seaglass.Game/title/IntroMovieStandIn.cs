namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>Stands in for the intro film: after <see cref="Seconds"/> of game time or a click it asks once for the title screen.</summary>
public class IntroMovieStandIn : Behaviour
{
    public float Seconds = 4f;

    private float _elapsed;
    private bool _ended;

    protected override void Update()
    {
        if (_ended) return;
        _elapsed += Time.DeltaTime;
        if (_elapsed < Seconds && !Input.GetMouseButtonDown(0)) return;
        _ended = true;
        GameScene.MAIN.contextDispatcher?.Dispatch(MainEvent.LOAD_START_SCREEN);
    }
}
