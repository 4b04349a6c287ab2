/*
 * Pins down the order in which behaviours wake, start, update, get disabled and are destroyed.
 * Recorder writes its hooks into a list, and the tests compare that list after stepping frames or
 * changing objects. In a scene build, waking waits until the whole tree stands; outside one,
 * AddComponent wakes the component before it returns. Several tests clear the list first so that
 * only the hooks under test remain.
 */
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Builds a root with an active child and an inactive one, all writing to one shared list. The
    /// list can be assigned after AddComponent and still receive Awake, because nothing wakes until
    /// Build has returned.
    /// </summary>
    private sealed class TreeScene(List<string> log) : SceneDefinition
    {
        public override string Name => "tree";
        public override int BuildIndex => 1;

        public override void Build(Scene scene)
        {
            var root = new GameObject("root");
            var child = new GameObject("child");
            child.Transform.SetParent(root.Transform);
            var hidden = new GameObject("hidden");
            hidden.Transform.SetParent(root.Transform);
            hidden.SetActive(false);
            // added before the parent's component: waking still goes parent first
            child.AddComponent<Recorder>().Log = log;
            root.AddComponent<Recorder>().Log = log;
            hidden.AddComponent<Recorder>().Log = log;
            log.Add("built");
        }
    }

    [Fact]
    public void SceneBuildWakesWholeTreeAfterBuildingParentFirstThenStartsBeforeUpdate()
    {
        using var engine = Engine.CreateHeadless();
        var log = new List<string>();
        engine.Scenes.Register(new TreeScene(log));
        engine.Scenes.SceneLoaded += (s, _) => log.Add($"loaded:{s.Name}");
        SceneManager.LoadScene("tree");
        engine.RunFrame();
        // The hidden object has no entries at all, and each pass finishes for both objects before
        // the next begins.
        Assert.Equal(new[]
        {
            "built", "root:Awake", "root:OnEnable", "child:Awake", "child:OnEnable", "loaded:tree",
            "root:Start", "child:Start", "root:Update", "child:Update", "root:LateUpdate", "child:LateUpdate",
        }, log);

        log.Clear();
        // The first activation after the load brings the Awake that was held back.
        GameObject.Find("root")!.Transform.Find("hidden")!.GameObject.SetActive(true);
        Assert.Equal(new[] { "hidden:Awake", "hidden:OnEnable" }, log);
    }

    [Fact]
    public void AddComponentWakesInsideTheCallAndStartSeesFieldsSetAfterIt()
    {
        using var engine = Engine.CreateHeadless();
        var log = new List<string>();
        var go = new GameObject("solo");
        var r = go.AddComponent<Recorder>();
        Assert.Equal(new[] { "solo:Awake", "solo:OnEnable" }, r.Log); // before the caller replaces the list
        r.Log = log;
        r.Value = 7;
        engine.RunFrame();
        // Start waits for the next frame, so it sees the 7 assigned after AddComponent had
        // returned.
        Assert.Equal(7, r.ValueSeenInStart);
        Assert.Equal(new[] { "solo:Start", "solo:Update", "solo:LateUpdate" }, log);
    }

    [Fact]
    public void DestroyIsDeferredButIsAliveTurnsFalseAtOnce()
    {
        using var engine = Engine.CreateHeadless();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent<Recorder>();
        engine.RunFrame();
        r.Log.Clear();

        // Destroying the parent marks the child and its component as dead at once and hides them
        // from Find, but their hooks wait for the next frame.
        EngineObject.Destroy(parent);
        Assert.False(parent.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(r.IsAlive);
        Assert.Empty(r.Log);
        Assert.Null(GameObject.Find("p"));
        Assert.Null(GameObject.Find("c"));

        engine.RunFrame();
        // The filter drops Update and LateUpdate, so the test leaves open whether they still run
        // in the frame of destruction.
        Assert.Equal(new[] { "c:OnDisable", "c:OnDestroy" }, r.Log.Where(l => !l.EndsWith("Update")));
        Assert.Null(GameObject.Find("p"));
        Assert.Null(GameObject.Find("c"));
    }

    [Fact]
    public void DisablingAndDeactivatingRunHooksOnlyOnChanges()
    {
        using var engine = Engine.CreateHeadless();
        var go = new GameObject("x");
        var r = go.AddComponent<Recorder>();
        engine.RunFrame();
        r.Log.Clear();

        r.Enabled = false;
        // Repeating the same value must not run OnDisable a second time.
        r.Enabled = false;
        engine.RunFrame();
        // The component is already disabled, so deactivating its object adds no second OnDisable.
        go.SetActive(false);
        r.Enabled = true; // inactive object: no OnEnable yet
        go.SetActive(true);
        engine.RunFrame();
        // Reactivation runs the one OnEnable. Start is missing because it ran in the first frame,
        // before the list was cleared.
        Assert.Equal(new[] { "x:OnDisable", "x:OnEnable", "x:Update", "x:LateUpdate" }, r.Log);
    }

    [Fact]
    public void ExceptionInAHookIsLoggedAndOthersStillRun()
    {
        using var engine = Engine.CreateHeadless();
        // The throwing behaviour is created first, so the other one's Update shows that the pass
        // went on.
        new GameObject("bad").AddComponent<Thrower>();
        var ok = new GameObject("ok").AddComponent<Recorder>();
        engine.RunFrame();
        Assert.Contains("ok:Update", ok.Log);
        Assert.True(engine.Logger.Contains("boom"));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void BehaviourWithoutUpdateIsNotInTheUpdatePass()
    {
        using var engine = Engine.CreateHeadless();
        new GameObject("a").AddComponent<Quiet>();
        new GameObject("b").AddComponent<Recorder>();
        engine.RunFrame();
        // Both objects are active, but only Recorder overrides Update, so one entry is counted.
        Assert.Equal(1, engine.UpdateCount);
    }

    private sealed class Quiet : Behaviour
    {
    }
}
