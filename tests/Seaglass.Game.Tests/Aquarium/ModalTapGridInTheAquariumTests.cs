namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Tests.Title;
using Seaglass.Game.Trays;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// The shipped aquarium's modal layers (the clear-aquarium alert, a fact picture): a grid of taps across the whole
/// window, on the layer and beside it, changes nothing beneath. The layer's own ways out are set aside for the grid.
/// </summary>
public class ModalTapGridInTheAquariumTests
{
    [Theory]
    [InlineData("alert")]
    [InlineData("fact picture")]
    public void ATapGridOverAnOpenAquariumLayerChangesNothingBeneath(string layer)
    {
        using var visit = new AquariumVisit(beforeStart: () => Prefs.SetString(PrefKeys.ShowFacts, "True"));
        var requests = new List<string>();
        foreach (var e in Enum.GetValues<MainEvent>())
            GameScene.MAIN.contextDispatcher!.AddListener(e, () => requests.Add(e.ToString()));
        visit.Visit();
        visit.RunSeconds(4f);
        if (layer == "alert")
        {
            EngineObject.FindObjectOfType<FishTrayView>()!.PresentClearZelvoAlert();
            visit.RunSeconds(1f);
            var alert = GameObject.Find("ClearZelvo.alert")!;
            foreach (var way in new[] { ZelvoClearAlertView.ConfirmButton, ZelvoClearAlertView.DismissButton })
                alert.Transform.Find(way)!.GameObject.SetActive(false);
        }
        else
        {
            var spawner = GameObject.Find(MenuScene.FactsSpawnerName)!.GetComponent<FactsBubbleSpawner>()!;
            visit.RunSeconds(FactsBubbleSpawner.FirstBubbleDelay + 1f);
            var item = spawner.LastBubble!.GetComponent<InputDetectable>()!;
            item.dispatcher.Dispatch(InputEvent.CLICK, item);
            visit.RunSeconds(3f);
            Assert.Equal(FactsBubbleState.ShowingBig, spawner.LastBubble.GetComponent<FactsBubble>()!.State);
            // A tap on the bubble itself closes the picture: its way out.
            item.Enabled = false;
        }
        var before = Beneath(visit, requests);

        foreach (var at in ModalTapGridTests.Grid(visit.Engine)) ModalTapGridTests.Tap(visit.Engine, at);

        Assert.True(ModalLayer.IsOpen, "the layer closed");
        Assert.Equal(before, Beneath(visit, requests));
    }

    /// <summary>What a tap could change beneath: the trays, the creatures, the scene requests and the stored aquarium.</summary>
    private static string Beneath(AquariumVisit visit, List<string> requests)
    {
        var fishTray = EngineObject.FindObjectOfType<FishTrayView>()!.TrayShowing;
        var puzzleTray = EngineObject.FindObjectOfType<GameMenuView>()!.TrayShowing;
        var creatures = visit.Builder.SchoolManager.Schools.Sum(s => s.Group.Count(EngineObject.Alive));
        var stored = string.Join(",", PrefKeys.Rewards.Select(id => id + "=" + Prefs.GetInt(id)));
        return $"fish tray {fishTray}; puzzle tray {puzzleTray}; creatures {creatures}; requests {string.Join(",", requests)}; "
            + $"collection {Prefs.GetString(PrefKeys.FishCollection, "")}; rewards {stored}";
    }
}
