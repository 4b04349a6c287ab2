namespace Seaglass.Desktop.Tests;

/// <summary>
/// A fact that needs a window: skipped, with the reason, where no display exists, or, when it names a variable,
/// unless that variable is set to 1.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(string? onlyWith = null)
    {
        if (!DisplayCheck.HasDisplay()) Skip = "no display (DISPLAY and WAYLAND_DISPLAY unset): run under xvfb-run";
        else if (onlyWith is not null && Environment.GetEnvironmentVariable(onlyWith) != "1")
            Skip = $"set {onlyWith}=1 to run it: a window opened before the mouse swipe test makes that test miss its press";
    }
}
