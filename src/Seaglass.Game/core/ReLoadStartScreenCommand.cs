/*
 * Runs the first leg of the return to the start screen. Execute claims the scene flow, retains the
 * command, subscribes to SCENE_LOADED and starts Load, which dispatches that event itself once
 * loading is done. OnSceneLoaded then passes the next load event to the interim handler, and
 * Finish undoes the subscription, the claim and the retain.
 */
namespace Seaglass.Game.Core;

using System.Collections;
using System.Globalization;
using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// RELOAD_START_SCREEN: loads "interrim" on its own routine (no PRELOAD, no memory release, activation allowed)
/// and leaves LOAD_START_SCREEN for the interim handler. Listens for the first SCENE_LOADED only.
/// Refused while another scene change is in progress.
/// </summary>
public class ReLoadStartScreenCommand : EventCommand
{
    [Inject(ContextKeys.Context)]
    public IContext context { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher contextDispatcher { get; set; } = null!;

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject(ContextKeys.CrossContextDispatcher)]
    public IEventDispatcher crossContextDispatcher { get; set; } = null!;

    public Scene scene = GameScene.INTERRIM;

    public override void Execute()
    {
        Log.Info("ReLoadStartScreenCommand called");
        if (!SceneFlow.TryBeginFlow(nameof(ReLoadStartScreenCommand))) return;
        SceneFlow.TryBeginLoad(nameof(ReLoadStartScreenCommand));
        Retain();
        contextDispatcher.AddListener(CoreEvent.SCENE_LOADED, OnSceneLoaded);
        // Single mode replaces the current scene, so the routine is started as persistent to carry
        // on past that.
        CoroutineUtil.StartCoroutine(Load(), persistent: true);
    }

    private IEnumerator Load()
    {
        var load = SceneManager.LoadSceneAsync(scene.id, LoadSceneMode.Single);
        if (load is null)
        {
            // No SCENE_LOADED is dispatched on this path, so Finish is called directly; otherwise
            // the flow would stay claimed.
            SceneFlow.EndLoad();
            Finish();
            yield break;
        }
        SceneFlow.SetLoad(load);
        load.AllowSceneActivation = true;
        Log.Info(load.Progress.ToString(CultureInfo.InvariantCulture));
        yield return load;
        Log.Info("ReLoadStartScreenCommand finshed loading: " + scene.id);
        // The load is closed before the event goes out, so listeners run with it already ended.
        SceneFlow.EndLoad();
        contextDispatcher.Dispatch(CoreEvent.SCENE_LOADED, GameScene.INTERRIM);
    }

    private void OnSceneLoaded(IEvent e)
    {
        if (e.data is Scene { id: var id } && id == GameScene.INTERRIM.id)
            InterrimLoadingHandler.loadEvent = MainEvent.LOAD_START_SCREEN;
        // Runs for any scene's event, even when no follow-up load was set.
        Finish();
    }

    private void Finish()
    {
        contextDispatcher.RemoveListener(CoreEvent.SCENE_LOADED, OnSceneLoaded);
        SceneFlow.EndFlow();
        Release();
    }
}
