namespace Seaglass.Game.Sound;

using Seaglass.Engine;

/// <summary>Turns one voice-over text into a clip named <paramref name="clipName"/>; null when it cannot.</summary>
public interface IVoiceRenderer
{
    AudioClip? Render(string clipName, string text, string language);
}
