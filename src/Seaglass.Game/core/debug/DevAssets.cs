namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// What the development listings count as loaded assets, and their memory size. By default: the textures and clips
/// held by live renderers, sprites and audio sources; a host with an asset registry sets its own sources (per engine).
/// </summary>
public static class DevAssets
{
    private static readonly PerEngine<Sources> s_sources = new();

    public static Func<IEnumerable<Texture>> Textures
    {
        get => s_sources.Value.Textures;
        set => s_sources.Value.Textures = value ?? SceneTextures;
    }

    public static Func<IEnumerable<AudioClip>> AudioClips
    {
        get => s_sources.Value.AudioClips;
        set => s_sources.Value.AudioClips = value ?? SceneAudioClips;
    }

    /// <summary>Estimated bytes in memory: four per texture pixel, four per audio sample, nothing for other objects.</summary>
    public static long RuntimeMemorySize(EngineObject obj) => obj switch
    {
        Texture t => 4L * t.Width * t.Height,
        AudioClip c => 4L * c.Samples.Length,
        _ => 0L,
    };

    private static IEnumerable<Texture> SceneTextures()
    {
        var found = new List<Texture>();
        foreach (var r in EngineObject.FindObjectsOfType<Renderer>(includeInactive: true))
        {
            if (r is SpriteRenderer { Sprite.Texture: { } spriteTexture }) found.Add(spriteTexture);
            foreach (var m in r.SharedMaterials) found.AddRange(m.Textures.Values.OfType<Texture>());
        }
        return found.Distinct();
    }

    private static IEnumerable<AudioClip> SceneAudioClips() =>
        EngineObject.FindObjectsOfType<AudioSource>(includeInactive: true).Select(s => s.Clip).OfType<AudioClip>().Distinct();

    private sealed class Sources
    {
        public Func<IEnumerable<Texture>> Textures = SceneTextures;
        public Func<IEnumerable<AudioClip>> AudioClips = SceneAudioClips;
    }
}
