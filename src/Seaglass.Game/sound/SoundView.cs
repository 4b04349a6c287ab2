namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>The main scene's sound view, paired with <see cref="SoundMediator"/>; it also keeps the global mute switch "mute".</summary>
public class SoundView : View
{
    public void init()
    {
    }

    /// <summary>Applies the stored mute switch (storing 0 when absent) and returns it.</summary>
    public int GetMuteSetting()
    {
        if (!Prefs.HasKey(PrefKeys.Mute))
        {
            Prefs.SetInt(PrefKeys.Mute, 0);
            SetMute(false);
            return 0;
        }
        var stored = Prefs.GetInt(PrefKeys.Mute);
        SetMute(stored != 0);
        return stored;
    }

    /// <summary>Stores the switch and mutes or unmutes every audio source of the active objects; later sources are not reached.</summary>
    public void SetMute(bool setting)
    {
        Prefs.SetInt(PrefKeys.Mute, setting ? 1 : 0);
        foreach (var source in Engine.Current.Audio.FindAllSources()) source.Mute = setting;
    }

    public void ToggleMute()
    {
        if (!Prefs.HasKey(PrefKeys.Mute))
        {
            Prefs.SetInt(PrefKeys.Mute, 0);
            SetMute(false);
        }
        else
        {
            SetMute(Prefs.GetInt(PrefKeys.Mute) == 0);
        }
    }
}
