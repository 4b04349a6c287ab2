/*
 * Checks the command line's contract by parsing argument arrays and comparing the result. A good
 * line gives options and a null error; a bad one gives null options and a message that names the
 * offending argument or value. The last test covers DisplayCheck, which decides from the platform
 * and two environment variables whether a window can be opened. Nothing here opens one.
 */
namespace Seaglass.Desktop.Tests;

using Seaglass.Engine;

public sealed class OptionsParserTests
{
    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var o = OptionsParser.Parse(Array.Empty<string>(), out var error);

        Assert.Null(error);
        // Compared by value with a freshly made DesktopOptions, so the parser may not set anything
        // of its own; the checks below pin some of the defaults themselves.
        Assert.Equal(new DesktopOptions(), o);
        Assert.Equal((1280, 720), (o!.Width, o.Height));
        Assert.Null(o.Frames);
        Assert.Equal(LogLevel.Warning, o.LogLevel);
    }

    /// <summary>
    /// Comparing the whole object also catches an option that writes to the wrong member. The level
    /// is given as INFO to show that its case doesn't matter.
    /// </summary>
    [Fact]
    public void EveryOptionIsRead()
    {
        var o = OptionsParser.Parse(new[]
        {
            "--size", "800x600", "--fullscreen", "--scene", "board", "--puzzle", "7", "--data-dir", "/tmp/d",
            "--mute", "--frames", "30", "--screenshot", "/tmp/s.png", "--log-level", "INFO", "--log-file", "/tmp/l.log",
        }, out var error);

        Assert.Null(error);
        Assert.Equal(new DesktopOptions
        {
            Width = 800, Height = 600, Fullscreen = true, Scene = "board", Puzzle = "7", DataDir = "/tmp/d",
            Mute = true, Frames = 30, Screenshot = "/tmp/s.png", LogLevel = LogLevel.Info, LogFile = "/tmp/l.log",
        }, o);
    }

    /// <summary>
    /// Relative paths are resolved against the current directory: from /work, shot.png becomes
    /// /work/shot.png.
    /// </summary>
    [Fact]
    public void RelativePathsBecomeAbsolute()
    {
        var o = OptionsParser.Parse(new[] { "--screenshot", "shot.png", "--data-dir", "data", "--log-file", "l.log" }, out _);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "shot.png"), o!.Screenshot);
        Assert.True(Path.IsPathFullyQualified(o.DataDir!));
        Assert.True(Path.IsPathFullyQualified(o.LogFile!));
    }

    /// <summary>
    /// The rows cover unknown names, missing values and values that don't parse or are out of
    /// range. Option names are case-sensitive, so --Mute is unknown. 10x10 is well formed but too
    /// small, and 99999999999 doesn't fit an int. The expected message comes first because a params
    /// array has to be the last parameter.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unknown option 'stray'", "stray")]
    [InlineData("--size needs a value", "--size")]
    [InlineData("--frames needs a value", "--frames", "")]
    [InlineData("bad value for --size: '800'", "--size", "800")]
    [InlineData("bad value for --size: '800x'", "--size", "800x")]
    [InlineData("bad value for --size: '10x10'", "--size", "10x10")]
    [InlineData("bad value for --size: '-800x600'", "--size", "-800x600")]
    [InlineData("bad value for --size: '800x600x2'", "--size", "800x600x2")]
    [InlineData("bad value for --frames: '0'", "--frames", "0")]
    [InlineData("bad value for --frames: '-1'", "--frames", "-1")]
    [InlineData("bad value for --frames: 'ten'", "--frames", "ten")]
    [InlineData("bad value for --frames: '99999999999'", "--frames", "99999999999")]
    [InlineData("bad value for --log-level: 'loud'", "--log-level", "loud")]
    [InlineData("unknown option '--Mute'", "--Mute")]
    [InlineData("bad value for --screen-class: 'huge'", "--screen-class", "huge")]
    public void BadCommandLinesAreRefused(string expected, params string[] args)
    {
        var o = OptionsParser.Parse(args, out var error);

        Assert.Null(o);
        Assert.Equal(expected, error);
    }

    /// <summary>
    /// Screen class values are read in any case, and with no argument the large screen is chosen.
    /// In the help rows the large value is not compared.
    /// </summary>
    [Theory]
    [InlineData(true, false, "--help")]
    [InlineData(true, false, "-h", "--frames", "3")]
    [InlineData(false, false, "--screen-class", "Compact")]
    [InlineData(false, true, "--screen-class", "regular")]
    [InlineData(false, true)]
    public void HelpAndTheScreenClassAreRead(bool help, bool large, params string[] args)
    {
        var o = OptionsParser.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal(help, o!.Help);
        if (!help) Assert.Equal(large, o.LargeScreen);
    }

    /// <summary>
    /// The separator may be a capital X, and 64x64 is still accepted although 10x10 is refused
    /// above.
    /// </summary>
    [Theory]
    [InlineData("1920x1080", 1920, 1080)]
    [InlineData("640X360", 640, 360)]
    [InlineData("64x64", 64, 64)]
    public void SizesAreRead(string size, int width, int height)
    {
        var o = OptionsParser.Parse(new[] { "--size", size }, out _);

        Assert.Equal((width, height), (o!.Width, o.Height));
    }

    /// <summary>
    /// On Linux either variable is enough; on other systems a display is taken to exist with
    /// neither set.
    /// </summary>
    [Theory]
    [InlineData(true, null, null, false)]
    [InlineData(true, "", "", false)]
    [InlineData(true, ":99", null, true)]
    [InlineData(true, null, "wayland-0", true)]
    [InlineData(false, null, null, true)]
    public void ADisplayIsFoundThroughTheEnvironment(bool linux, string? display, string? wayland, bool expected)
    {
        // The lookup is passed in as a function, so the test leaves the process's real environment
        // alone.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(expected, DisplayCheck.HasDisplay(linux, k => env.GetValueOrDefault(k)));
    }
}
