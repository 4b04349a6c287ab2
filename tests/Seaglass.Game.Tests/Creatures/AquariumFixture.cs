/*
 * Sets up a headless engine with boundaries and a camera, so that creature tests can run frames
 * without a window. The constructor builds the scene, Character adds a creature to it, and Press
 * and Lift send it input events. Input from PointAt is only queued, so a Run call has to follow
 * before anything reacts. Each test disposes its fixture, which disposes the engine.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>A headless aquarium: fish band (0..8000 x, -4000..0 y), the aquarium camera with its finger driver, and helpers.</summary>
internal sealed class AquariumFixture : IDisposable
{
    public AquariumFixture(int width = 1280, int height = 720)
    {
        // The engine comes first, ahead of the objects created below.
        Engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        var holder = new GameObject("boundaries").AddComponent<Boundaries>();
        holder.FishBounds = Rectangle(0f, 0f, 8000f, -4000f);
        // The mammal band overlaps the fish band between y = -1000 and 0.
        holder.MammalsBounds = Rectangle(0f, 2500f, 8000f, -1000f);
        var cam = new GameObject("aquarium.camera");
        cam.Transform.Position = new Vector3(0f, 0f, -1000f);
        Camera = cam.AddComponent<Camera>();
        Camera.OrthographicSize = 2000f;
        FingerCam = cam.AddComponent<FingerCam>();
    }

    public Engine Engine { get; }

    public Camera Camera { get; }

    public FingerCam FingerCam { get; }

    /// <summary>
    /// Corners are given as transforms, because BoundRectangle refers to scene objects and not to
    /// numbers. Y points up, so bottom is the smaller value.
    /// </summary>
    private static BoundRectangle Rectangle(float left, float top, float right, float bottom)
    {
        var tl = new GameObject("tl").Transform;
        tl.Position = new Vector3(left, top, 0f);
        var br = new GameObject("br").Transform;
        br.Position = new Vector3(right, bottom, 0f);
        return new BoundRectangle { TopLeft = tl, BottomRight = br };
    }

    /// <summary>A rig with empty animations of the given names and lengths.</summary>
    public static Rig Rig(params (string Name, float Length)[] animations) =>
        new("test", Array.Empty<RigPart>(), animations.Select(a => new RigAnimation { Name = a.Name, Length = a.Length }).ToArray());

    /// <summary>An object with a box collider, an input item, a skeleton child on the rig, then the component.</summary>
    public T Character<T>(string name, Vector3 at, Rig? rig = null) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(100f, 100f, 100f);
        go.AddComponent<InputDetectable>();
        if (rig is not null)
        {
            var body = new GameObject("body");
            body.Transform.SetParent(go.Transform, false);
            body.AddComponent<SkeletonAnimation>().Rig = rig;
        }
        // Added last, so that the collider, the input item and the skeleton already exist when the
        // component's own start-up code runs.
        return go.AddComponent<T>();
    }

    public static void Press(Component c) => Send(c, InputEvent.DOWN);

    public static void Lift(Component c) => Send(c, InputEvent.RELEASE);

    /// <summary>
    /// Dispatches straight on the object's input item, without pointer position or hit testing, so
    /// the reaction happens within the call. The object must carry an InputDetectable.
    /// </summary>
    private static void Send(Component c, InputEvent e)
    {
        var item = c.GetComponent<InputDetectable>()!;
        item.dispatcher.Dispatch(e, item);
    }

    /// <summary>Puts the mouse over a world point of the aquarium camera.</summary>
    public void PointAt(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        Engine.Input.Scripted.NextFrame().MouseMove(new Vector2(s.X, s.Y));
    }

    public void Run(int frames) => Engine.RunFrames(frames);

    public void RunSeconds(float seconds) => Engine.RunSeconds(seconds);

    public void Dispose() => Engine.Dispose();
}
