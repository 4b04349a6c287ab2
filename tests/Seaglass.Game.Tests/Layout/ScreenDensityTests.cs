/*
 * Checks how size class, scale and device scale are derived from display metrics, when those
 * values are cached, and how scale suffixes in sprite paths are rewritten and validated. Most
 * tests start a headless engine and install fake metrics before the first read, since HiDPIScreen
 * remembers what it reads. The desktop test installs none and sets the window's size and dpi
 * instead.
 */
namespace Seaglass.Game.Tests.Layout;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class ScreenDensityTests
{
    /// <summary>
    /// Both conditions must hold: bucket 4 and one of 160, 213, 240 or 320 dpi. The 4 | 0x10 case
    /// shows that the extra bit does not change the bucket.
    /// </summary>
    [Theory]
    [InlineData(4, 240, ScreenClass.Regular)]
    [InlineData(4, 160, ScreenClass.Regular)]
    [InlineData(4, 213, ScreenClass.Regular)]
    [InlineData(4, 320, ScreenClass.Regular)]
    [InlineData(4, 480, ScreenClass.Compact)]
    [InlineData(4, 120, ScreenClass.Compact)]
    [InlineData(4 | 0x10, 240, ScreenClass.Regular)]
    [InlineData(2, 160, ScreenClass.Compact)]
    [InlineData(3, 240, ScreenClass.Compact)]
    public void SizeClassIsRegularOnlyForExtraLargeScreensOfStandardDensity(int screenLayout, int dpi, ScreenClass expected)
    {
        using var engine = Engine.CreateHeadless();
        new FakeScreenMetrics(screenLayout, dpi).Install();

        Assert.Equal(expected, HiDPIScreen.ScreenClass);
    }

    [Fact]
    public void ScreenFactsAreAskedOnceAndAFailedQueryIsAskedAgain()
    {
        using var engine = Engine.CreateHeadless();
        var metrics = new FakeScreenMetrics(4, 320) { Fail = true }.Install();

        // A failed read must not be cached, or the values checked after Fail is cleared could not
        // appear.
        Assert.Throws<InvalidOperationException>(() => HiDPIScreen.Scale);
        Assert.Throws<InvalidOperationException>(() => HiDPIScreen.ScreenClass);
        metrics.Fail = false;
        Assert.Equal(2f, HiDPIScreen.Scale);
        Assert.Equal(ScreenClass.Regular, HiDPIScreen.ScreenClass);
        var reads = metrics.Reads;

        metrics.Metrics = new ScreenMetrics(2, 480, 3f);
        Assert.Equal(2f, HiDPIScreen.Scale);
        Assert.Equal(ScreenClass.Regular, HiDPIScreen.ScreenClass);
        // This comes before CurrentScale is read, because that property asks the source afresh, as
        // its 3 shows, and would raise the count.
        Assert.Equal(reads, metrics.Reads);
        Assert.Equal(3f, ScreenScaleUtility.CurrentScale);
    }

    /// <summary>
    /// 96 dpi corresponds to 160, so 144 becomes 240, a standard density, while 120 becomes 200,
    /// which is not. That makes the last case Compact although its window is large enough.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 96f, 1f, ScreenClass.Regular)]
    [InlineData(2560, 1440, 192f, 2f, ScreenClass.Regular)]
    [InlineData(800, 480, 96f, 1f, ScreenClass.Compact)]
    [InlineData(1920, 1080, 144f, 1.5f, ScreenClass.Regular)]
    [InlineData(1920, 1080, 120f, 1.25f, ScreenClass.Compact)]
    public void DesktopWindowCountsItsBaseDpiAsMediumDensity(int width, int height, float dpi, float scale, ScreenClass screenClass)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        engine.Screen.Dpi = dpi;

        Assert.Equal(scale, HiDPIScreen.Scale);
        Assert.Equal(screenClass, HiDPIScreen.ScreenClass);
    }

    /// <summary>
    /// A density of 2.5 must give 3; .NET's default rounding to even would give 2.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3f)]
    [InlineData(1.49f, 1f)]
    [InlineData(2.625f, 3f)]
    [InlineData(1.5f, 2f)]
    [InlineData(0.75f, 1f)]
    public void DefaultProviderRoundsTheDensityHalfUp(float density, float deviceScale)
    {
        using var engine = Engine.CreateHeadless();
        new FakeScreenMetrics(4, 160, density).Install();

        Assert.Equal(deviceScale, HiDPIRegistry.SharedInstance.DeviceScale);
        Assert.Equal(deviceScale, HiDPIScreen.RoundedScale);
        Assert.Null(HiDPIRegistry.cachedDeviceScale);
    }

    [Fact]
    public void SpriteAssetProviderTakesTheScaleOfTheAssetSetAndCachesOnlyAMatch()
    {
        using var engine = Engine.CreateHeadless();
        var registry = HiDPIRegistry.SharedInstance;
        registry.scalingProvider = HiDPIScalingProvider.SpriteToolkit;
        registry.spritePlatformScalings = [new("1x", 1f), new("4x", 3f)];
        SpriteAssets.Platform = "2x";

        // The platform 2x is not in the list, so the scale falls back to 1, and that answer is not
        // cached; otherwise the list set next would have no effect.
        Assert.Equal(1f, registry.DeviceScale);
        Assert.Null(HiDPIRegistry.cachedDeviceScale);

        registry.spritePlatformScalings = [new("2x", 3f)];
        Assert.Equal(3f, registry.DeviceScale);
        Assert.Equal(3f, HiDPIRegistry.cachedDeviceScale);
        SpriteAssets.Platform = "1x";
        // The list has no 1x entry, so a fresh lookup would give 1. The 3 comes from the cache.
        Assert.Equal(3f, registry.DeviceScale);
    }

    /// <summary>
    /// The tag decides: Icons/star has no suffix there and stays as it is, while a suffixed tag
    /// also gives a bare sprite name a suffix.
    /// </summary>
    [Theory]
    [InlineData("Icons@2x/star", 3f, "Icons@3x/star@3x")]
    [InlineData("Icons@2x/star@2x", 3f, "Icons@3x/star@3x")]
    [InlineData("Icons/star", 3f, "Icons/star")]
    [InlineData("Icons@1x/star", 1.5f, "Icons@1.5x/star@1.5x")]
    [InlineData("Icons@2.25x/a@1x", 1f, "Icons@1x/a@1x")]
    public void ScaledPathRewritesEverySuffixAndSuffixesABareSpriteName(string path, float scale, string expected)
    {
        using var engine = Engine.CreateHeadless();

        Assert.Equal(expected, HiDPISprite.ScaledPathFromPath(path, scale));
    }

    /// <summary>
    /// A suffix on the sprite name alone is not enough, as Icons/star@2x shows. An accepted path is
    /// stored unchanged, without rescaling.
    /// </summary>
    [Theory]
    [InlineData("Icons@2x/star", true)]
    [InlineData("Icons@1.5x/star", true)]
    [InlineData("Icons/star@2x", false)]
    [InlineData("Icons/star", false)]
    [InlineData("", false)]
    public void ValidPathNeedsASuffixedPackingTag(string path, bool valid)
    {
        Assert.Equal(valid, HiDPIRegistry.ValidSpritePath(path));
        if (valid) Assert.Equal(path, HiDPISprite.FromPath(path).m_spritePath);
        else Assert.Equal("`Path` must be of format: <PackingTag>/<SpriteName> (Parameter 'path')",
            Assert.Throws<ArgumentException>(() => HiDPISprite.FromPath(path)).Message);
    }
}
