namespace Seaglass.Desktop.Tests;

/// <summary>A theory that needs a window: skipped, with the reason, where no display exists.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayCheck.HasDisplay()) Skip = "no display (DISPLAY and WAYLAND_DISPLAY unset): run under xvfb-run";
    }
}
