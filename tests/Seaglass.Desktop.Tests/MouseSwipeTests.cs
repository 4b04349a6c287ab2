using System.Numerics;
using Raylib_cs;

namespace Seaglass.Desktop.Tests;

using Seaglass.Desktop.Graphics;
using Seaglass.Desktop.Platform;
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
    private const float Step = 1f / 60f;

    [DisplayFact]
    public void AQuickUpwardFlickOfTheHeldDolphinWithTheMouseMakesItJumpAndTakesItsArrowAway()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return;
        using var pointer = X11Pointer.Open();
        Assert.NotNull(pointer);
        var data = Directory.CreateTempSubdirectory("seaglass-swipe-").FullName;
        var options = new DesktopOptions { Width = Width, Height = Height, Mute = true, DataDir = data };
        using var engine = new Engine(Program.EngineOptionsFor(options, null));
        engine.MakeCurrent();
        var input = new RaylibInput();
        engine.Input.Source = input;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Seaglass swipe");
        try
        {
            using var renderer = new FrameRenderer(engine.Options.ContentRoot);
            engine.UI.TextMeasurer = renderer.Measurer;
            engine.Screen.SetSize(Width, Height);
            var viewport = new GameViewport(Width, Height, Width, Height);
            void Frames(int n)
            {
                for (var i = 0; i < n; i++)
                {
                    Raylib.BeginDrawing();
                    engine.DrawCallback = () => renderer.Draw(engine, Width, Height);
                    engine.RunFrame(Step);
                    // As the host does: read what the frame's own poll saw, then poll again while the frame's time runs out.
                    Raylib.EndDrawing();
                    input.Poll(viewport);
                    Thread.Sleep(2);
                    Raylib.PollInputEvents();
                    input.Poll(viewport);
                }
            }

            Prefs.SetString(PrefKeys.SaveZelvo, "True");
            Prefs.SetInt(AquariumSpaw.PuzzleOrca, 1);
            Seaglass.Game.SeaglassGame.Register(engine);
            DevStart.Scene = GameScene.MENU.id;
            engine.Scenes.LoadScene(Seaglass.Game.SeaglassGame.FirstScene);
            engine.Scenes.LoadScene(GameScene.MENU.id);
            SmoothDolphin? dolphin = null;
            for (var i = 0; i < 600 && dolphin is null; i++)
            {
                Frames(1);
                dolphin = EngineObject.FindObjectsOfType<SmoothDolphin>().FirstOrDefault(d => d.GameObject.Name == Fishes.Dolphin);
            }
            Assert.NotNull(dolphin);
            Frames(30);
            Assert.True(SwipeUpIndicator.Visible);

            // The dolphin waits in the middle of the view, as it does once the orca's intro has left it there.
            var cameraObject = GameObject.Find(AquariumSpaw.AquariumCameraName)!;
            var cam = cameraObject.GetComponent<Seaglass.Game.Input.FingerCam>()!;
            var park = new Vector3(4500f, 1700f, 0f);
            dolphin!.Transform.Position = park;
            dolphin.stayPut = true;
            dolphin.SetTarget(park);
            cameraObject.Transform.Position = new Vector3(park.X, park.Y, cameraObject.Transform.Position.Z);
            cam.targetPos = new Vector2(park.X, park.Y);
            Frames(30);

            var p = cameraObject.GetComponent<Camera>()!.WorldToScreenPoint(dolphin.Transform.Position);
            var window = Raylib.GetWindowPosition();
            var (x, y) = ((int)(window.X + p.X), (int)(window.Y + Height - p.Y));
            pointer!.MoveTo(x, y);
            Frames(3);
            pointer.Button(down: true);
            Frames(3);
            Assert.True(dolphin.IsClicked, $"the press did not reach the dolphin: mouse {Seaglass.Engine.Input.MousePosition} held {Seaglass.Engine.Input.GetMouseButton(0)} aim {p} window {window} dolphin {dolphin.Transform.Position} cam {cameraObject.Transform.Position}");
            for (var i = 1; i <= 5; i++)
            {
                pointer.MoveTo(x, y - 50 * i);
                Frames(1);
            }
            pointer.Button(down: false);
            Frames(3);

            Assert.True(dolphin.IsJumping, "the flick did not make the dolphin jump");
            Assert.False(SwipeUpIndicator.Visible);
            var errors = engine.Logger.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text).ToList();
            Assert.True(errors.Count == 0, string.Join("\n", errors));
        }
        finally
        {
            engine.DrawCallback = null;
            Raylib.CloseWindow();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
