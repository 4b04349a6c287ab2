namespace Seaglass.Desktop.Tests;

/// <summary>The window's density and size class reach the game's layout queries through the running program.</summary>
public sealed class ScreenFactsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("seaglass-screen-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(1f, 96f)]
    [InlineData(1.5f, 144f)]
    [InlineData(2f, 192f)]
    [InlineData(0f, 96f)]
    [InlineData(float.NaN, 96f)]
    public void TheWindowsContentScaleIsCountedFromTheDesktopsBaseDpi(float scale, float dpi) =>
        Assert.Equal(dpi, DesktopHost.DpiFromWindowScale(scale));

    [DisplayTheory]
    [InlineData(new string[0], "Regular")]
    [InlineData(new[] { "--screen-class", "compact" }, "Compact")]
    public void TheGameTakesTheScreenForWhatTheHostSays(string[] extra, string screenClass)
    {
        var r = DesktopProcess.Run(new[] { "--frames", "3", "--mute", "--log-level", "info", "--data-dir", Path.Combine(_dir, "data") }.Concat(extra).ToArray());

        Assert.True(r.ExitCode == 0, r.Output + r.Error);
        // The virtual display reports no content scale, so the window is the desktop's 96 dpi at factor 1.
        Assert.Contains($"screen: 96 dpi, scale 1, {screenClass} class", r.Output);
    }
}
