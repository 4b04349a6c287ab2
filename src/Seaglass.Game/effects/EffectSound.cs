namespace Seaglass.Game.Effects;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// Sound requests of the effects (catalogue volume, channel "SoundFX", no callback). Until the sound system's
/// request type is on hand each request is kept per engine and logged, so the effects can be heard in tests.
/// </summary>
internal static class EffectSound
{
    public const string Channel = "SoundFX";

    private static readonly PerEngine<List<string>> s_requests = new();

    /// <summary>The ids requested on the current engine, oldest first.</summary>
    public static IReadOnlyList<string> Requests => s_requests.Value;

    public static void Play(string id)
    {
        s_requests.Value.Add(id);
        Log.Debug($"sound request: {id} on {Channel}");
    }
}
