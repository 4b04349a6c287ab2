/*
 * Gives vehicle tests a headless engine, a camera with a finger driver and a record of what the
 * game dispatches. The constructor starts the engine, puts Main in place as the main scene's
 * dispatcher and subscribes the recording lists before any vehicle exists, so no early event is
 * missed. Tests then send input with Send or PointAt, advance time with Run or RunFor, and read
 * the lists, which only grow during the life of a rig.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Vehicles;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Sound;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>A headless aquarium corner: the aquarium camera with its finger driver, the vehicle templates and a main dispatcher that records sounds, loops and boat events.</summary>
internal sealed class VehicleRig : IDisposable
{
    public VehicleRig()
    {
        Engine = Engine.CreateHeadless();
        // Replaces the dispatcher held by GameScene.MAIN, which is reached statically, so events
        // sent there land in the newest rig.
        GameScene.MAIN.contextDispatcher = Main;
        Main.AddListener(SoundEvent.PLAY, e => Sounds.Add((SoundEventData)e.data!));
        Main.AddListener(SoundLoopEvent.PLAY, e => Loops.Add(((SoundLoopData)e.data!).soundID!));
        Main.AddListener(SoundLoopEvent.KILL, e => Kills.Add(((SoundLoopData)e.data!).soundID!));
        // The lambda captures a fresh value on each pass, so a recorded entry tells which of the
        // three events arrived.
        foreach (var value in new[] { BoatPayoffEvent.UP, BoatPayoffEvent.SMOKEOVERWATER, BoatPayoffEvent.SMOKEUNDERWATER })
            Main.AddListener(value, e => BoatEvents.Add((value, (PayoffEventData)e.data!)));
        var cam = new GameObject("aquarium.camera");
        cam.Transform.Position = new Vector3(4000f, 0f, -2000f);
        Camera = cam.AddComponent<Camera>();
        Camera.Orthographic = true;
        Camera.OrthographicSize = 4000f;
        FingerCam = cam.AddComponent<FingerCam>();
        VehicleTemplates.Register(Engine);
    }

    public Engine Engine { get; }

    public EventDispatcher Main { get; } = new();

    public Camera Camera { get; }

    public FingerCam FingerCam { get; }

    public List<SoundEventData> Sounds { get; } = new();

    /// <summary>
    /// Builds a new list on every read, so a kept result does not show later sounds.
    /// </summary>
    public List<string> SoundIds => Sounds.Select(s => s.SoundID!).ToList();

    public List<string> Loops { get; } = new();

    public List<string> Kills { get; } = new();

    public List<(BoatPayoffEvent Value, PayoffEventData Data)> BoatEvents { get; } = new();

    /// <summary>
    /// Bypasses the mouse and dispatches straight to the component's own detector, skipping a
    /// BoatEngineActivate, which also counts as an InputDetectable. Throws if no other detector is
    /// present.
    /// </summary>
    public static void Send(Component c, InputEvent e)
    {
        var item = c.GetComponents<InputDetectable>().First(i => i is not BoatEngineActivate);
        item.dispatcher.Dispatch(e, item);
    }

    /// <summary>Puts the mouse over a world point; it is read from the next frame on.</summary>
    public void PointAt(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        Engine.Input.Scripted.NextFrame().MouseMove(new Vector2(s.X, s.Y));
        // Uses up the scripted frame, so pointing also advances the game by one frame.
        Engine.RunFrame();
    }

    public void Run(int frames) => Engine.RunFrames(frames);

    public void RunFor(double seconds) => Engine.RunSeconds(seconds);

    public void Dispose() => Engine.Dispose();
}
