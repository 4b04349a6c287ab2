using Raylib_cs;

namespace Seaglass.Desktop.Tests;

using Seaglass.Desktop.Graphics;
using Seaglass.Desktop.Platform;
using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;

/// <summary>
/// The game in a real window, started in the aquarium with the given rewards earned and its own data folder; frames
/// run at a fixed step, with the real pointer (<see cref="RaylibInput"/>) or none, and a frame can be saved as a PNG.
/// </summary>
internal sealed class AquariumWindow : IDisposable
{
    public const float Step = 1f / 60f;
    public static readonly string[] AllRewards = ["orca", "boat", "submarine", "reef", "herring", "octopus"];

    private readonly string _data = Directory.CreateTempSubdirectory("seaglass-window-").FullName;
    private readonly FrameRenderer _renderer;
    private readonly RaylibInput? _pointer;
    private readonly GameViewport _viewport;

    public AquariumWindow(int width, int height, bool realPointer, params string[] rewards)
    {
        (Width, Height) = (width, height);
        Engine = new Engine(Program.EngineOptionsFor(new DesktopOptions { Width = width, Height = height, Mute = true, DataDir = _data }, null));
        Engine.MakeCurrent();
        _viewport = new GameViewport(width, height, width, height);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Seaglass aquarium");
        // As the host does: the pointer is read once the window is open, so its events are heard one by one.
        _pointer = realPointer ? new RaylibInput() : null;
        Engine.Input.Source = _pointer is null ? new ScriptedInput() : _pointer;
        _renderer = new FrameRenderer(Engine.Options.ContentRoot);
        _renderer.LoadArtAhead(Engine);
        Engine.UI.TextMeasurer = _renderer.Measurer;
        Engine.Screen.SetSize(width, height);
        Prefs.SetString(PrefKeys.SaveZelvo, "True");
        foreach (var reward in rewards) Prefs.SetInt(reward, 1);
        Seaglass.Game.SeaglassGame.Register(Engine);
        DevStart.Scene = GameScene.MENU.id;
        Engine.Scenes.LoadScene(Seaglass.Game.SeaglassGame.FirstScene);
        Engine.Scenes.LoadScene(GameScene.MENU.id);
        for (var i = 0; i < 600 && Builder is null; i++) Frames(1);
    }

    public Engine Engine { get; }

    public FrameRenderer Renderer => _renderer;

    public int Width { get; }

    public int Height { get; }

    public aquariumController? Builder => EngineObject.FindObjectOfType<aquariumController>();

    /// <summary>Runs frames, each drawn; the last one is saved to <paramref name="png"/> when given.</summary>
    public void Frames(int n, string? png = null)
    {
        for (var i = 0; i < n; i++)
        {
            Raylib.BeginDrawing();
            Engine.DrawCallback = () => _renderer.Draw(Engine, Width, Height);
            Engine.RunFrame(Step);
            if (png is not null && i == n - 1) Save(png);
            Raylib.EndDrawing();
            if (_pointer is null) continue;
            // As the host does: read what the frame's own poll saw, then poll again while the frame's time runs out.
            _pointer.Poll(_viewport);
            Thread.Sleep(2);
            Raylib.PollInputEvents();
            _pointer.Poll(_viewport);
        }
    }

    public List<string> Errors() => Engine.Logger.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text).ToList();

    private static void Save(string png)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, png);
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        Engine.DrawCallback = null;
        _renderer.Dispose();
        Raylib.CloseWindow();
        Engine.Dispose();
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
