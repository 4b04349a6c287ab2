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

    internal void AnnounceSvgArt(SpriteCollection? collection)
    {
        if (collection is null || SvgArtLoaded is not { } hook) return;
        foreach (var sprite in collection.Sprites)
            if (!sprite.Broken && sprite.SvgPath is { } path) hook(path);
    }

    /// <summary>Decodes downloaded PNG and JPEG pictures; the host sets one that reads the pixels.</summary>
    public IImageDecoder ImageDecoder { get; set; } = new HeaderImageDecoder();

    /// <summary>The material renderers share until given another.</summary>
    public Material DefaultSpriteMaterial => _defaultSpriteMaterial ??= new Material(Shader.Find("sprite")) { Name = "default sprite" };

    public Material DefaultParticleMaterial => _defaultParticleMaterial ??= new Material(Shader.Find("transparentparticle")) { Name = "default particle" };
}
