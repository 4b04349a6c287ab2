namespace Seaglass.Desktop.Tests;

/// <summary>A fact that needs a window: skipped, with the reason, where no display exists.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayCheck.HasDisplay()) Skip = "no display (DISPLAY and WAYLAND_DISPLAY unset): run under xvfb-run";
    }
}
