/*
 * Checks how rig parts become sprites: a RigPose loads a rig, and the SpriteRenderer found beneath
 * each part's object is compared with the part's rest values. A missing sprite leaves the renderer
 * in place with a null Sprite.
 */
using System.Numerics;
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Animation;

public class RigVisualTests
{
    [Fact]
    public void PartsAreDrawnBySpritesWithTheirAlphaOrderAndPivot()
    {
        using var rigs = new TestRigs();
        Directory.CreateDirectory(Path.Combine(rigs.Folder, "c"));
        // Part b names collection c and sprite b, which resolve to c/b.svg in the content folder.
        // Nothing is written for part a, so it serves as the missing case.
        File.WriteAllText(Path.Combine(rigs.Folder, "c", "b.svg"), "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'/>");
        var pose = new GameObject("rig").AddComponent<RigPose>();
        pose.RigPath = "rigs/t";

        var b = pose.GetPart("b")!;
        var renderer = b.GameObject.GetComponentInChildren<SpriteRenderer>()!;
        Assert.Equal("b", renderer.SpriteName);
        Assert.Equal(0.5f, renderer.Color.A);
        Assert.Equal(3, renderer.SortingOrder);
        // default pivot is the centre: no offset
        Assert.Equal(Vector3.Zero, renderer.Transform.LocalPosition);
        // part "a" names a sprite in no collection: logged, nothing drawn
        Assert.Null(pose.GetPart("a")!.Transform.Find("a.sprite")!.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void BareBonesDrawNothingAndLogNothing()
    {
        using var rigs = new TestRigs();
        rigs.Write("bones", """{ "parts": [ { "name": "root" }, { "name": "tip", "parent": "root" } ] }""");
        var pose = new GameObject("rig").AddComponent<RigPose>();
        pose.RigPath = "rigs/bones";
        Assert.Null(pose.GetPart("root")!.GameObject.GetComponentInChildren<SpriteRenderer>()!.Sprite);
        // Only warnings and worse count here; less severe lines would not fail the test.
        var warnings = rigs.Engine.Logger.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Empty(warnings);
    }
}
