namespace Seaglass.Game.Core;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// Shared body of the scene-flow load commands: PRELOAD, then a single-mode asynchronous load of <see cref="scene"/>
/// on a routine kept across loads (its first step runs inside Execute), then SCENE_LOADED with the scene's record.
/// The command stays retained until that announcement. A load asked for while another runs is ignored.
/// </summary>
public abstract class SceneLoadCommand : EventCommand
{
    /// <summary>Background priority the heavy loads run at.</summary>
    public const int LowPriority = 0;

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    public Scene scene = GameScene.INTERRIM;

    /// <summary>Whether memory is released and unused assets unloaded before and after, at low priority.</summary>
    protected virtual bool ReleasesMemory => true;

    /// <summary>Whether activation waits until the load's progress reaches 0.9.</summary>
    protected virtual bool HoldsActivation => true;

    public override void Execute()
    {
        if (!SceneFlow.TryBeginLoad(GetType().Name)) return;
        BeforeRetain();
        Retain();
        DispatchPreload();
        scene = ChooseTarget();
        CoroutineUtil.StartCoroutine(Load(), persistent: true);
    }

    protected virtual void BeforeRetain()
    {
    }

    protected virtual void DispatchPreload() => dispatcher.Dispatch(MainEvent.PRELOAD);

    protected virtual Scene ChooseTarget() => scene;

    protected virtual void LoadStarted(AsyncLoad load)
    {
    }

    protected virtual void BeforeAnnounce()
    {
    }

    /// <summary>"interrim" when it is not the loaded scene, else the real target.</summary>
    protected Scene ThroughInterrim(Scene target) =>
        SceneFlow.LoadedSceneName == GameScene.INTERRIM.id ? target : GameScene.INTERRIM;

    private IEnumerator Load()
    {
        AsyncLoad? load = null;
        if (!Safely(() => load = Begin())) yield break;
        if (load is null)
        {
            Finish();
            yield break;
        }
        while (!load.IsDone)
        {
            if (load.Progress >= 0.9f) load.AllowSceneActivation = true;
            yield return null;
        }
        Safely(Announce);
    }

    private AsyncLoad? Begin()
    {
        if (ReleasesMemory) ReleaseMemory();
        var load = SceneManager.LoadSceneAsync(scene.id, LoadSceneMode.Single);
        if (load is null) return null;
        SceneFlow.SetLoad(load);
        if (ReleasesMemory) load.Priority = LowPriority;
        load.AllowSceneActivation = !HoldsActivation;
        LoadStarted(load);
        return load;
    }

    private void Announce()
    {
        if (ReleasesMemory) ReleaseMemory();
        BeforeAnnounce();
        // The slot is free before the announcement, so a listener may start the next load at once.
        SceneFlow.EndLoad();
        dispatcher.Dispatch(CoreEvent.SCENE_LOADED, scene);
        Release();
    }

    /// <summary>
    /// Runs one step of the load; when it fails the whole scene change is given up, so the guard is free and the next
    /// change can run, instead of every later change being refused.
    /// </summary>
    private bool Safely(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"# {GetType().Name}: loading '{scene.id}' failed, the scene change is given up: {e}");
            SceneFlow.Abandon();
            Release();
            return false;
        }
    }

    private void Finish()
    {
        SceneFlow.EndLoad();
        Release();
    }

    private static void ReleaseMemory() => SceneMemory.Release();
}
