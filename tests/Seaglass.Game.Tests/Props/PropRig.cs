using System.Numerics;

namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Props;
using Seaglass.Game.Sound;

/// <summary>
/// A headless engine with a main and a board dispatcher: the main one records every sound request
/// ("id", "loop:id@volume", "stop:id"), and objects are built through templates so fields are set before they wake.
/// </summary>
internal sealed class PropRig : IDisposable
{
    private static int s_count;

    public PropRig(int width = 1280, int height = 720)
    {
        Engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        GameScene.MAIN.contextDispatcher = Main;
        GameScene.BOARD.contextDispatcher = Board;
        Main.AddListener(SoundEvent.PLAY, e =>
        {
            var data = (SoundEventData)e.data!;
            Requests.Add(data);
            Sounds.Add(data.SoundID ?? "(none)");
        });
        Main.AddListener(SoundLoopEvent.PLAY, e => Sounds.Add($"loop:{((SoundLoopData)e.data!).soundID}@{((SoundLoopData)e.data!).volume}"));
        Main.AddListener(SoundLoopEvent.KILL, e => Sounds.Add($"stop:{((SoundLoopData)e.data!).soundID}"));
    }

    public Engine Engine { get; }

    public EventDispatcher Main { get; } = new();

    public EventDispatcher Board { get; } = new();

    public List<string> Sounds { get; } = new();

    public List<SoundEventData> Requests { get; } = new();

    public GameObject Build(string name, Action<GameObject> build)
    {
        var path = $"tests/props/{name}{Interlocked.Increment(ref s_count)}";
        Engine.Templates.Register(path, () =>
        {
            var go = new GameObject(name);
            build(go);
            return go;
        });
        return EngineObject.Instantiate(Engine.Templates.Find(path))!;
    }

    /// <summary>A prop on an object with its own input item; <paramref name="setup"/> runs before the prop wakes.</summary>
    public T Prop<T>(string name, Action<GameObject, T>? setup = null) where T : Component, new()
    {
        T? prop = null;
        Build(name, go =>
        {
            go.AddComponent<InputDetectable>();
            prop = go.AddComponent<T>();
            setup?.Invoke(go, prop);
        });
        return prop!;
    }

    public static void Tap(GameObject target)
    {
        var item = target.GetComponent<InputDetectable>()!;
        item.Press(new InputTouch(TouchPhase.Began, 1, Vector2.Zero, Vector2.Zero, 0f));
        item.Release();
    }

    public static void Tap(Component prop) => Tap(prop.GameObject);

    /// <summary>Sends a hit-box value on the board as the adapters do.</summary>
    public void HitBox(InteractionEvent value, string hitBoxName) =>
        Board.Dispatch(value, new PayoffEventData { transform = new GameObject(hitBoxName).Transform });

    /// <summary>Runs frames for about the seconds of level time.</summary>
    public void Run(float seconds) => Engine.RunSeconds(seconds);

    /// <summary>Sound records since the last call.</summary>
    public List<string> TakeSounds()
    {
        var taken = Sounds.ToList();
        Sounds.Clear();
        return taken;
    }

    public void Dispose() => Engine.Dispose();
}
