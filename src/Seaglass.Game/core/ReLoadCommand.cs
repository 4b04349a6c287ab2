namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// Shared body of the two-step reloads of the aquarium and the board: asks for the load (which brings "interrim"),
/// leaves the load event for the interim handler when "interrim" is announced, and sends the show event once the
/// target is announced. Refused while another scene change is in progress.
/// </summary>
public abstract class ReLoadCommand : EventCommand
{
    [Inject(ContextKeys.Context)]
    public IContext context { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher contextDispatcher { get; set; } = null!;

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject(ContextKeys.CrossContextDispatcher)]
    public IEventDispatcher crossContextDispatcher { get; set; } = null!;

    protected abstract MainEvent LoadEvent { get; }

    protected abstract Scene Target { get; }

    protected abstract MainEvent ShowEvent { get; }

    public override void Execute()
    {
        if (!SceneFlow.TryBeginFlow(GetType().Name)) return;
        Retain();
        Started();
        contextDispatcher.AddListener(CoreEvent.SCENE_LOADED, OnSceneLoaded);
        contextDispatcher.Dispatch(LoadEvent);
    }

    protected virtual void Started()
    {
    }

    protected virtual void Heard(Scene loaded)
    {
    }

    private void OnSceneLoaded(IEvent e)
    {
        if (e.data is not Scene loaded) return;
        Heard(loaded);
        if (loaded.id == GameScene.INTERRIM.id)
        {
            InterrimLoadingHandler.loadEvent = LoadEvent;
            return;
        }
        if (loaded.id != Target.id) return;
        contextDispatcher.RemoveListener(CoreEvent.SCENE_LOADED, OnSceneLoaded);
        SceneFlow.EndFlow();
        contextDispatcher.Dispatch(ShowEvent);
        Release();
    }
}
