/*
 * Checks that a screen size is sorted into one aspect class, by nearest ratio, and that the class
 * then stays fixed. The size is given when the headless engine is created, and the static
 * AspectRatioUtils flags are read afterwards.
 */
namespace Seaglass.Game.Tests.InputItems;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class AspectRatioTests
{
    /// <summary>
    /// The nearest class wins, even from far off: 800 x 480 is 1.667, closer to 1.6 than to 1.778,
    /// and the portrait 1080 x 1920 is 0.5625 and lands on the lowest class.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "16:9")]
    [InlineData(1280, 720, "16:9")]
    [InlineData(2048, 1536, "4:3")]
    [InlineData(1024, 768, "4:3")]
    [InlineData(2732, 2048, "4:3")]
    [InlineData(1280, 800, "16:10")]
    [InlineData(2560, 1600, "16:10")]
    [InlineData(800, 480, "16:10")]
    [InlineData(960, 640, "3:2")]
    [InlineData(2388, 1668, "1.43")]
    [InlineData(2160, 1080, "19.5:9")]
    [InlineData(2340, 1080, "19.5:9")]
    [InlineData(2400, 1080, "19.5:9")]
    [InlineData(1080, 1920, "4:3")]
    public void ScreenSnapsToOneAspectClass(int width, int height, string expected)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width, ScreenHeight = height });

        Assert.Equal(expected, ClassName());
        Assert.Equal(AspectRatioUtils.Is19_5By9, AspectRatioUtils.IsIPhoneX);
    }

    [Theory]
    [InlineData(AspectRatioUtils.sixteenByNine, AspectRatioUtils.sixteenByTen)]
    [InlineData(AspectRatioUtils.fourByThree, AspectRatioUtils.ipad11)]
    public void ExactHalfwayRatioTakesTheAspectEarlierInTheList(float earlier, float later)
    {
        // Averaging the bit patterns gives the exact midpoint for two floats with the same
        // exponent, as ratios from 1 up to 2 have. The next assertion confirms the tie before the
        // rule for it is tested.
        var midpoint = BitConverter.Int32BitsToSingle((BitConverter.SingleToInt32Bits(earlier) + BitConverter.SingleToInt32Bits(later)) / 2);
        Assert.Equal(MathF.Abs(earlier - midpoint), MathF.Abs(later - midpoint));

        Assert.Equal(earlier, AspectRatioUtils.Snap(midpoint));
    }

    [Fact]
    public void ClassIsTakenOnceAndKeptAfterAResize()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = 1024, ScreenHeight = 768 });
        Assert.True(AspectRatioUtils.Is4By3);

        engine.Screen.SetSize(1920, 1080);

        Assert.True(AspectRatioUtils.Is4By3);
        Assert.False(AspectRatioUtils.Is16By9);
    }

    /// <summary>
    /// Joins the names of all flags that are set, so two classes at once would give a text with a
    /// plus sign and fail the comparison, as would none.
    /// </summary>
    private static string ClassName()
    {
        string[] names =
        [
            AspectRatioUtils.Is16By9 ? "16:9" : "", AspectRatioUtils.Is16By10 ? "16:10" : "", AspectRatioUtils.Is4By3 ? "4:3" : "",
            AspectRatioUtils.Is3By2 ? "3:2" : "", AspectRatioUtils.Is19_5By9 ? "19.5:9" : "", AspectRatioUtils.IsiPad11 ? "1.43" : "",
        ];
        return string.Join("+", names.Where(n => n.Length > 0));
    }
}
