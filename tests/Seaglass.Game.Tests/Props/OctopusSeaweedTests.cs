/*
 * Taps the seaweed of the shipped octopus picture twice through PictureBoard and checks that the
 * second tap restarts the sprite clip and requests the swish again.
 */
namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;

/// <summary>The sea plant beside the octopus picture's starfish, touched through its "seaweedHit".</summary>
public class OctopusSeaweedTests
{
    [Fact]
    public void EveryTouchSetsThePlantSwayingAgainWithASwish()
    {
        using var board = new PictureBoard("octopus");
        var animator = board.Find("seaweed").GetComponent<SpriteAnimator>()!;
        var hit = board.Find("seaweedHit");
        Assert.False(animator.Playing);
        board.Sounds.Clear();

        board.Tap(hit);
        Assert.True(animator.IsPlaying("seaweed sway"));
        // Half a second moves the sway past its first frames; a restart then shows as a lower
        // CurrentFrame, which IsPlaying alone could not tell.
        board.Rig.Seconds(0.5f);
        var frame = animator.CurrentFrame;
        board.Tap(hit);

        Assert.True(animator.IsPlaying("seaweed sway"));
        Assert.True(animator.CurrentFrame < frame, "the second touch did not restart the sway");
        Assert.Equal(["reef_seaweed", "reef_seaweed"], board.Sounds);
    }
}
