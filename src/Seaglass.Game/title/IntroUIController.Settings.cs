/*
 * Ties the settings page's four switches to their stored values. Opening the corner by keypad
 * loads the stored values into the switches; a later change comes in through
 * ToggleButtonChangedValue, which picks the handler by comparing the sender with the button
 * fields. Each handler compares the switch with Prefs and acts only on a difference, so a repeated
 * report of the same state has no side effects.
 */
namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;

public sealed partial class IntroUIController
{
    public void ToggleButtonChangedValue(SpriteToggleButton sender, bool state)
    {
        if (sender == factsButton) ToggleFacts(sender);
        else if (sender == musicButton) ToggleMusic(sender);
        else if (sender == saveButton) ToggleSave(sender);
        else if (sender == voiceOverButton) ToggleVoiceOver(sender);
    }

    /// <summary>Shows each switch's stored value, silently and without animation.</summary>
    public void ParentsViewWillAppear()
    {
        factsButton?.SetState(ReadSwitch(ShowFactsKey), animated: false);
        musicButton?.SetState(ReadSwitch(PlayMusicKey), animated: false);
        voiceOverButton?.SetState(ReadSwitch(PlayVoiceOverKey), animated: false);
        saveButton?.SetState(ReadSwitch(SaveZelvoKey), animated: false);
    }

    public void ToggleFacts(SpriteToggleButton sender) => StoreIfChanged(ShowFactsKey, sender.state);

    public void ToggleVoiceOver(SpriteToggleButton sender) => StoreIfChanged(PlayVoiceOverKey, sender.state);

    public void ToggleMusic(SpriteToggleButton sender)
    {
        // Stops here when nothing changed, so the surf is not started a second time.
        if (!StoreIfChanged(PlayMusicKey, sender.state)) return;
        if (sender.state)
        {
            StartSurf();
            return;
        }
        Loop(SoundLoopEvent.KILL, new SoundLoopData(MenuMusicLoop, () => { }, 1f, false, SoundLoopData.FadeMode.None, 0f, 1f, 1f));
        Loop(SoundLoopEvent.KILL, new SoundLoopData(SurfLoop, () => { }, 1f, false, SoundLoopData.FadeMode.None, 0f, 1f, 1f));
    }

    public void ToggleSave(SpriteToggleButton sender)
    {
        var stored = ReadSwitch(SaveZelvoKey);
        if (stored == sender.state) return;
        // Only going from on to off clears the aquarium's data; turning saving on just stores the
        // switch.
        if (stored && !sender.state) AquariumSpaw.instance?.ClearData();
        Prefs.SetString(SaveZelvoKey, PrefKeys.SwitchText(sender.state));
    }

    /// <summary>
    /// Returns true only when it wrote a new value, which callers use to decide whether to act.
    /// </summary>
    private static bool StoreIfChanged(string key, bool state)
    {
        if (ReadSwitch(key) == state) return false;
        Prefs.SetString(key, PrefKeys.SwitchText(state));
        return true;
    }
}
