namespace Seaglass.Game.Sound;

using Seaglass.Engine;

/// <summary>The three channel objects, each with one audio source, found by name whenever a request plays.</summary>
public static class SoundChannels
{
    public const string SoundFX = "SoundFX";
    public const string VOChannel = "VOChannel";
    public const string NomuteChannel = "NomuteChannel";

    /// <summary>Makes the channels below <paramref name="parent"/>; a channel that is already there is left alone.</summary>
    public static void Build(Transform parent)
    {
        foreach (var name in new[] { SoundFX, VOChannel, NomuteChannel })
        {
            if (parent.Find(name) is not null) continue;
            var channel = new GameObject(name);
            channel.Transform.SetParent(parent, false);
            var source = channel.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.SpatialBlend = 0;
        }
    }
}
