/*
 * Drives the aquarium's tray through scripted pointer input for the tests. The constructor starts
 * the visit, then finds the tray and the menu camera, which ScreenOf uses to turn objects into
 * pointer positions. Down, Move and Up make up a drag, and each runs frames itself so that the
 * game handles the input before the next step.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.FishTray;

using Seaglass.Engine;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Aquarium;
using Seaglass.Game.Trays;

/// <summary>The aquarium visited with its creature tray, a log of the sounds sent, and pointer helpers in screen pixels.</summary>
internal sealed class TrayVisit : IDisposable
{
    public TrayVisit(Action? beforeStart = null)
    {
        Aquarium = new AquariumVisit(beforeStart: beforeStart);
        Aquarium.Visit(3);
        Tray = EngineObject.FindObjectOfType<FishTrayView>()!;
        // Subscribed once the visit has started, so sounds sent before this point are not in the
        // list.
        Seaglass.Game.Core.GameScene.MAIN.contextDispatcher!.AddListener(SoundEvent.PLAY, e => Sounds.Add(((SoundEventData)e.data!).SoundID!));
        MenuCamera = GameObject.Find("menu.mainCamera")!.GetComponent<Camera>()!;
    }

    public AquariumVisit Aquarium { get; }

    public Engine Engine => Aquarium.Engine;

    public FishTrayView Tray { get; }

    public Camera MenuCamera { get; }

    public List<string> Sounds { get; } = new();

    public Vector2 ScreenOf(GameObject target)
    {
        var s = MenuCamera.WorldToScreenPoint(target.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    public void Tap(GameObject target)
    {
        var at = ScreenOf(target);
        // Press and release go into separate frames, so the game sees the button held for one
        // frame.
        Engine.Input.Scripted.NextFrame().MouseDown(at);
        Engine.RunFrame();
        Engine.Input.Scripted.NextFrame().MouseUp(at);
        Engine.RunFrame();
    }

    public void Open()
    {
        Tap(Tray.TrayButton!);
        Engine.RunFrames(40);
    }

    /// <summary>Opens the tray with its row moved down to 80 px above the bottom, under the 150 px creation line of a 720 px screen.</summary>
    public void OpenLow()
    {
        Open();
        var slider = Tray.Slider!.Transform;
        var row = ScreenOf(Tray.CurrentTray!.TrayIcons[0].GameObject).Y;
        // The pixel difference is applied as world units: a row at 200 px moves the slider down by
        // 120, and the icons are expected to follow.
        slider.Position -= new Vector3(0f, row - 80f, 0f);
    }

    public void Down(Vector2 at)
    {
        // The button stays down until Up is called.
        Engine.Input.Scripted.NextFrame().MouseDown(at);
        Engine.RunFrame();
    }

    public void Move(Vector2 to, int frames = 2)
    {
        Engine.Input.Scripted.NextFrame().MouseMove(to);
        Engine.RunFrames(frames);
    }

    public void Up(Vector2 at)
    {
        Engine.Input.Scripted.NextFrame().MouseUp(at);
        Engine.RunFrame();
    }

    public void RunSeconds(double seconds) => Engine.RunSeconds(seconds);

    public void Dispose() => Aquarium.Dispose();
}
