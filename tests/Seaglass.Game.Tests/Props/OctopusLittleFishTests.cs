/*
 * Taps named hit-boxes of the little fish on the shipped octopus picture through PictureBoard, and
 * checks that the fish's bone animation plays the matching clip with no sound request.
 */
namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;

/// <summary>The little fish over the octopus's den, touched on its named hit-boxes.</summary>
public class OctopusLittleFishTests
{
    /// <summary>
    /// The tail is the one case whose clip name differs from its hit-box name.
    /// </summary>
    [Theory]
    [InlineData("tail", "tail fast")]
    [InlineData("front flipper", "front flipper")]
    [InlineData("bottom fin", "bottom fin")]
    [InlineData("top fin", "top fin")]
    [InlineData("anal fin", "anal fin")]
    [InlineData("mouth", "mouth")]
    [InlineData("gills", "gills")]
    public void ATouchedPartOfTheFishPlaysItsOwnClipSilently(string hitBox, string clip)
    {
        using var board = new PictureBoard("octopus");
        var bones = board.Find("little fish").GetComponent<BoneAnimation>()!;
        board.Sounds.Clear();

        board.Tap(board.Find(hitBox));

        Assert.True(bones.IsPlaying(clip), $"'{hitBox}' does not play '{clip}'");
        Assert.Empty(board.Sounds);
    }
}
