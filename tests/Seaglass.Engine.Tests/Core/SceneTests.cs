/*
 * Tests loading scenes and the object lookups that depend on them. Setup registers two small
 * scenes, a and b, each with a root named after the scene and a child below it, so GameObject.Find
 * tells which are loaded. LoadScene and LoadSceneAsync take effect as frames run, while LoadNow
 * has finished when it returns. The last test does without scenes and builds objects from a
 * registered template.
 */
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Core;

public class SceneTests
{
    private sealed class Simple(string name, int index) : SceneDefinition
    {
        public override string Name => name;
        public override int BuildIndex => index;

        public override void Build(Scene scene)
        {
            var root = new GameObject(name + ".root");
            new GameObject("child").Transform.SetParent(root.Transform);
        }
    }

    private static Engine Setup()
    {
        // Level None does not empty the logger's memory: the tests still find their lines with
        // Contains.
        var engine = Engine.CreateHeadless(new EngineOptions { LogLevel = LogLevel.None });
        engine.Scenes.Register(new Simple("a", 0));
        engine.Scenes.Register(new Simple("b", 1));
        return engine;
    }

    [Fact]
    public void AsyncLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        using var engine = Setup();
        var op = SceneManager.LoadSceneAsync("b")!;
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        // Six frames are enough to reach the ceiling, and the hold must then last while activation
        // is forbidden.
        for (var i = 0; i < 6; i++)
        {
            engine.RunFrame();
            seen.Add(op.Progress);
        }
        Assert.All(seen, p => Assert.True(p <= 0.9f));
        // Progress must stop at exactly 0.9, and the first frame must be below it, so loading is
        // seen to advance.
        Assert.Equal(0.9f, seen[^1]);
        Assert.True(seen[0] < 0.9f);
        Assert.Null(GameObject.Find("b.root"));
        Assert.False(op.IsDone);

        op.AllowSceneActivation = true;
        engine.RunFrame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(GameObject.Find("b.root/child"));
        Assert.True(engine.Logger.Contains("scene loaded: b (single)"));
        // The started line is looked for only after one more frame, following the one that
        // activated the scene.
        engine.RunFrame();
        Assert.True(engine.Logger.Contains("scene started: b"));
    }

    [Fact]
    public void SingleLoadReplacesScenesButKeepsObjectsMarkedToSurvive()
    {
        using var engine = Setup();
        engine.Scenes.LoadNow("a");
        var kept = new GameObject("kept");
        var keptChild = new GameObject("keptChild");
        keptChild.Transform.SetParent(kept.Transform);
        // Marking the child keeps its whole tree: the parent must survive and the path from it
        // still resolve.
        EngineObject.DontDestroyOnLoad(keptChild);
        var doomed = new GameObject("doomed").AddComponent<Recorder>();

        SceneManager.LoadScene("b");
        engine.RunFrame();

        Assert.True(kept.IsAlive);
        Assert.NotNull(GameObject.Find("kept/keptChild"));
        Assert.False(doomed.IsAlive);
        // The old scene's objects run their destroy hooks within the same frame that loads the new
        // one.
        Assert.Contains("doomed:OnDestroy", doomed.Log);
        Assert.Null(GameObject.Find("a.root"));
        Assert.Equal("b", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void AdditiveLoadKeepsTheActiveSceneAndFindsAcrossScenes()
    {
        using var engine = Setup();
        engine.Scenes.LoadNow("a");
        engine.Scenes.LoadNow("b", LoadSceneMode.Additive);
        // An additive load leaves the active scene alone, yet Find searches both.
        Assert.Equal("a", SceneManager.GetActiveScene().Name);
        Assert.NotNull(GameObject.Find("a.root"));
        Assert.NotNull(GameObject.Find("b.root/child"));
        Assert.Equal(2, SceneManager.SceneCount);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndNothingHappens()
    {
        using var engine = Setup();
        // An unknown name gives null at once, whereas the unknown index returns nothing and is
        // checked by its log line after a frame.
        Assert.Null(SceneManager.LoadSceneAsync("nowhere"));
        SceneManager.LoadScene(42);
        engine.RunFrame();
        Assert.True(engine.Logger.Contains("scene 'nowhere' is not registered"));
        Assert.True(engine.Logger.Contains("no scene has build index 42"));
    }

    [Fact]
    public void TemplateInstantiateBuildsTreeThenWakesAndFindsByPathTagAndType()
    {
        using var engine = Setup();
        var log = new List<string>();
        // The factory sets the log after AddComponent and "built" comes before Awake, so waking
        // waits until the factory has returned its root.
        engine.Templates.Register("payoffs/prefab/reef/shark", () =>
        {
            var root = new GameObject("shark") { Tag = "Fish" };
            var fin = new GameObject("fin");
            fin.Transform.SetParent(root.Transform);
            fin.AddComponent<Recorder>().Log = log;
            log.Add("built");
            return root;
        });
        var holder = new GameObject("anchorTR");
        var t = engine.Templates.Find("payoffs/prefab/reef/shark");
        var a = EngineObject.Instantiate(t, holder.Transform)!;
        // Instantiating an existing instance runs the factory again, which is why "built" appears
        // twice in the log.
        var b = EngineObject.Instantiate(a)!;
        Assert.Equal(new[] { "built", "fin:Awake", "fin:OnEnable", "built", "fin:Awake", "fin:OnEnable" }, log);
        Assert.Same(a, GameObject.Find("anchorTR/shark"));
        // One shark under the holder and one without a parent.
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("Fish").Length);
        Assert.Equal(2, EngineObject.FindObjectsOfType<Recorder>().Length);
        a.SetActive(false);
        Assert.Single(EngineObject.FindObjectsOfType<Recorder>());
        Assert.Equal(2, EngineObject.FindObjectsOfType<Recorder>(includeInactive: true).Length);
        Assert.NotNull(holder.GetComponentInChildren<Recorder>(includeInactive: true));
        // The only Recorder below the holder sits under the deactivated shark, so it is found only
        // when inactive objects are included.
        Assert.Null(holder.GetComponentInChildren<Recorder>());
    }
}
