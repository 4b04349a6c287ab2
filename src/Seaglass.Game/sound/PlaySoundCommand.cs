namespace Seaglass.Game.Sound;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>
/// Plays one <see cref="SoundEventData"/>: looks the id up, turns voice-overs to the game language and to "VOChannel",
/// plays the clip once on the channel at the end of the frame, waits its length and runs the callbacks. A new
/// voice-over cuts the one that plays; a dropped request (miss, voice-overs off, no clip) never calls back.
/// </summary>
public class PlaySoundCommand : EventCommand
{
    private static readonly PerEngine<List<string>> s_playing = new();

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject]
    public IGameModel model { get; set; } = null!;

    public SoundEventData? Data { get; private set; }

    /// <summary>The clip name of the voice-over that plays; at most one.</summary>
    internal static List<string> _playing => s_playing.Value;

    /// <summary>Forgets the playing voice-over; the stop commands call it.</summary>
    public static void ClearPlayingVOList() => _playing.Clear();

    public override void Execute()
    {
        Data = evt.data as SoundEventData;
        var sound = model.sound.GetSound(Data?.SoundID);
        if (Data is null || sound is null) return;
        var isVoiceOver = false;
        if (sound.url is { } url)
        {
            if (!Rewrite(sound, url, out isVoiceOver)) return;
            if (isVoiceOver && !VoiceOverSwitch.PlayVoiceOvers) return;
            if (isVoiceOver) Data.Channel = SoundChannels.VOChannel;
        }
        var channel = GameObject.Find(Data.Channel) ?? GameObject.Find(SoundChannels.SoundFX);
        var source = channel?.GetComponent<AudioSource>();
        if (source is null)
        {
            Log.Error($"<Error> sound '{Data.SoundID}': no channel '{Data.Channel}' and no audio source on '{SoundChannels.SoundFX}'");
            return;
        }
        var clip = string.IsNullOrEmpty(sound.url) ? null : SoundClips.Load(sound.url);
        source.Pitch = Data.pitch;
        var volume = Data.Volume > 0 ? Data.Volume : sound.volume;
        Retain();
        CoroutineUtil.StartCoroutine(Play(source, clip, volume, Data.Callback, isVoiceOver, sound.url ?? "", Data.StatefullCallback, Data.UserData));
    }

    public IEnumerator Play(AudioSource source, AudioClip? clip, float volume, Action? callback, bool isVoiceOver, string soundName,
        Action<object?>? statefullCallback, object? userInfo)
    {
        if (isVoiceOver) Lockotron5000.Lock();
        yield return new WaitForEndOfFrame();
        if (clip is null)
        {
            Log.Error($"Error playing sound: {soundName}\nthe clip did not load");
            Release();
            yield break;
        }
        var name = clip.Name;
        if (isVoiceOver && _playing.Contains(name))
        {
            Lockotron5000.Release();
        }
        else
        {
            if (isVoiceOver)
            {
                source.Stop();
                _playing.Clear();
            }
            source.PlayOneShot(clip, volume);
            if (isVoiceOver) _playing.Add(name);
            yield return new WaitForSeconds(clip.Length);
            if (isVoiceOver) _playing.Remove(name);
            Lockotron5000.Release();
        }
        callback?.Invoke();
        statefullCallback?.Invoke(userInfo);
        Release();
    }

    // Stores the language-turned path in the shared entry; false when the old language could not be taken out.
    private bool Rewrite(SoundVO sound, string url, out bool isVoiceOver)
    {
        isVoiceOver = SoundPathRewrite.IsVoiceOver(url);
        var supported = Localization.SupportedLanguages;
        var language = SoundPathRewrite.ChosenLanguage(Localization.DefaultLanguage, supported);
        if (isVoiceOver)
        {
            var turned = SoundPathRewrite.ToVoiceOverFolder(url, language, supported);
            if (turned is null) return Refuse(url);
            sound.url = url = turned;
        }
        if (SoundPathRewrite.IsAhoy(url))
        {
            var turned = SoundPathRewrite.ToAhoySuffix(url, language, supported);
            if (turned is null) return Refuse(url);
            sound.url = turned;
        }
        return true;
    }

    private bool Refuse(string url)
    {
        Log.Error($"<Error> sound '{Data?.SoundID}': the language cannot be taken out of the clip path '{url}'");
        return false;
    }
}
