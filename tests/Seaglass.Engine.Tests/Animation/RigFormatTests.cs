/*
 * Checks how rig files are read and sampled: key curves, interpolation between keys, broken or
 * missing files, refused paths, and sharing of loaded rigs. Most tests write or reuse JSON in the
 * temporary content folder of TestRigs, load it through a player, a RigPose or RigLibrary, then
 * look at the parts and the engine's log. The last one instead loads the sample rigs from the
 * repository's content folder with an engine of its own.
 */
using System.Numerics;
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Animation;

public class RigFormatTests
{
    [Theory]
    [InlineData(KeyCurve.Linear, 50f)]
    [InlineData(KeyCurve.Step, 0f)]
    [InlineData(KeyCurve.EaseIn, 25f)]
    [InlineData(KeyCurve.EaseOut, 75f)]
    [InlineData(KeyCurve.EaseInOut, 50f)]
    public void KeyMidpointFollowsTheFirstKeysCurve(KeyCurve curve, float expected)
    {
        // Time 2 is halfway between the keys at 1 and 3, so u is 0.5: EaseIn gives 25 as u squared
        // does, EaseOut mirrors it with 75, and Step keeps the first value, 0.
        var keys = new[] { new RigKey<float>(1f, 0f, curve), new RigKey<float>(3f, 100f) };
        Assert.Equal(expected, KeySampler.Sample(keys, 2f), 3);
        Assert.Equal(0f, KeySampler.Sample(keys, 0f)); // before the first key
        Assert.Equal(100f, KeySampler.Sample(keys, 9f)); // after the last
    }

