/*
 * Drives the aquarium with the system's X pointer instead of scripted input, so a press travels
 * through the display and the window before the game sees it. The test waits for the dolphin,
 * parks it under the camera, works out where it stands on the display, then presses, flicks
 * upwards and lets go. Frames are run after each pointer step, because the game takes in input
 * only as frames pass.
 */
using System.Numerics;
using Raylib_cs;

namespace Seaglass.Desktop.Tests;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;

/// <summary>The shipped aquarium in a real window, its orca reward's dolphin flicked upwards with the X pointer.</summary>
[Collection(InProcessWindow.Name)]
public sealed class MouseSwipeTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [DisplayFact]
    public void AQuickUpwardFlickOfTheHeldDolphinWithTheMouseMakesItJumpAndTakesItsArrowAway()
    {
        // The pointer needs an X display; without one the test returns with nothing checked.
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return;
        using var pointer = X11Pointer.Open();
        Assert.NotNull(pointer);
        using var window = new AquariumWindow(Width, Height, realPointer: true, AquariumSpaw.PuzzleOrca);
        SmoothDolphin? Dolphin() => EngineObject.FindObjectsOfType<SmoothDolphin>().FirstOrDefault(d => d.GameObject.Name == Fishes.Dolphin);
        // The dolphin turns up some frames after the scene starts, so it is polled for, up to 600
        // frames.
        for (var i = 0; i < 600 && Dolphin() is null; i++) window.Frames(1);
        var dolphin = Dolphin();
        Assert.NotNull(dolphin);
        window.Frames(30);
        Assert.True(SwipeUpIndicator.Visible);

        // The dolphin waits in the middle of the view, as it does once the orca's intro has left it there.
        var cameraObject = GameObject.Find(AquariumSpaw.AquariumCameraName)!;
        var cam = cameraObject.GetComponent<Seaglass.Game.Input.FingerCam>()!;
        var park = new Vector3(4500f, 1700f, 0f);
        dolphin!.Transform.Position = park;
        dolphin.stayPut = true;
        dolphin.SetTarget(park);
        // Camera and dolphin share x and y, which puts the dolphin mid-window; the camera keeps
        // its own z. Its targetPos is set to the same point, so position and target agree.
        cameraObject.Transform.Position = new Vector3(park.X, park.Y, cameraObject.Transform.Position.Z);
        cam.targetPos = new Vector2(park.X, park.Y);
        window.Frames(30);

        // Windows of programs that earlier tests started may still stand on the display: put this one on top.
        Raylib.SetWindowFocused();
        window.Frames(3);
        var p = cameraObject.GetComponent<Camera>()!.WorldToScreenPoint(dolphin.Transform.Position);
        var origin = Raylib.GetWindowPosition();
        // The screen point counts y from the window's bottom, the pointer from the display's top.
        // With the window at (100, 50) and p at (640, 360) the pointer goes to (740, 410).
        var (x, y) = ((int)(origin.X + p.X), (int)(origin.Y + Height - p.Y));
        pointer!.MoveTo(x, y);
        window.Frames(3);
        pointer.Button(down: true);
        window.Frames(3);
        // The press may arrive some frames late, so it gets up to 60 more before the test gives
        // up.
        for (var i = 0; i < 60 && !dolphin.IsClicked; i++) window.Frames(1);
        Assert.True(dolphin.IsClicked,
            $"the press did not reach the dolphin: mouse {Seaglass.Engine.Input.MousePosition} held {Seaglass.Engine.Input.GetMouseButton(0)} aim {p} window {origin}");
        for (var i = 1; i <= 5; i++)
        {
            // Fifty pixels a frame, 250 in five frames; y is reduced because the pointer's y grows
            // downwards.
            pointer.MoveTo(x, y - 50 * i);
            window.Frames(1);
        }
        pointer.Button(down: false);
        window.Frames(3);

        Assert.True(dolphin.IsJumping, "the flick did not make the dolphin jump");
        Assert.False(SwipeUpIndicator.Visible);
        var errors = window.Errors();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
