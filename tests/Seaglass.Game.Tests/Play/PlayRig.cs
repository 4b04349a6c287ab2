namespace Seaglass.Game.Tests.Play;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Title;
using Seaglass.Game.Trays;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Puzzle;
using Seaglass.Game.Tests.Sound;

/// <summary>
/// The whole game over the shipped content, started the way the desktop program starts it, played only through
/// scripted mouse and key input and the fixed clock.
/// </summary>
internal sealed class PlayRig : IDisposable
{
    public PlayRig(Action? beforeStart = null, string? dataDir = null, string? devScene = null, int? seed = null)
    {
        var options = new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root, ScreenWidth = 1280, ScreenHeight = 720, DataDir = dataDir };
        if (seed is { } s) options.Seed = s;
        Engine = Engine.CreateHeadless(options);
        VoiceOverClips.Current.Renderer = new FakeVoice();
        SeaglassGame.Register(Engine);
        Engine.Scenes.SceneLoaded += (s, _) => Scenes.Add(s.Name);
        beforeStart?.Invoke();
        DevStart.Scene = devScene;
        Engine.Scenes.LoadScene(SeaglassGame.FirstScene);
        if (devScene is not null) Engine.Scenes.LoadScene(devScene);
    }

    public Engine Engine { get; }

    /// <summary>Every scene load, in order.</summary>
    public List<string> Scenes { get; } = new();

    public ScriptedInput Input => Engine.Input.Scripted;

    /// <summary>Steps frames until the condition holds; fails with what was seen so far after the cap.</summary>
    public void RunUntil(Func<bool> done, string what, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return;
            Engine.RunFrame();
        }
        if (done()) return;
        throw new Xunit.Sdk.XunitException($"never reached: {what}; scenes: {string.Join(", ", Scenes)}; errors: {string.Join(" | ", Errors)}");
    }

    /// <summary>Steps until the scene is the loaded one and no scene change is under way.</summary>
    public void RunUntilSettledIn(string scene) =>
        RunUntil(() => SceneFlow.LoadedSceneName == scene && !SceneFlow.InProgress && !Engine.Scenes.IsLoading, $"settled in '{scene}'");

    public void RunSeconds(double seconds) => Engine.RunSeconds(seconds);

    /// <summary>Presses and lets go at a world point as the camera shows it, over a few frames.</summary>
    public void Tap(Camera camera, Vector3 world)
    {
        var at = Screen(camera, world);
        Input.NextFrame().MouseDown(at).NextFrame().MouseUp(at);
        Engine.RunFrames(4);
    }

    /// <summary>Presses and lets go at a screen point.</summary>
    public void Click(Vector2 at)
    {
        Input.NextFrame().MouseDown(at).NextFrame().MouseUp(at);
        Engine.RunFrames(4);
    }

    /// <summary>Presses at one world point, moves in steps to another and lets go there.</summary>
    public void Drag(Camera camera, Vector3 fromWorld, Vector3 toWorld)
    {
        var from = Screen(camera, fromWorld);
        var to = Screen(camera, toWorld);
        Input.NextFrame().MouseDown(from).NextFrame();
        for (var i = 1; i <= 6; i++) Input.MouseMove(Vector2.Lerp(from, to, i / 6f)).NextFrame();
        Input.Wait(2).MouseUp(to);
        Engine.RunFrames(12);
    }

    /// <summary>The names of the board events of these kinds sent from now on, in order.</summary>
    public List<string> RecordBoardEvents(params GameBoardEvent[] kinds)
    {
        var events = new List<string>();
        foreach (var e in kinds) GameScene.BOARD.contextDispatcher!.AddListener(e, () => events.Add(e.ToString()));
        return events;
    }

    /// <summary>The cue keys the sound table holds for the puzzle that the log never showed keyed.</summary>
    public List<string> UnheardCueKeys(string puzzleId)
    {
        var said = Engine.Logger.Lines.Select(l => l.Text).ToHashSet(StringComparer.Ordinal);
        return BoardCueKeys.TableKeysOf(BoardCueKeys.Table(), puzzleId)
            .Where(k => !said.Contains("# " + k)).ToList();
    }

    /// <summary>Every sound id requested from now on, in order.</summary>
    public List<string> SoundsRequested()
    {
        var ids = new List<string>();
        GameScene.MAIN.contextDispatcher!.AddListener(SoundEvent.PLAY, e => ids.Add(((SoundEventData)e.data!).SoundID!));
        return ids;
    }

    /// <summary>From the film through the title and the puzzle tray to the puzzle's first piece, as a child gets there.</summary>
    public GameBoardView OpenPuzzleFromTray(string id)
    {
        RunUntil(() => SceneFlow.LoadedSceneName == GameScene.INTROMOVIE.id, "the intro film");
        Engine.RunFrames(5);
        Input.NextFrame().MouseDown(new(640, 360)).NextFrame().MouseUp();
        RunUntilSettledIn(GameScene.STARTSCREEN.id);
        var title = EngineObject.FindObjectOfType<IntroUIController>()!;
        RunSeconds(1);
        Tap(Camera.Main!, title.playButton!.Transform.Position);
        RunUntilSettledIn(GameScene.MENU.id);
        var tray = EngineObject.FindObjectOfType<GameMenuView>()!;
        RunSeconds(2);
        if (!tray.TrayShowing)
        {
            Tap(GameMenuCamera.mainCamera!, tray.TrayButton!.Transform.Position);
            RunSeconds(0.5);
        }
        Tap(GameMenuCamera.mainCamera!, tray.Items.Single(i => i.Name == id).Transform.Position);
        RunUntilSettledIn(GameScene.BOARD.id);
        GameBoardView board = null!;
        RunUntil(() => (board = EngineObject.FindObjectOfType<GameBoardView>()!) is { puzzle: not null, currentPiece: not null }, $"the {id} puzzle on the board");
        Xunit.Assert.Equal(id, board.puzzle!.ID);
        RunSeconds(1);
        Tap(board.boardFGCamera!, board.continueButton!.Transform.Position);
        RunUntil(() => board.currentPiece?.ActiveSelf == true, "the first piece offered");
        return board;
    }

    /// <summary>Drags each offered piece home until <paramref name="finished"/> holds; answers how many were placed.</summary>
    public int PlaceEveryPiece(GameBoardView board, Func<bool> finished)
    {
        var placed = 0;
        while (!finished() && placed < 60)
        {
            RunUntil(() => !Tweening.IsTweening(board.currentPiece!.Transform), "the offered piece at rest");
            var piece = board.currentPiece!;
            var slot = piece.GetComponent<PuzzlePieceView>()!.partnerSlot!;
            Drag(board.boardMainCamera!, piece.Transform.Position, slot.Transform.Position);
            placed++;
            RunUntil(() => finished() || board.currentPiece is { ActiveSelf: true } next && next != piece,
                $"the piece after {piece.Name} (#{placed}; log {string.Join(" / ", Engine.Logger.Lines.TakeLast(6).Select(l => l.Text))})");
        }
        return placed;
    }

    public void PressEscape()
    {
        Input.NextFrame().KeyDown(KeyCode.Escape).NextFrame().KeyUp(KeyCode.Escape);
        Engine.RunFrames(3);
    }

    public IEnumerable<string> Errors => Engine.Logger.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text);

    public void Dispose() => Engine.Dispose();

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

}
