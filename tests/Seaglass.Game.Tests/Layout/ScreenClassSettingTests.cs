/*
 * Checks that a size class set by the host overrides the window's size, and that without one
 * (null) the window decides.
 */
namespace Seaglass.Game.Tests.Layout;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class ScreenClassSettingTests
{
    [Theory]
    [InlineData(true, 640, 360, 96f, ScreenClass.Regular)]
    [InlineData(false, 2560, 1440, 96f, ScreenClass.Compact)]
    [InlineData(null, 2560, 1440, 96f, ScreenClass.Regular)]
    [InlineData(null, 640, 360, 96f, ScreenClass.Compact)]
    // A monitor scaled by 1.5 is the platform's 240 dpi, one of the standard densities.
    [InlineData(true, 1280, 720, 144f, ScreenClass.Regular)]
    public void TheSizeClassComesFromTheHostsSettingElseFromTheWindow(bool? large, int width, int height, float dpi, ScreenClass expected)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        // The dpi and the source must be set before the first read, because HiDPIScreen keeps its
        // first answer. The scale is the dpi over 96, so 144 gives 1.5.
        engine.Screen.Dpi = dpi;
        ScreenMetricsSource.Current = new DesktopScreenMetricsSource(large);

        Assert.Equal(expected, HiDPIScreen.ScreenClass);
        Assert.Equal(dpi / 96f, HiDPIScreen.Scale, 3);
    }
}
