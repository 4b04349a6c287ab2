/*
 * Gives input tests a ready scene and a way to play input one frame at a time. The constructor
 * starts the engine before it creates the camera and the manager, Item adds objects whose events
 * Listen writes to Log, and Frame scripts input, runs the engine once and returns the new lines.
 * The log is never cleared, so each result is a slice from the count taken beforehand. Dispose
 * shuts the engine down.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.InputItems;

using Seaglass.Engine;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>A headless engine with one camera (view 10 high, centred on the origin) and its input manager, plus an event log.</summary>
internal sealed class InputRig : IDisposable
{
    public InputRig(int width = 1280, int height = 720)
    {
        Engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        var cameraObject = new GameObject("board.mainCamera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        Manager = new GameObject("board.mainCamera.inputManager").AddComponent<InputManager>();
        Manager.inputCamera = Camera;
    }

    public Engine Engine { get; }

    public Camera Camera { get; }

    public InputManager Manager { get; }

    public List<string> Log { get; } = new();

    public ScriptedInput Script => Engine.Input.Scripted;

    /// <summary>World width of the camera's view.</summary>
    public float ViewWidth => 2f * Camera.OrthographicSize * Camera.Aspect;

    public T Item<T>(string name, Vector3 at, bool collider = true, Transform? parent = null) where T : InputDetectable, new()
    {
        var go = new GameObject(name);
        // The parent is set before the position, so that the given point is the item's world
        // position and not an offset from the parent.
        if (parent is not null) go.Transform.SetParent(parent);
        go.Transform.Position = at;
        if (collider) go.AddComponent<BoxCollider>().Size = Vector3.One;
        var item = go.AddComponent<T>();
        Listen(item);
        return item;
    }

    public InputDetectable Item(string name, Vector3 at, bool collider = true, Transform? parent = null) =>
        Item<InputDetectable>(name, at, collider, parent);

    public void Listen(InputDetectable item)
    {
        // Subscribes to all event kinds, so an unexpected event shows up in the log and fails an
        // exact comparison. The name comes from the event's data, which shows the item that sent
        // it.
        foreach (var e in Enum.GetValues<InputEvent>())
            item.dispatcher.AddListener(e, evt => Log.Add($"{((InputDetectable)evt.data!).Name}:{e}"));
    }

    /// <summary>
    /// Drops the depth, as scripted pointers take only x and y in pixels.
    /// </summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Scripts one frame of input and runs it; returns the log lines it produced.</summary>
    public List<string> Frame(Action<ScriptedInput>? script = null)
    {
        var before = Log.Count;
        var s = Script.NextFrame();
        script?.Invoke(s);
        Engine.RunFrame();
        return Log.GetRange(before, Log.Count - before);
    }

    public void Dispose() => Engine.Dispose();
}
