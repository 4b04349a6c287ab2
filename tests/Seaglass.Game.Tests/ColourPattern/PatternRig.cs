/*
 * Sets up everything the colour game looks for and then plays it without a screen or real audio.
 * The constructor installs the two event dispatchers, builds the cameras, tray spots and board,
 * registers the templates and only then shows the picture. Sound requests sent on the main
 * dispatcher are recorded, and their callbacks wait in a queue that RunFor empties as engine time
 * passes. Tests drive the game through Tap and Drop and look at Sounds and Game.
 */
namespace Seaglass.Game.Tests.ColourPattern;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;

/// <summary>A headless board for the colour game: cameras, piece-tray spots, "board.view"/"frame0Pieces", and sounds that end after <see cref="SoundSeconds"/>.</summary>
internal sealed class PatternRig : IDisposable
{
    public const double SoundSeconds = 0.5;

    /// <summary>
    /// Holds the engine time at which each sound ends and the callback to run then. Only RunFor
    /// drains it, so calling Engine.RunFrame directly never ends a sound.
    /// </summary>
    private readonly List<(double At, Action Done)> _pending = new();

    public PatternRig(int seed = 7)
    {
        Engine = Engine.CreateHeadless(new EngineOptions { Seed = seed, ContentRoot = Fixtures.ShippedContent.Root });
        // The game reaches its dispatchers through GameScene, so they are in place before the
        // picture is built; the sound listener below also has to be there to catch the opening
        // sound.
        GameScene.BOARD.contextDispatcher = Board;
        GameScene.MAIN.contextDispatcher = Main;
        Main.AddListener(SoundEvent.PLAY, e =>
        {
            var s = (SoundEventData)e.data!;
            Sounds.Add(s.SoundID!);
            // A sound without a callback is recorded but has nothing to wait for.
            if (s.Callback is { } done) _pending.Add((Engine.Clock.Time + SoundSeconds, done));
        });
        var main = new GameObject("board.mainCamera") { Tag = Camera.MainCameraTag };
        main.Transform.Position = new Vector3(0f, 0f, -1000f);
        var cam = main.AddComponent<Camera>();
        cam.Orthographic = true;
        var ui = new GameObject("board.uiBgCamera");
        ui.Transform.Position = new Vector3(-50000f, 0f, -1000f);
        var uiCam = ui.AddComponent<Camera>();
        uiCam.Orthographic = true;
        uiCam.OrthographicSize = 768f;
        var anchor = new GameObject("anchorTR");
        anchor.Transform.SetParent(ui.Transform, false);
        for (var k = 0; k < 3; k++)
        {
            var bg = new GameObject("pieceBg" + k);
            bg.Transform.SetParent(anchor.Transform, false);
            bg.Transform.LocalPosition = new Vector3(300f + 300f * k, 500f, 1000f);
        }
        var board = new GameObject(BoardStage.ViewName);
        new GameObject("frame0Pieces").Transform.SetParent(board.Transform, false);
        ColourPatternTemplates.Register(Engine);
        Game = ColourPatternPicture.Show(board.Transform)!.GetComponent<PayoffDumboView>()!;
        RunFor(0.1);
    }

    public Engine Engine { get; }

    public PayoffDumboView Game { get; }

    public EventDispatcher Board { get; } = new();

    public EventDispatcher Main { get; } = new();

    public List<string> Sounds { get; } = new();

    /// <summary>
    /// Looked up on each use, so it follows the game to the next round's missing piece.
    /// </summary>
    public DumboView Correct => Game.missingPieceVO!.gameObject!.GetComponent<DumboView>()!;

    public IEnumerable<DumboView> Wrong => Game.answers.Where(a => !a.isCorrect).Select(a => a.gameObject!.GetComponent<DumboView>()!);

    public void RunFor(double seconds)
    {
        var end = Engine.Clock.Time + seconds;
        while (Engine.Clock.Time < end)
        {
            Engine.RunFrame();
            // The due entries are copied first, because the loop removes them from the list and a
            // callback may request a new sound that adds to it.
            foreach (var p in _pending.Where(p => p.At <= Engine.Clock.Time).ToList())
            {
                _pending.Remove(p);
                p.Done();
            }
        }
    }

    /// <summary>Runs until the opening sound and the 5 s wait are over.</summary>
    public void FinishIntro() => RunFor(SoundSeconds + PayoffDumboView.IntroWait + 0.2);

    /// <summary>
    /// Presses and releases in one go without moving, so the game judges the character wherever it
    /// already stands.
    /// </summary>
    public static void Tap(DumboView view)
    {
        var d = view.GetComponent<Draggable>()!;
        d.Press(new InputTouch(TouchPhase.Began, 1, Vector2.Zero, Vector2.Zero, 0f));
        d.Release();
    }

    /// <summary>Drops the character at a world point, as a finger letting go there would.</summary>
    public void Drop(DumboView view, Vector3 at)
    {
        // The position is set before the tap because the answer is checked on release; the 0.3 s
        // then lets the character settle or travel home.
        view.Transform.Position = at;
        Tap(view);
        RunFor(0.3);
    }

    public void DropOnGap() => Drop(Correct, Game.slot!.Transform.Position);

    public void Dispose() => Engine.Dispose();

}
