/*
 * Sets up an engine, a TouchGestures component and a GestureProbe registered as its receiver, so
 * that tests can script fingers and read what was sent. Frame opens the next scripted input frame,
 * lets the caller fill it, then runs the engine once. Fingers keep their state between frames, so
 * Idle means time passing without new input.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Gestures;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>A 1000 x 800 headless screen with one gesture recogniser and one recording receiver.</summary>
internal sealed class GestureRig : IDisposable
{
    public const int Width = 1000;
    public const int Height = 800;

    public GestureRig(GestureType mask, bool trackMultiple = true)
    {
        Engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = Width, ScreenHeight = Height });
        Probe = new GameObject("gate").AddComponent<GestureProbe>();
        Gestures = new GameObject("gestures").AddComponent<TouchGestures>();
        Gestures.receivers.Add(Probe);
        Gestures.trackingMask = mask;
        Gestures.trackMultiple = trackMultiple;
    }

    public Engine Engine { get; }

    public TouchGestures Gestures { get; }

    public GestureProbe Probe { get; }

    public List<Gesture> Received => Probe.Received;

    public void Frame(Action<ScriptedInput>? script = null)
    {
        var s = Engine.Input.Scripted.NextFrame();
        script?.Invoke(s);
        Engine.RunFrame();
    }

    public void Idle(int frames)
    {
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>
    /// Turns screen fractions into pixels: At(0.1f, 0.5f) is (100, 400).
    /// </summary>
    public static Vector2 At(float x, float y) => new(x * Width, y * Height);

    public void Dispose() => Engine.Dispose();
}
