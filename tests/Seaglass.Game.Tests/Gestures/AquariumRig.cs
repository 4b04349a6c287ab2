using System.Numerics;

namespace Seaglass.Game.Tests.Gestures;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>
/// A headless aquarium: the bounds holder (each camera rectangle told apart by its left edge), an input manager, a wide
/// background and the finger camera on "aquarium.camera", built in that order so the manager runs before the camera.
/// </summary>
internal sealed class AquariumRig : IDisposable
{
    public const float Size = 768f;

    public AquariumRig(int width = 1024, int height = 768, float minX = -8000f, float maxX = 8000f, float minY = -2000f, float maxY = 2000f)
    {
        Engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        Bounds = new GameObject("aquarium.bounds").AddComponent<Boundaries>();
        SetRect(Bounds.CameraBounds, minX, maxX, minY, maxY);
        SetRect(Bounds.CameraBounds16to9, minX - 1f, maxX, minY, maxY);
        SetRect(Bounds.CameraBounds3to2, minX - 2f, maxX, minY, maxY);
        SetRect(Bounds.CameraBoundsIPX, minX - 3f, maxX, minY, maxY);

        var cameraObject = new GameObject("aquarium.camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.OrthographicSize = Size;
        Manager = new GameObject("aquarium.inputManager").AddComponent<InputManager>();
        Manager.inputCamera = Camera;

        var bg = new GameObject("aquarium.bg");
        bg.AddComponent<BoxCollider>().Size = new Vector3(1e6f, 1e6f, 1f);
        Background = bg.AddComponent<InputDetectable>();

        Cam = cameraObject.AddComponent<FingerCam>();
    }

    public Engine Engine { get; }

    public Boundaries Bounds { get; }

    public Camera Camera { get; }

    public InputManager Manager { get; }

    public InputDetectable Background { get; }

    public FingerCam Cam { get; }

    public Vector2 Position
    {
        get => new(Cam.Transform.Position.X, Cam.Transform.Position.Y);
        set => Cam.Transform.Position = new Vector3(value, -10f);
    }

    public Vector2 Centre => new(Screen.Width * 0.5f, Screen.Height * 0.5f);

    /// <summary>How far the camera moves in a frame for a velocity, with the headless clock's smoothed delta.</summary>
    public static Vector2 Step(Vector2 velocity) => velocity * (50f / 60f);

    public Vector2 Frame(Action<ScriptedInput>? script = null)
    {
        var before = Position;
        var s = Engine.Input.Scripted.NextFrame();
        script?.Invoke(s);
        Engine.RunFrame();
        return Position - before;
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Frame();
    }

    public static void SetRect(BoundRectangle rect, float minX, float maxX, float minY, float maxY)
    {
        rect.TopLeft = new GameObject("tl").Transform;
        rect.TopLeft.Position = new Vector3(minX, maxY, 0f);
        rect.BottomRight = new GameObject("br").Transform;
        rect.BottomRight.Position = new Vector3(maxX, minY, 0f);
    }

    public void Dispose() => Engine.Dispose();
}
