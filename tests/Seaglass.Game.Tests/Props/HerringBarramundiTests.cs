/*
 * Places the herring picture's pieces up to the reef shark, taps the barramundi and samples its
 * position along the way. The fish leaves to the right, comes in again from the left and stops
 * where it began, and its two flags must follow that course.
 */
namespace Seaglass.Game.Tests.Props;

using Seaglass.Game.Props;

/// <summary>The barramundi that comes with the herring picture's reef shark, tapped on screens of two shapes.</summary>
public class HerringBarramundiTests
{
    /// <summary>
    /// The first screen's ratio is about 1.78 and the second's 1.33, and the first takes the wide
    /// course.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, true)]
    [InlineData(1024, 768, false)]
    public void ATapSendsItOffToTheRightRoundFromTheLeftAndHomeWithASwish(int width, int height, bool wideCourse)
    {
        using var board = new PictureBoard("herring", width, height);
        board.PlaceUpTo("reef shark");
        var fish = board.Find("barramundi");
        var prop = fish.GetComponent<directViewClickBarra>()!;
        Assert.Equal(879.5f, fish.Transform.Position.X, 0.01f);
        Assert.Equal(wideCourse, prop.isiPhone);
        board.Sounds.Clear();

        board.Tap(fish);
        Assert.Equal(["herring_swim"], board.Sounds);
        board.Rig.Seconds(0.5f);
        Assert.True(fish.Transform.Position.X > 1100f && prop is { clickMyBarracuda: true, crossedBorder: false });
        board.Rig.Seconds(wideCourse ? 2f : 1.8f);
        // Being left of home with the border crossed shows that it jumped round and did not turn
        // back.
        Assert.True(fish.Transform.Position.X < 879f && prop.crossedBorder, $"not wrapped round: x {fish.Transform.Position.X}");
        Assert.True(fish.Transform.Position.X > (wideCourse ? -750f : -500f));
        board.Rig.Seconds(2f);

        // Both flags are down again once it is home.
        Assert.False(prop.clickMyBarracuda || prop.crossedBorder);
        Assert.Equal(879.5f, fish.Transform.Position.X, 0.01f);
    }
}
