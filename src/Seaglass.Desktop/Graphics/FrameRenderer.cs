using System.Diagnostics;

namespace Seaglass.Desktop.Graphics;

using Seaglass.Desktop.Text;
using Seaglass.Engine;

/// <summary>The backend's drawing: owns the texture caches, fonts and programs, and draws the world then the canvas each frame.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly FontSource _fonts;
    private readonly ShaderLibrary _shaders;
    private readonly WorldDrawer _world;
    private readonly CanvasDrawer _canvas;

    /// <summary>Needs the window open: it compiles programs and later uploads textures.</summary>
    /// <remarks>Rasters are kept in <paramref name="rasters"/>, by default in the user's cache folder.</remarks>
    public FrameRenderer(string contentRoot, FontSource? fonts = null, RasterCache? rasters = null)
    {
        _fonts = fonts ?? new FontSource();
        Textures = new TextureCache(rasters ?? new RasterCache(RasterCache.DefaultDir()));
        Texts = new TextTextureCache(_fonts);
        Measurer = new FontTextMeasurer(_fonts);
        _shaders = new ShaderLibrary(Path.Combine(contentRoot, "shaders"));
        _world = new WorldDrawer(Textures, Texts, _shaders);
        _canvas = new CanvasDrawer(Textures, Texts, Measurer, _shaders);
    }

    public TextureCache Textures { get; }

    public TextTextureCache Texts { get; }

    /// <summary>Give this to the engine, so text layout uses the faces that are drawn.</summary>
    public FontTextMeasurer Measurer { get; }

    /// <summary>World items drawn in the last frame, over all cameras.</summary>
    public int ItemsDrawn => _world.ItemsDrawn;

    /// <summary>The world's drawer, for tests that look at what it leaves out.</summary>
    internal WorldDrawer World => _world;

    public bool HasCameras(Engine engine) => engine.Rendering.DrawLists.Count > 0;

    /// <summary>Where the game's screen sits in the window; null when it fills the window.</summary>
    public GameViewport? Viewport
    {
        get => _world.Viewport;
        set => _world.Viewport = value;
    }

    /// <summary>
    /// From now on the engine's sprite art is made on worker threads as it is loaded, ahead of its first draw, and
    /// leaves the GPU once nothing holds it, when the game lets go of unused assets (at its scene changes).
    /// </summary>
    public void LoadArtAhead(Engine engine)
    {
        engine.SvgArtLoaded = path => Textures.Prefetch(path, engine.SpriteAssets.Scale);
        if (_artOwner is not null) _artOwner.Resources.AssetsUnloaded -= ReleaseUnusedArt;
        _artOwner = engine;
        engine.Resources.AssetsUnloaded += ReleaseUnusedArt;
    }

    private Engine? _artOwner;

    private void ReleaseUnusedArt()
    {
        if (_artOwner is { } engine) Textures.Release(engine.LiveSvgArt());
    }

    /// <summary>A frame's own work (update, drawing, the swap) is kept under this, uploads included, where it can be.</summary>
    public const double FrameGoalMilliseconds = 12.0;

    private double _sceneMs = double.PositiveInfinity;
    private double _uploadMs;
    private long _frameStart;
    private long _uploadEnd;
    private double _tailMs;

    /// <summary>
    /// Told by the host as each frame's work begins, so the upload budget is what this frame has left of
    /// <see cref="FrameGoalMilliseconds"/> once its own update and drawing are done, less the last frame's swap. A frame
    /// that did heavy work before drawing (a scene change letting go of memory) then uploads only the base budget.
    /// </summary>
    public void FrameStarted() => _frameStart = Stopwatch.GetTimestamp();

    /// <summary>
    /// Told by the host after each frame how long its work took, so a cheap frame (the loading spinner's) gives what
    /// is left of <see cref="FrameGoalMilliseconds"/> to uploading art made ahead; untold, a frame uploads for
    /// <see cref="TextureCache.UploadBudgetMilliseconds"/>.
    /// </summary>
    public void FrameDone(double workMilliseconds)
    {
        _sceneMs = workMilliseconds - _uploadMs;
        if (_frameStart != 0 && _uploadEnd > _frameStart)
            _tailMs = Math.Max(0, workMilliseconds - Stopwatch.GetElapsedTime(_frameStart, _uploadEnd).TotalMilliseconds);
    }

    /// <summary>
    /// This frame's time for uploads, at least the base budget: with the frame's start told, what is left of the goal
    /// after the work so far and the last frame's swap; else what the last frame's scene left of it.
    /// </summary>
    public double UploadBudget => Math.Max(TextureCache.UploadBudgetMilliseconds, _frameStart != 0
        ? FrameGoalMilliseconds - Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds - _tailMs
        : FrameGoalMilliseconds - _sceneMs);

    /// <summary>Where the last frame's drawing time went, for benchmarks.</summary>
    public DrawPhases LastPhases { get; private set; }

    /// <summary>Drawn first, under the cameras, unless the first camera clears the whole screen itself and would hide it.</summary>
    public Action? Backdrop { get; set; }

    /// <summary>Draws the frame, then uploads art made ahead for what is left of the upload budget.</summary>
    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        var start = Stopwatch.GetTimestamp();
        var made = Textures.RasterizedCount;
        if (Backdrop is { } backdrop && !WorldDrawer.ClearsScreen(engine, screenWidth, screenHeight)) backdrop();
        _world.Draw(engine, screenWidth, screenHeight);
        var world = Stopwatch.GetTimestamp();
        // Like the cameras, the canvas is held to the game's screen: what is parked off it never shows in the bars.
        WorldDrawer.BeginScissor(Viewport, 0, 0, screenWidth, screenHeight);
        _canvas.Draw(engine, screenHeight);
        Raylib_cs.Raylib.EndScissorMode();
        var canvas = Stopwatch.GetTimestamp();
        var drawnMade = Textures.RasterizedCount - made;
        var ahead = Textures.UploadReady(UploadBudget);
        _uploadEnd = Stopwatch.GetTimestamp();
        _uploadMs = Stopwatch.GetElapsedTime(canvas, _uploadEnd).TotalMilliseconds;
        LastPhases = new DrawPhases(
            Stopwatch.GetElapsedTime(start, world).TotalMilliseconds,
            Stopwatch.GetElapsedTime(world, canvas).TotalMilliseconds,
            _uploadMs,
            drawnMade, ahead, _world.ItemsDrawn);
    }

    public void Dispose()
    {
        if (_artOwner is not null) _artOwner.Resources.AssetsUnloaded -= ReleaseUnusedArt;
        _artOwner = null;
        Texts.Dispose();
        Textures.Dispose();
        _shaders.Dispose();
        _fonts.Dispose();
    }
}
