namespace Seaglass.Engine;

/// <summary>The engine's screen, draw lists and default materials, each made on first use.</summary>
public sealed partial class Engine
{
    private ScreenState? _screen;
    private Material? _defaultSpriteMaterial;
    private Material? _defaultParticleMaterial;

    /// <summary>Starts at <see cref="EngineOptions.ScreenWidth"/> x <see cref="EngineOptions.ScreenHeight"/>; the host sets it each frame.</summary>
    public ScreenState Screen => _screen ??= new ScreenState(Options.ScreenWidth, Options.ScreenHeight);

    /// <summary>Collects each camera's draw list in the render phase.</summary>
    public RenderSystem Rendering => Module<RenderSystem>();

    /// <summary>
    /// Told the full path of each SVG drawing as sprite art is loaded, before it is first drawn, so a backend can
    /// rasterise it ahead; none by default.
    /// </summary>
    public Action<string>? SvgArtLoaded { get; set; }

    // The art announced to the backend, held weakly: what is still reachable is what can still be drawn.
    private readonly List<WeakReference<EngineObject>> _announcedArt = new();

    internal void AnnounceSvgArt(SpriteCollection? collection)
    {
        if (collection is null || SvgArtLoaded is not { } hook) return;
        lock (_announcedArt) _announcedArt.Add(new WeakReference<EngineObject>(collection));
        foreach (var sprite in collection.Sprites)
            if (!sprite.Broken && sprite.SvgPath is { } path) hook(path);
    }

    internal void AnnounceSvgTexture(Texture2D texture)
    {
        if (texture.SvgPath is not { } path || SvgArtLoaded is not { } hook) return;
        lock (_announcedArt) _announcedArt.Add(new WeakReference<EngineObject>(texture));
        hook(path);
    }

    /// <summary>
    /// The SVG files of the announced art that something still holds (a collection or texture not yet collected);
    /// what is missing can no longer be drawn, unless loaded again. Exact after <see cref="ResourceStore.UnloadUnusedAssets"/>,
    /// which collects first.
    /// </summary>
    public HashSet<string> LiveSvgArt()
    {
        var live = new HashSet<string>(StringComparer.Ordinal);
        lock (_announcedArt)
        {
            _announcedArt.RemoveAll(w => !w.TryGetTarget(out _));
            foreach (var weak in _announcedArt)
            {
                if (!weak.TryGetTarget(out var art)) continue;
                if (art is Texture2D { SvgPath: { } file }) live.Add(file);
                else if (art is SpriteCollection collection)
                    foreach (var sprite in collection.Sprites)
                        if (sprite.SvgPath is { } path) live.Add(path);
            }
        }
        return live;
    }

    /// <summary>Decodes downloaded PNG and JPEG pictures; the host sets one that reads the pixels.</summary>
    public IImageDecoder ImageDecoder { get; set; } = new HeaderImageDecoder();

    /// <summary>The material renderers share until given another.</summary>
    public Material DefaultSpriteMaterial => _defaultSpriteMaterial ??= new Material(Shader.Find("sprite")) { Name = "default sprite" };

    public Material DefaultParticleMaterial => _defaultParticleMaterial ??= new Material(Shader.Find("transparentparticle")) { Name = "default particle" };
}
