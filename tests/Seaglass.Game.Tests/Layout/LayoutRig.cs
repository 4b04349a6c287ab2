using System.Numerics;

namespace Seaglass.Game.Tests.Layout;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>
/// A headless engine over a scratch content folder (a button sprite collection, the switch's click sound, optional density
/// registry files), with an orthographic camera at z -10 looking at the origin and helpers to click at world points.
/// </summary>
internal sealed class LayoutRig : IDisposable
{
    public const string ButtonSprites = "sprites/buttons";

    private readonly string _root;

    public LayoutRig(int width = 1280, int height = 720, Action<string>? content = null)
    {
        _root = Path.Combine(Path.GetTempPath(), "seaglass-layout-" + Guid.NewGuid().ToString("N"));
        foreach (var name in new[] { "button_up", "button_down", "button_done", "OnButton", "offButton" })
            WriteSvg(Path.Combine(ButtonSprites, name), 2, 1);
        Write("settingswitch.sfx", "tone sine 880 0.05 vol 0.3\n");
        content?.Invoke(_root);
        Engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width, ScreenHeight = height, ContentRoot = _root });
        Sink = new RecordingSink(Engine);
        Engine.Audio.Sink = Sink;
        var cameraObject = new GameObject("ui.camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
    }

    public Engine Engine { get; }

    public Camera Camera { get; }

    public RecordingSink Sink { get; }

    public ScriptedInput Script => Engine.Input.Scripted;

    public string Root => _root;

    public void Write(string relative, string text)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void WriteSvg(string relativeWithoutExtension, float width, float height) =>
        Write(relativeWithoutExtension + ".svg", $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\"><rect width=\"{width}\" height=\"{height}\"/></svg>");

    /// <summary>A sprite button (2 x 1 units) at a world point, built inactive so its fields are set before it wakes.</summary>
    public BetterSpriteButton Button(string name, Vector3 at, Action<BetterSpriteButton>? setup = null, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (parent is not null) go.Transform.SetParent(parent);
        go.Transform.Position = at;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.SetSprite(SpriteCollection.Load(ButtonSprites)!, "button_up");
        var button = go.AddComponent<BetterSpriteButton>();
        button.viewCamera = Camera;
        button.buttonPressedSprite = "button_done";
        setup?.Invoke(button);
        go.SetActive(true);
        return button;
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void Frame(Action<ScriptedInput>? script = null)
    {
        var s = Script.NextFrame();
        script?.Invoke(s);
        Engine.RunFrame();
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Frame();
    }

    public void MouseDown(Vector3 world) => Frame(s => s.MouseMove(ScreenOf(world)).MouseDown(ScreenOf(world)));

    public void MouseMove(Vector3 world) => Frame(s => s.MouseMove(ScreenOf(world)));

    public void MouseUp(Vector3 world) => Frame(s => s.MouseMove(ScreenOf(world)).MouseUp(ScreenOf(world)));

    /// <summary>A full click: press, one held frame, release.</summary>
    public void Click(Vector3 world)
    {
        MouseDown(world);
        MouseMove(world);
        MouseUp(world);
    }

    /// <summary>Runs a set-up step against this rig's engine and returns the rig.</summary>
    public LayoutRig With(Action setup)
    {
        setup();
        return this;
    }

    public void Dispose()
    {
        Engine.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
