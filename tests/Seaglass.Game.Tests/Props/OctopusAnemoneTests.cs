/*
 * Touches the anemone of the shipped octopus picture through PictureBoard and follows its pop up,
 * sway and shut, with checks shortly after 4, 8 and 12 seconds. A touch during the sway must
 * change nothing; one after the end starts over.
 */
namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;
using Seaglass.Game.Props;

/// <summary>The shut anemone on the octopus picture's sand, touched through its "anemoneHit".</summary>
public class OctopusAnemoneTests
{
    [Fact]
    public void ATouchPopsTheAnemoneOpenItSwaysAndShutsAndOnlyThenAnswersAgain()
    {
        using var board = new PictureBoard("octopus");
        var anemone = board.Find("sea anemone");
        var bones = anemone.GetComponent<BoneAnimation>()!;
        var view = anemone.GetComponent<SeaanemoneViewPuzzle>()!;
        var hit = board.Find("anemoneHit");
        // Drops sounds requested while the picture was set up, so the final check covers only the
        // touches.
        board.Sounds.Clear();

        board.Tap(hit);
        Assert.True(bones.IsPlaying("anenome pop up"));
        board.Rig.Seconds(4.1f);
        Assert.True(bones.IsPlaying("sea anenome idle cycle"));
        board.Tap(hit);
        Assert.True(bones.IsPlaying("sea anenome idle cycle"));
        board.Rig.Seconds(4f);
        Assert.True(bones.IsPlaying("anenome down"));
        board.Rig.Seconds(4f);
        Assert.Equal(SeaanemoneViewPuzzle.Ended, view.state);

        board.Tap(hit);
        Assert.True(bones.IsPlaying("anenome pop up"));
        Assert.Empty(board.Sounds);
    }
}
