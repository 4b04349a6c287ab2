/*
 * Starts the whole game headless on the board scene, records what the board dispatches and turns
 * world points into scripted mouse input. The constructor has a fixed order: engine, fake voice
 * and start scene, then the game, then the listeners, and last the request for the puzzle. Tests
 * then alternate between input helpers, which queue a gesture and run enough frames to play it,
 * and Frames or Seconds, which let the board react. View is looked up afresh at each use, and
 * disposing the rig disposes the engine.
 */
namespace Seaglass.Game.Tests.Board;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Sound;

/// <summary>The game started on the board with a chosen puzzle, the board's events on record, and mouse drags by world point.</summary>
internal sealed class BoardRig : IDisposable
{
    /// <summary>
    /// Record appends to this list and to Data in the same call, so index i in both belongs to the
    /// same event.
    /// </summary>
    public readonly List<string> Events = new();
    public readonly List<GameBoardEventData?> Data = new();

    public BoardRig(string puzzle, int width = 1280, int height = 720, string? contentRoot = null)
    {
        Engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = contentRoot ?? Fixtures.ShippedContent.Root, ScreenWidth = width, ScreenHeight = height });
        // The fake voice and the start scene are static settings, so they have to be in place
        // before StartMain runs the game.
        VoiceOverClips.Current.Renderer = new FakeVoice();
        DevStart.Scene = GameScene.BOARD.id;
        Fixtures.Game.StartMain(Engine);
        Engine.Scenes.LoadScene(GameScene.BOARD.id);
        Engine.RunFrames(3);
        var board = GameScene.BOARD.contextDispatcher!;
        // Listening starts before SHOW_PUZZLE is dispatched; otherwise PUZZLE_START would be
        // missed. Muting and the menu request travel on the main and cross-context dispatchers, so
        // they need listeners of their own.
        foreach (var evt in Enum.GetValues<GameBoardEvent>()) board.AddListener(evt, Record);
        GameScene.MAIN.contextDispatcher!.AddListener(GameBoardEvent.MUTE_SOUNDS, Record);
        GameScene.crossContextDispatcher!.AddListener(MainEvent.SHOW_GAME_MENU, Record);
        GameScene.MAIN.contextDispatcher!.Dispatch(MainEvent.SHOW_PUZZLE, puzzle);
        Engine.RunFrames(2);
    }

    public Engine Engine { get; }

    public GameBoardView View => EngineObject.FindObjectOfType<GameBoardView>()!;

    public Camera MainCamera => View.boardMainCamera!;

    public void Frames(int n) => Engine.RunFrames(n);

    public void Seconds(float s) => Engine.RunSeconds(s);

    /// <summary>Taps the continue button, ending the intro or a pause.</summary>
    public void TapContinue()
    {
        // The button is projected with the foreground camera, whereas pieces and slots use the
        // main camera; mixing them up would put the press in the wrong place.
        var button = View.continueButton!;
        var camera = View.boardFGCamera!;
        var at = Screen(camera, button.Transform.Position);
        Engine.Input.Scripted.MouseDown(at).NextFrame().MouseUp(at);
        Frames(3);
    }

    /// <summary>Drags the offered piece from where it waits to a world point of the picture and lets go.</summary>
    public void DragCurrentTo(Vector3 world)
    {
        var piece = View.currentPiece!;
        var from = Screen(MainCamera, piece.Transform.Position);
        var to = Screen(MainCamera, world);
        var s = Engine.Input.Scripted;
        s.MouseDown(from).NextFrame();
        // The pointer travels in six equal steps, so i = 3 is halfway. With the frame after the
        // press and the wait of two, the release comes after nine frame steps, and the twelve run
        // below leave about three for the drop to be handled.
        for (var i = 1; i <= 6; i++) s.MouseMove(Vector2.Lerp(from, to, i / 6f)).NextFrame();
        s.Wait(2).MouseUp(to);
        Frames(12);
    }

    public void DragCurrentHome() => DragCurrentTo(SlotOf(View.currentPiece!.Name));

    /// <summary>From the intro, drags every offered piece home (continuing past pauses); <paramref name="placed"/> sees the board after each snap.</summary>
    public void PlaceEveryPiece(Action<string>? placed = null, int max = 60)
    {
        TapContinue();
        for (var guard = 0; guard < max; guard++)
        {
            // A pause is ended before currentPiece is read, so a null there means no piece is left
            // and the loop stops.
            if (View.paused) TapContinue();
            if (View.currentPiece is not { } piece) break;
            DragCurrentHome();
            placed?.Invoke(piece.Name);
            Seconds(1.2f);
        }
    }

    /// <summary>
    /// A slot carries its piece's id plus the suffix as its name. First throws when no such slot is
    /// open, so a piece without a slot fails at once.
    /// </summary>
    public Vector3 SlotOf(string pieceId)
    {
        var slot = View.currentSlots.First(s => s.Name == pieceId + GameBoardView.SlotSuffix);
        return slot.Transform.Position;
    }

    public void Dispose() => Engine.Dispose();

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private void Record(IEvent evt)
    {
        // Data that is not a GameBoardEventData, or is missing, is stored as null rather than
        // skipped, which keeps the two lists aligned.
        Events.Add(evt.type.ToString()!);
        Data.Add(evt.data as GameBoardEventData);
    }

}
