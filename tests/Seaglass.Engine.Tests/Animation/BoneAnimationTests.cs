/*
 * Checks BoneAnimation on the small rig from TestRigs: trigger handlers with and without a tag,
 * rewinding a clip that plays once, the limits of the atlas scale, and its passage to the part
 * sprites. A test makes a TestRigs, adds a player with Add and moves time with Run in 0.125 s
 * frames, so the expected events follow from the clip data in TestRigs.Rig.
 */
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Animation;

public class BoneAnimationTests
{
    [Fact]
    public void UserTriggersReachHandlersOfTheirTagAndHandlersOfEveryTag()
    {
        using var rigs = new TestRigs();
        var bone = rigs.Add<BoneAnimation>();
        var tagged = new List<string>();
        var all = new List<string>();
        Action<UserTriggerEvent> onTick = e => tagged.Add($"{e.Tag} {e.Int} {e.ClipName}");
        Action<UserTriggerEvent> onAny = e => all.Add(e.Tag);
        bone.AddUserTrigger("Tick", onTick);
        bone.AddUserTrigger(onAny);
        bone.Play("loop");

        rigs.Run(1);
        // One second of the loop clip passes Tick (int 7) at 0.25 and Tock at 0.75: one call for
        // the tagged handler, two for the other.
        Assert.Equal(new[] { "Tick 7 loop" }, tagged);
        Assert.Equal(new[] { "Tick", "Tock" }, all);

        bone.RemoveUserTrigger("Tick", onTick);
        bone.RemoveUserTrigger(onAny);
        rigs.Run(1);
        Assert.Single(tagged);
        Assert.Equal(2, all.Count);
    }

    [Fact]
    public void PlayOnceRewindAndAnyClipPlaying()
    {
        using var rigs = new TestRigs();
        var bone = rigs.Add<BoneAnimation>();
        bone.PlayAutomatically = false;
        // The player's Once beats the rig's loop flag on this clip; without it the clip would
        // still be playing at the end.
        bone.WrapMode = WrapMode.Once;
        bone.Play("loop");
        rigs.Run(0.5);
        bone.Rewind();
        Assert.Equal(0f, bone["loop"]!.Time);
        Assert.True(bone.IsPlaying());

        rigs.Run(1);
        Assert.False(bone.IsPlaying());
        Assert.Equal(1f, bone.GetClipLength("loop"));
    }

    [Theory]
    [InlineData(1, 1, "1x")]
    [InlineData(2, 2, "2x")]
    [InlineData(4, 2, "2x")]
    [InlineData(0, 1, "1x")]
    public void AtlasScaleIsOneOrTwo(int set, int expected, string suffix)
    {
        using var rigs = new TestRigs();
        var bone = rigs.Add<BoneAnimation>();
        bone.AtlasScale = set;
        Assert.Equal(expected, bone.AtlasScale);
        Assert.Equal(suffix, bone.AtlasSuffix);
    }

    [Fact]
    public void TheAtlasSetReachesEveryPartSpriteWhetherSetBeforeOrAfterTheRigIsBuilt()
    {
        using var rigs = new TestRigs();
        var untouched = rigs.Add<BoneAnimation>();
        Assert.All(untouched.Pose.Parts, p => Assert.Equal(0, ((SpriteRigVisual)p.Visual!).Renderer.RasterScale));

        var after = rigs.Add<BoneAnimation>();
        after.AtlasScale = 2;
        // Assert.All passes on an empty list, so this makes sure there are parts to check.
        Assert.NotEmpty(after.Pose.Parts);
        Assert.All(after.Pose.Parts, p => Assert.Equal(2, ((SpriteRigVisual)p.Visual!).Renderer.RasterScale));

        // A rig loaded after the choice (the part objects are built anew) keeps it.
        after.Rig = null;
        after.Rig = untouched.Rig;
        Assert.All(after.Pose.Parts, p => Assert.Equal(2, ((SpriteRigVisual)p.Visual!).Renderer.RasterScale));
    }
}
