namespace Seaglass.Desktop.Tests;

using System.Numerics;
using Raylib_cs;
using Seaglass.Desktop.Graphics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;

/// <summary>
/// Plays a shipped puzzle in a real window with the mouse, piece by piece, and saves what the window showed under
/// TestResults/screens/&lt;puzzle&gt;/: the intro, the board after each frame, the finished picture and a few
/// seconds into its payoff. The pictures are for looking at; the test checks that the play-through finished.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class PuzzleScreensTests
{
    private const int Width = 1600;
    private const int Height = 900;

    /// <summary>The puzzles played here, one line each; a puzzle joins once its pictures are worth a look.</summary>
    public static readonly TheoryData<string> Puzzles = new()
    {
        "boat",
        "orca",
        "octopus",
        "herring",
        "reef",
        "submarine",
    };

    [DisplayTheory]
    [MemberData(nameof(Puzzles))]
    public void PlaysThePuzzleWithTheMouseAndSavesItsPictures(string puzzleId)
    {
        var folder = Path.Combine(WindowShots.Root(), puzzleId);
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        var data = Path.Combine(Path.GetTempPath(), "seaglass-screens-" + Guid.NewGuid().ToString("N"));
        var (engine, renderer) = WindowShots.Open(Width, Height, data, "Seaglass screens");
        var input = new ScriptedInput();
        engine.Input.Source = input;
        try
        {
            var window = new Window(engine, renderer, input, folder);
            Seaglass.Game.SeaglassGame.Register(engine);
            BoardDevStart.Puzzle = puzzleId;
            DevStart.Scene = GameScene.BOARD.id;
            engine.Scenes.LoadScene(Seaglass.Game.SeaglassGame.FirstScene);
            engine.Scenes.LoadScene(GameScene.BOARD.id);
            window.Frames(30);
            Assert.True(window.Play(), $"{puzzleId} did not finish; pictures in {folder}");
            var errors = engine.Logger.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text).ToList();
            Assert.True(errors.Count == 0, "errors while playing:\n" + string.Join("\n", errors));
        }
        finally
        {
            WindowShots.Close(engine, renderer, data);
        }
    }

    /// <summary>The window's frame loop at a fixed step, with the mouse scripted and screenshots on request.</summary>
    private sealed class Window(Engine engine, FrameRenderer renderer, ScriptedInput input, string folder)
    {
        private readonly List<string> _events = new();
        private int _shots;

        public GameBoardView? View => EngineObject.FindObjectOfType<GameBoardView>();

        // Only the frame that is saved is drawn, so a play-through costs little more than the headless one.
        public void Frames(int n, string? shot = null) =>
            WindowShots.Frames(engine, renderer, Width, Height, n, shot is null ? null : () => Save(shot));

        public bool Play()
        {
            var board = GameScene.BOARD.contextDispatcher!;
            foreach (var evt in Enum.GetValues<GameBoardEvent>()) board.AddListener(evt, e => _events.Add(e.type.ToString()!));
            Frames(10, "intro");
            Tap(View!.continueButton!.Transform.Position, View.boardFGCamera!);
            for (var guard = 0; guard < 200 && View!.currentPiece is { } piece; guard++)
            {
                var before = _events.Count(e => e == "FRAME_COMPLETE");
                var id = piece.Name;
                DragHome(piece);
                // A finished frame is seen just before the camera moves on to the next one.
                Frames(12, _events.Count(e => e == "FRAME_COMPLETE") > before ? $"frame done at {id}" : $"piece {id}");
                Frames(68);
                if (View.paused)
                {
                    Tap(View.continueButton!.Transform.Position, View.boardFGCamera!);
                    // The next frame's first piece flies in after the camera has moved.
                    for (var wait = 0; wait < 300 && View.currentPiece is null; wait++) Frames(1);
                }
                if (_events.Contains("PUZZLE_COMPLETE")) break;
            }
            if (!_events.Contains("PUZZLE_COMPLETE")) return false;
            Frames(1, "finished");
            // Removable pieces are seen on their way out of the finished picture.
            if (View!._removables.Count > 0)
            {
                for (var wait = 0; wait < 600 && !View._partsRemoved; wait++) Frames(1);
                for (var shot = 1; shot <= 3; shot++) Frames(20, $"removable pieces leaving {shot}");
            }
            Frames(180, "payoff");
            // The boat race runs once the child presses the ship.
            if (EngineObject.FindObjectOfType<Seaglass.Game.Payoffs.PayoffBoatView>() is { boat: { } ship } && View?.boardMainCamera is { } main)
            {
                Tap(ship.Transform.Position, main);
                Frames(240, "race");
            }
            // A scored payoff is played to its scoreboard (the longest runs well under a minute).
            for (var wait = 0; wait < 50 * 60 && !_events.Contains("ADD_SCOREBOARD_POPUP"); wait++) Frames(1);
            if (_events.Contains("ADD_SCOREBOARD_POPUP")) Frames(30, "scoreboard");
            return true;
        }

        private void DragHome(GameObject piece)
        {
            var view = View!;
            var camera = view.boardMainCamera!;
            var slot = piece.GetComponent<PuzzlePieceView>()?.partnerSlot;
            if (slot is null) return;
            var from = ScreenPoint(camera, piece.Transform.Position);
            var to = ScreenPoint(camera, slot.Transform.Position);
            input.MouseDown(from).NextFrame();
            for (var i = 1; i <= 8; i++) input.MouseMove(Vector2.Lerp(from, to, i / 8f)).NextFrame();
            input.Wait(2).MouseUp(to);
            Frames(16);
        }

        private void Tap(Vector3 world, Camera camera)
        {
            var at = ScreenPoint(camera, world);
            input.MouseDown(at).NextFrame().MouseUp(at);
            Frames(4);
        }

        private static Vector2 ScreenPoint(Camera camera, Vector3 world)
        {
            var p = camera.WorldToScreenPoint(world);
            return new Vector2(p.X, p.Y);
        }

        private void Save(string what) => WindowShots.Save(Path.Combine(folder, $"{++_shots:00}-{what}.png"));
    }
}