    [Fact]
    public void PlayedPoseIsInterpolatedOnEveryChannelOfEveryPart()
    {
        using var rigs = new TestRigs();
        var anim = rigs.Add<Seaglass.Engine.Animation>();
        var a = anim.Pose.GetPart("a")!;
        var b = anim.Pose.GetPart("b")!;
        Assert.Equal(0.5f, b.Alpha); // rest pose before anything plays
        Assert.Equal(3, b.Order);
        Assert.Equal(("c", "b"), (b.Collection, b.Sprite));
        Assert.Same(a.Transform, b.Transform.Parent);

        anim.Play("once");
        rigs.Run(0.5);

        // Halfway from (0, 0) to (10, 20) is (5, 10): a keyed position replaces the rest position
        // (1, 2) and is not added to it.
        Assert.Equal(new Vector3(5, 10, 0), a.Transform.LocalPosition);
        Assert.Equal(50f, a.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(1f, b.Alpha); // stepped key holds
        Assert.Equal(new Vector3(10, 0, 0), b.Transform.LocalPosition); // not keyed: rest pose
    }

    [Theory]
    [InlineData("{ \"parts\": [ { \"name\": \"a\" ", false)] // not JSON
    [InlineData("{ \"parts\": [ { \"name\": \"a\", \"parent\": \"zz\" } ] }", false)]
    [InlineData("{ \"parts\": [ { \"name\": \"a\", \"parent\": \"b\" }, { \"name\": \"b\", \"parent\": \"a\" } ] }", false)]
    [InlineData("{ \"parts\": [ { \"name\": \"a\", \"rest\": { \"position\": [4, 5] } } ], \"animations\": [ { \"name\": \"x\", \"parts\": { \"nobody\": {} } } ] }", true)]
    [InlineData("{ \"parts\": [ { \"name\": \"a\", \"rest\": { \"position\": [4, 5] } } ], \"animations\": [ { \"name\": \"x\", \"length\": 1, \"events\": [ { \"name\": \"e\", \"time\": 3 } ] } ] }", true)]
    [InlineData("{ \"parts\": [ { \"name\": \"a\", \"rest\": { \"position\": [4, 5] } } ], \"animations\": [ { \"name\": \"x\", \"parts\": { \"a\": { \"alpha\": [ { \"time\": 0, \"value\": \"high\" } ] } } } ] }", true)]
    public void BrokenRigGivesOneLogLineNamingTheFileAndShowsTheRestPoseOrNothing(string json, bool keepsParts)
    {
        using var rigs = new TestRigs();
        rigs.Write("broken", json);
        var player = new GameObject("fish").AddComponent<SkeletonAnimation>();
        // Lines logged before the broken rig is asked for are skipped below, so only those its
        // loading causes are counted.
        var before = rigs.Engine.Logger.Lines.Count;

        player.RigPath = "rigs/broken";
        // A second player of another type asks for the same file and even plays a clip from it,
        // yet the log must still hold a single line naming it.
        var again = new GameObject("fish2").AddComponent<BoneAnimation>();
        again.RigPath = "rigs/broken";
        again.Play("x");
        rigs.Engine.RunFrames(3);

        var lines = rigs.Engine.Logger.Lines.Skip(before).Select(l => l.Text).ToList();
        Assert.Single(lines, l => l.Contains("broken.json"));
        Assert.Equal(keepsParts, player.Valid);
        if (keepsParts)
        {
            Assert.Equal(new Vector3(4, 5, 0), player.Transform.Find("a")!.LocalPosition);
            // A fault in one animation drops the animations but keeps the parts at their rest
            // pose, here (4, 5).
            Assert.Empty(player.Rig!.Animations);
        }
        else
        {
            // A fault in the JSON or in the parent links, such as an unknown parent or a cycle,
            // leaves no usable skeleton, so no part objects are made.
            Assert.Equal(0, player.Transform.ChildCount);
        }
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("rigs/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("rigs\\t")]
    public void PathsLeavingTheContentFolderAreRefused(string path)
    {
        using var rigs = new TestRigs();
        // Refusal shows as null plus a log line, not as an exception. The cases cover climbing out
        // directly, climbing out through a subfolder, a rooted path and a backslash.
        Assert.Null(RigLibrary.Load(rigs.Engine, path));
        Assert.True(rigs.Engine.Logger.Contains("refused"));
    }

    [Fact]
    public void RigsAreResourcesLoadedOncePerEngine()
    {
        using var rigs = new TestRigs();
        _ = rigs.Engine.Animation;
        var rig = Resources.Load<Rig>("rigs/t");
        Assert.NotNull(rig);
        // The same instance comes back by both routes, so a change made to a loaded rig would be
        // seen by its other users.
        Assert.Same(rig, RigLibrary.Load(rigs.Engine, "rigs/t"));
        Assert.Equal(new[] { "a", "b" }, rig!.Parts.Select(p => p.Name));
    }

    [Fact]
    public void MissingRigIsLoggedOnceAndShowsNothing()
    {
        using var rigs = new TestRigs();
        var a = new GameObject("a").AddComponent<RigPose>();
        a.RigPath = "rigs/none";
        var b = new GameObject("b").AddComponent<RigPose>();
        b.RigPath = "rigs/none";
        // Two poses ask for the missing file, but only the first request leaves a line.
        Assert.Single(rigs.Engine.Logger.Lines, l => l.Text.Contains("rigs/none"));
        Assert.Empty(a.Parts);
    }

    [Fact]
    public void SampleRigsParseCleanly()
    {
        // Climbs from the test's output folder to the nearest ancestor that holds content/rigs. At
        // the root GetDirectoryName returns null, which ends the loop and fails the assertion
        // below.
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !Directory.Exists(Path.Combine(dir, "content", "rigs"))) dir = Path.GetDirectoryName(dir);
        Assert.NotNull(dir);
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Path.Combine(dir!, "content") });

        var fish = RigLibrary.Load(engine, "rigs/fish")!;
        var crab = RigLibrary.Load(engine, "rigs/crab")!;

        // The empty log is the real check that both files parsed without complaint; the assertions
        // after it sample a few values.
        Assert.Empty(engine.Logger.Lines);
        Assert.True(fish.FindAnimation("swim")!.Loop);
        var flip = fish.FindAnimation("flip")!;
        Assert.False(flip.Loop);
        Assert.Equal(("splash", 0.3f), (flip.Events[0].Name, flip.Events[0].Time));
        Assert.Equal(new[] { "shell", "clawLeft", "clawRight", "eyes" }, crab.Parts.Select(p => p.Name));
    }
}
