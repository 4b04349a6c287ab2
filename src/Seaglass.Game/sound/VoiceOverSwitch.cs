namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// The player's voice-over setting, read from "PlayerVoiceOver" at every call. An absent or damaged key reads as its
/// first-run value "True", so voice-overs play before the title screen has written the settings.
/// </summary>
public static class VoiceOverSwitch
{
    public static bool PlayVoiceOvers => PrefKeys.ReadSwitch(PrefKeys.PlayerVoiceOver, firstRun: true);
}
