/*
 * Plays one whole visit through a single PlayRig: film, start screen, tray, boat puzzle, race,
 * scoreboard, menu, start screen and quit. Each stage waits for a scene or object before the next
 * tap, so a step taken out of order finds nothing to tap or times out. Board events are gathered
 * by name in one list, which ends the piece loop, gates the payoff and is compared in order. After
 * the quit, the saved reward, the scene list, the log and the errors are checked for the visit as
 * a whole.
 */
namespace Seaglass.Game.Tests.Play;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Title;
using Seaglass.Game.Trays;

public class PlayThroughTests
{
    /// <summary>
    /// Scene ids in load order. Moves between intro, menu and board pass through interrim, while
    /// boatPreload follows board directly because it is loaded on top of it. The list is compared
    /// whole, so one extra or missing load fails the test.
    /// </summary>
    private static readonly string[] Visit =
        ["main", "movie", "intro", "interrim", "menu", "interrim", "board", "boatPreload", "interrim", "menu", "interrim", "intro"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChildPlaysTheBoatPuzzleWatchesTheRaceAndFindsTheBoatInTheAquarium(bool leaveByBackKey)
    {
        using var rig = new PlayRig(() =>
        {
            // A parent switched saving on in an earlier session.
            IntroUIController.WriteFirstRunDefaults();
            // Set after the defaults, so this value stands whatever they write under the same key.
            Prefs.SetString(PrefKeys.SaveZelvo, PrefKeys.SwitchText(true));
        });
        var events = new List<string>();

        // The film plays until a click.
        rig.RunUntil(() => SceneFlow.LoadedSceneName == GameScene.INTROMOVIE.id, "the intro film");
        rig.Engine.RunFrames(5);
        // Press and release fall in different frames, so the film sees a button go down and then
        // come up.
        rig.Input.NextFrame().MouseDown(new(640, 360)).NextFrame().MouseUp();
        rig.RunUntilSettledIn(GameScene.STARTSCREEN.id);

        var title = EngineObject.FindObjectOfType<IntroUIController>()!;
        rig.RunSeconds(1);
        rig.Tap(Camera.Main!, title.playButton!.Transform.Position);
        rig.RunUntilSettledIn(GameScene.MENU.id);

        var tray = EngineObject.FindObjectOfType<GameMenuView>()!;
        rig.RunSeconds(2);
        var trayCamera = GameMenuCamera.mainCamera!;
        // The tray may or may not have opened by itself after two seconds. The button is tapped
        // when it is still closed, so both cases reach the assertion with the tray open.
        if (!tray.TrayShowing)
        {
            rig.Tap(trayCamera, tray.TrayButton!.Transform.Position);
            rig.RunSeconds(0.5);
        }
        Assert.True(tray.TrayShowing);
        rig.Tap(trayCamera, tray.Items.Single(i => i.Name == AquariumSpaw.PuzzleBoat).Transform.Position);
        rig.RunUntilSettledIn(GameScene.BOARD.id);

        GameBoardView board = null!;
        // Each poll looks the board up again and stores it. A missing view, a missing puzzle or a
        // missing piece keeps the wait going, so board is usable once this returns.
        rig.RunUntil(() => (board = EngineObject.FindObjectOfType<GameBoardView>()!) is { puzzle: not null, currentPiece: not null }, "the boat puzzle on the board");
        Assert.Equal(AquariumSpaw.PuzzleBoat, board.puzzle!.ID);
        var boardEvents = GameScene.BOARD.contextDispatcher!;
        // The listeners go on before the first continue tap, so none of these four events can pass
        // unrecorded during play.
        foreach (var e in new[] { GameBoardEvent.PUZZLE_COMPLETE, GameBoardEvent.PAYOUT_INIT, GameBoardEvent.PAYOUT_START, GameBoardEvent.ADD_SCOREBOARD_POPUP })
            boardEvents.AddListener(e, () => events.Add(e.ToString()));

        rig.RunSeconds(1);
        rig.Tap(board.boardFGCamera!, board.continueButton!.Transform.Position);
        rig.RunUntil(() => board.currentPiece?.ActiveSelf == true, "the first piece offered");
        var placed = 0;
        // The cap of 60 ends the loop if completion never comes, and the piece count below then
        // fails unless the puzzle really has that many.
        while (!events.Contains("PUZZLE_COMPLETE") && placed < 60)
        {
            // The offered piece flies into the tray first; the child picks it up once it rests.
            rig.RunUntil(() => !Tweening.IsTweening(board.currentPiece!.Transform), "the offered piece at rest");
            // Read after the tween has ended, because the drag must start where the piece now
            // lies.
            var piece = board.currentPiece!;
            var slot = piece.GetComponent<PuzzlePieceView>()!.partnerSlot!;
            rig.Drag(board.boardMainCamera!, piece.Transform.Position, slot.Transform.Position);
            placed++;
            // Three things let the child go on: the puzzle is complete, the board has paused, or a
            // different active piece is offered. Comparing with piece keeps the one just dropped
            // from passing as the next.
            rig.RunUntil(() => events.Contains("PUZZLE_COMPLETE") || board.paused || board.currentPiece is { ActiveSelf: true } next && next != piece,
                $"the piece after {piece.Name} (#{placed}; now {board.currentPiece?.Name} active {board.currentPiece?.ActiveSelf}; paused {board.paused}; events {string.Join(",", events)}; log {string.Join(" / ", rig.Engine.Logger.Lines.TakeLast(8).Select(l => l.Text))})");
            // A paused board offers its next piece after another tap on the continue button, so
            // that tap is made before the loop goes round.
            if (!board.paused) continue;
            rig.RunSeconds(0.5);
            rig.Tap(board.boardFGCamera!, board.continueButton!.Transform.Position);
            rig.RunUntil(() => board.currentPiece?.ActiveSelf == true, "a piece after the pause");
        }
        // Equality means each drag placed one piece. A drop that missed its slot would push the
        // count above the total.
        Assert.Equal(board.puzzle.TotalPieces, placed);
        rig.RunUntil(() => events.Contains("PAYOUT_START"), "the payoff start");
        // The scoreboard event is still absent here, which shows that it waits for the race and
        // does not come with the payoff's start.
        Assert.Equal(["PUZZLE_COMPLETE", "PAYOUT_INIT", "PAYOUT_START"], events);

        PayoffBoatView race = null!;
        rig.RunUntil(() => (race = EngineObject.FindObjectOfType<PayoffBoatView>()!) is not null, "the boat race");
        // The child presses the boat to set off.
        rig.RunUntil(() => race.boat is not null, "the race's boat");
        rig.RunSeconds(1);
        rig.Tap(board.boardMainCamera!, race.boat!.Transform.Position);
        Assert.Equal(PayoffBoatView.State.RUN, race.state);
        // After the race time the boat slows by a fixed step per physics step, which takes about a minute from the first speed.
        var raceStates = new HashSet<PayoffBoatView.State>();
        // The left side is true whatever Add returns, so it just records the state at each poll
        // and the event alone decides the wait. The limit is counted in frames: a playTime of 30
        // would give 60 * 210 = 12600.
        rig.RunUntil(() => raceStates.Add(race.state) is var _ && events.Contains("ADD_SCOREBOARD_POPUP"), "the scoreboard",
            maxFrames: 60 * (int)(race.playTime + 180));
        Assert.Contains(PayoffBoatView.State.END, raceStates);
        Assert.Equal(["PUZZLE_COMPLETE", "PAYOUT_INIT", "PAYOUT_START", "ADD_SCOREBOARD_POPUP"], events);

        rig.RunSeconds(1);
        // Both ways out must lead to the same scenes, since the two cases share one Visit list.
        if (leaveByBackKey) rig.PressEscape();
        else
        {
            // The board's aquarium button in the foreground's top-left corner.
            var home = GameObject.Find(Seaglass.Game.Trays.GameNavView.AquaButtonName);
            Assert.NotNull(home);
            rig.Tap(board.boardFGCamera!, home.Transform.Position);
        }
        rig.RunUntilSettledIn(GameScene.MENU.id);
        rig.RunSeconds(3);

        var state = AquariumSpaw.instance!;
        Assert.True(state.GetShouldSpawn(AquariumSpaw.PuzzleBoat));
        // After three seconds in the menu the boat is still due to appear but no longer counts as
        // new.
        Assert.False(state.GetNewSpawn(AquariumSpaw.PuzzleBoat));
        Assert.True(EngineObject.Alive(EngineObject.FindObjectOfType<aquariumController>()?.Boat));

        rig.PressEscape();
        rig.RunUntilSettledIn(GameScene.STARTSCREEN.id);

        // The earned reward reaches the preferences when the program closes.
        rig.Engine.Quit();
        Assert.Equal(1, Prefs.GetInt(AquariumSpaw.PuzzleBoat));
        Assert.Equal(Visit, rig.Scenes);
        // The log is checked besides the scene list because it also tells the load mode:
        // boatPreload is additive and the others are single.
        Assert.Equal(Visit.Select(n => $"scene loaded: {n} ({(n == GameScene.BoatPreload.id ? "additive" : "single")})"),
            rig.Engine.Logger.Lines.Select(l => l.Text).Where(t => t.StartsWith("scene loaded: ", StringComparison.Ordinal)));
        var errors = rig.Errors.ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
