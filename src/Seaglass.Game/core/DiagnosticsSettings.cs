namespace Seaglass.Game.Core;

/// <summary>The diagnostics plugin; it has nothing to do at start-up.</summary>
public sealed class DiagnosticsSettings : AppSettingsPlugin
{
    public DiagnosticsSettings() => Name = nameof(DiagnosticsSettings);

    public override void ApplicationDidFinishLaunching()
    {
    }
}
