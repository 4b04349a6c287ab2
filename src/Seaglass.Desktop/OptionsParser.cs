/*
 * Builds one options record in a single left-to-right pass over the arguments. Parse handles the
 * plain switches itself; for an option with a value it consumes the next argument and lets Apply
 * convert it through the small parsers below. Those parsers signal bad input with null, which
 * Parse turns into an error message, so the first mistake ends the pass and no partial options are
 * returned. When an option is repeated, the later value replaces the earlier one.
 */
using System.Globalization;

namespace Seaglass.Desktop;

using Seaglass.Engine;

/// <summary>Reads the desktop program's command line; any unknown option or bad value is an error.</summary>
public static class OptionsParser
{
    public const string Usage =
        "usage: Seaglass.Desktop [--size WxH] [--fullscreen] [--scene NAME] [--puzzle ID] [--data-dir DIR] [--mute] "
        + "[--frames N] [--screenshot PATH] [--log-level debug|info|warning|error|none] [--log-file PATH] "
        + "[--screen-class regular|compact] [--help]";

    /// <summary>
    /// Both limits are inclusive and hold for width and height separately.
    /// </summary>
    private const int MinSide = 64;
    private const int MaxSide = 16384;

    /// <summary>The options, or null with the reason in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--fullscreen") { o = o with { Fullscreen = true }; continue; }
            if (name is "--mute") { o = o with { Mute = true }; continue; }
            // Parsing goes on after help, so a later mistake still yields an error instead of
            // options.
            if (name is "--help" or "-h") { o = o with { Help = true }; continue; }
            if (!TakesValue(name))
            {
                error = $"unknown option '{name}'";
                return null;
            }
            if (i + 1 >= args.Count || args[i + 1].Length == 0)
            {
                error = $"{name} needs a value";
                return null;
            }
            // Stepping the index here keeps the loop from reading the value as an option.
            var value = args[++i];
            var next = Apply(o, name, value);
            if (next is null)
            {
                error = $"bad value for {name}: '{value}'";
                return null;
            }
            o = next;
        }
        return o;
    }

    /// <summary>
    /// Keep these names in step with Apply: one missing here is reported as unknown, one missing
    /// there as a bad value.
    /// </summary>
    private static bool TakesValue(string name) => name is "--size" or "--scene" or "--puzzle" or "--data-dir"
        or "--frames" or "--screenshot" or "--log-level" or "--log-file" or "--screen-class";

    private static DesktopOptions? Apply(DesktopOptions o, string name, string value) => name switch
    {
        "--size" => ParseSize(value) is { } size ? o with { Width = size.Width, Height = size.Height } : null,
        "--scene" => o with { Scene = value },
        "--puzzle" => o with { Puzzle = value },
        "--data-dir" => FullPath(value) is { } d ? o with { DataDir = d } : null,
        "--frames" => ParsePositive(value) is { } n ? o with { Frames = n } : null,
        "--screenshot" => FullPath(value) is { } s ? o with { Screenshot = s } : null,
        "--log-level" => ParseLevel(value) is { } l ? o with { LogLevel = l } : null,
        "--log-file" => FullPath(value) is { } f ? o with { LogFile = f } : null,
        "--screen-class" => value.ToLowerInvariant() switch
        {
            "regular" => o with { LargeScreen = true },
            "compact" => o with { LargeScreen = false },
            _ => null,
        },
        _ => null,
    };

    private static (int Width, int Height)? ParseSize(string value)
    {
        // "1280x720" gives 1280 and 720; "1280x" also splits in two, but its empty half fails
        // ParsePositive.
        var parts = value.Split('x', 'X');
        if (parts.Length != 2) return null;
        if (ParsePositive(parts[0]) is not { } w || ParsePositive(parts[1]) is not { } h) return null;
        if (w < MinSide || h < MinSide || w > MaxSide || h > MaxSide) return null;
        return (w, h);
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", "-5" and " 5" fail, as do "0" and anything
    /// above int.MaxValue.
    /// </summary>
    private static int? ParsePositive(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;

    private static LogLevel? ParseLevel(string value) => value.ToLowerInvariant() switch
    {
        "debug" => LogLevel.Debug,
        "info" => LogLevel.Info,
        "warning" or "warn" => LogLevel.Warning,
        "error" => LogLevel.Error,
        "none" => LogLevel.None,
        _ => null,
    };

    /// <summary>
    /// Relative paths are resolved against the current directory at parse time, so a later
    /// directory change does not move them; the path need not exist.
    /// </summary>
    private static string? FullPath(string value)
    {
        try { return Path.GetFullPath(value); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return null; }
    }
}
