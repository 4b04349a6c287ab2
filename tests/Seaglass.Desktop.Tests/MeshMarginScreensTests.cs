/*
 * Plays the herring board to its deep payoff with scripted mouse drags, then draws one and the
 * same moment twice, with the mesh margins cut and whole. Click scripts presses and drags from
 * world points, and the local Frames steps the engine so that the script is played. Both draws
 * happen inside one frame callback with no engine step between them, so the setting is the only
 * thing that changes. The test then compares the renderer's fill counts and, pixel by pixel, the
 * two saved pictures.
 */
namespace Seaglass.Desktop.Tests;

using System.Numerics;
using Raylib_cs;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Puzzle;
using Seaglass.Framework;
using SkiaSharp;

/// <summary>
/// The deep glow grid of the shipped herring board in a real window, one frame drawn twice: with its creatures' meshes
/// cut to their drawings' cover and whole. The picture is the same; the cut sends far fewer pixels. Both are saved
/// under TestResults/screens/mesh-margins/ for looking at.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class MeshMarginScreensTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// Scripts a drag, or a plain press and release at one point when to is null. Nothing moves
    /// until the caller runs frames: a drag spans about ten of them, which the 30 run after each
    /// call cover.
    /// </summary>
    private static void Click(ScriptedInput input, Camera camera, Vector3 from, Vector3? to)
    {
        static Vector2 At(Camera c, Vector3 w) => new(c.WorldToScreenPoint(w).X, c.WorldToScreenPoint(w).Y);
        var a = At(camera, from);
        var b = to is { } t ? At(camera, t) : a;
        input.MouseDown(a).NextFrame();
        // The steps end exactly on the target: i = 3 is halfway and i = 6 gives b itself.
        for (var i = 1; i <= 6; i++) input.MouseMove(Vector2.Lerp(a, b, i / 6f)).NextFrame();
        input.Wait(2).MouseUp(b);
    }

    [DisplayFact]
    public void TheDeepGridLooksTheSameWithItsCreaturesClearMarginsLeftOut()
    {
        var folder = Path.Combine(WindowShots.Root(), "mesh-margins");
        Directory.CreateDirectory(folder);
        var data = Path.Combine(Path.GetTempPath(), "seaglass-margins-" + Guid.NewGuid().ToString("N"));
        var (engine, renderer) = WindowShots.Open(Width, Height, data, "mesh margins");
        try
        {
            Seaglass.Game.SeaglassGame.Register(engine);
            BoardDevStart.Puzzle = "herring";
            DevStart.Scene = GameScene.BOARD.id;
            engine.Scenes.LoadScene(Seaglass.Game.SeaglassGame.FirstScene);
            engine.Scenes.LoadScene(GameScene.BOARD.id);
            var input = new ScriptedInput();
            engine.Input.Source = input;
            void Frames(int n) => WindowShots.Frames(engine, renderer, Width, Height, n);
            GameBoardView? board = null;
            // The pattern also holds for a null view, so this waits for both the board and its
            // puzzle, for at most 1200 frames.
            for (var i = 0; i < 1200 && (board = EngineObject.FindObjectOfType<GameBoardView>()) is not { puzzle: not null }; i++) Frames(1);
            // Every piece dragged home, the board's continue button pressed between its frames.
            for (var guard = 0; guard < 80 && EngineObject.FindObjectOfType<PayoffDeepView>() is null; guard++)
            {
                // With the board paused or no active piece there is nothing to drag. The pass
                // presses continue if there is a button, lets 30 frames go by and tries again;
                // such passes count towards the 80 as well.
                if (board!.paused || board.currentPiece is not { ActiveSelf: true })
                {
                    // The button is projected through the foreground camera, while pieces and
                    // slots go through the main one.
                    if (board.continueButton is { } go) Click(input, board.boardFGCamera!, go.Transform.Position, null);
                    Frames(30);
                    continue;
                }
                var piece = board.currentPiece;
                // Click reads the piece's position once, so a piece still being tweened would have
                // left the spot the press aims at.
                for (var i = 0; i < 600 && Tweening.IsTweening(piece.Transform); i++) Frames(1);
                if (piece.GetComponent<PuzzlePieceView>()?.partnerSlot is { } slot)
                    Click(input, board.boardMainCamera!, piece.Transform.Position, slot.Transform.Position);
                Frames(30);
            }
            // The creatures float into their cells.
            WindowShots.Frames(engine, renderer, Width, Height, 240);
            // A full grid shows that the payoff was reached and filled before anything is
            // measured.
            Assert.Equal(PayoffDeepView.Columns * PayoffDeepView.Rows, EngineObject.FindObjectOfType<PayoffDeepView>()!.gridItems.Count);

            string cut = Path.Combine(folder, "1-margins cut.png"), whole = Path.Combine(folder, "2-margins drawn.png");
            double cutFill = 0, wholeFill = 0;
            WindowShots.Frames(engine, renderer, Width, Height, 1, () =>
            {
                // Read before the second draw, which changes this counter.
                cutFill = renderer.World.MeshFill;
                WindowShots.Save(cut);
                renderer.World.CutsMeshMargins = false;
                // Wipes the first picture; otherwise the second would be blended over it and soft
                // edges would count twice.
                Raylib.ClearBackground(new Raylib_cs.Color(10, 58, 84, 255));
                renderer.Draw(engine, Width, Height);
                wholeFill = renderer.World.MeshFill;
                WindowShots.Save(whole);
                // Puts the cut back on, so the renderer leaves the callback as it entered it.
                renderer.World.CutsMeshMargins = true;
            });

            // The cut must send less than half: 400 against 1000 passes, 500 against 1000 does
            // not.
            Assert.True(cutFill < 0.5 * wholeFill, $"mesh pixels sent: {cutFill:F0} cut, {wholeFill:F0} whole");
            using var a = SKBitmap.Decode(cut);
            using var b = SKBitmap.Decode(whole);
            int differ = 0, most = 0;
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                    // The largest difference of the three colour channels; alpha is left out. For
                    // (10, 58, 84) against (12, 57, 84) d is 2 and the pixel counts, while a
                    // difference of 1 is let through as rounding.
                    var d = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                    if (d > 1) differ++;
                    most = Math.Max(most, d);
                }
            }
            // Cut edges may move a pixel's coverage along a creature's own outline, never more.
            Assert.True(differ <= 100, $"{differ} pixels differ by more than 1 (most {most})");
            var errors = engine.Logger.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text).ToList();
            Assert.True(errors.Count == 0, string.Join("\n", errors));
        }
        finally
        {
            WindowShots.Close(engine, renderer, data);
        }
    }
}
