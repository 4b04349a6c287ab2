namespace Seaglass.Game.Tests.GameState;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Tests.Play;
using Seaglass.Game.Title;

/// <summary>A run ended without quitting (killed, logged out) loses neither a switch change nor an earned reward.</summary>
public class KillSurvivalTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("seaglass-kill-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void ASwitchChangeAndACompletedPuzzleAreStoredBeforeTheGameQuits()
    {
        // The parent switches "Keep the aquarium" on; a second later the game is killed.
        using (var rig = new PlayRig(dataDir: _data))
        {
            rig.RunUntil(() => SceneFlow.LoadedSceneName == GameScene.INTROMOVIE.id, "the intro film");
            rig.Click(new(640, 360));
            rig.RunUntilSettledIn(GameScene.STARTSCREEN.id);
            var title = EngineObject.FindObjectOfType<IntroUIController>()!;
            title.ParentsViewWillAppear();
            title.saveButton!.State = true;
            rig.RunSeconds(1);
        }
        Assert.Equal("True", new PreferenceStore(_data).GetString(PrefKeys.SaveZelvo));

        // The next run finishes the boat puzzle and is killed straight after.
        using (var rig = new PlayRig(() => BoardDevStart.Puzzle = AquariumSpaw.PuzzleBoat, _data, GameScene.BOARD.id))
        {
            rig.RunUntilSettledIn(GameScene.BOARD.id);
            rig.RunUntil(() => EngineObject.FindObjectOfType<GameBoardView>()?.puzzle is not null, "the board's puzzle");
            GameScene.BOARD.contextDispatcher!.Dispatch(GameBoardEvent.PUZZLE_COMPLETE,
                new GameBoardEventData { puzzleId = AquariumSpaw.PuzzleBoat });
            rig.Engine.RunFrame();
        }

        var stored = new PreferenceStore(_data);
        Assert.Equal(1, stored.GetInt(AquariumSpaw.PuzzleBoat));
        Assert.Equal("True", stored.GetString(PrefKeys.SaveZelvo));
        Assert.Equal(2, stored.GetInt(PrefKeys.ApplicationLaunchCountKey));
    }
}
