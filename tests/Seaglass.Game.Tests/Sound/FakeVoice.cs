namespace Seaglass.Game.Tests.Sound;

using Seaglass.Engine;
using Seaglass.Game.Sound;

/// <summary>A voice renderer for tests: one second of silence per clip, noting what it was asked to say.</summary>
internal sealed class FakeVoice : IVoiceRenderer
{
    public List<(string Clip, string Text, string Language)> Calls { get; } = new();

    public AudioClip Render(string clipName, string text, string language)
    {
        Calls.Add((clipName, text, language));
        return AudioClip.CreateSilent(clipName, 1f);
    }
}
