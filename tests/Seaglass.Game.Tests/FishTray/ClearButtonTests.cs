/*
 * Follows the trash button from its absence in normal play to an emptied aquarium. The visit's
 * setup callback decides whether the editor tools are on, and the second test then goes from
 * button to alert to confirmation.
 */
namespace Seaglass.Game.Tests.FishTray;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Xunit;
using InputEvent = Seaglass.Game.Input.InputEvent;

public class ClearButtonTests
{
    [Fact]
    public void InPlayTheTrayHasNoTrashButton()
    {
        // The herring reward is set here too, so the editor tools are the only difference from the
        // setup in the other test.
        using var visit = new TrayVisit(() => Prefs.SetInt(AquariumSpaw.PuzzleHerring, 1));
        Assert.False(visit.Tray.EditorTools);
        Assert.Null(GameObject.Find("button.clear"));
    }

    [Fact]
    public void WithTheEditorToolsTheTrashButtonAsksThenEmptiesTheAquarium()
    {
        using var visit = new TrayVisit(() =>
        {
            DevStart.EditorTools = true;
            Prefs.SetInt(AquariumSpaw.PuzzleHerring, 1);
        });
        var button = GameObject.Find("button.clear")!;
        Assert.Same(GameObject.Find("anchorBR")!.Transform, button.Transform.Parent);
        Assert.Equal(30, visit.Aquarium.Count(Fishes.Herring));

        visit.Tap(button);
        var alert = GameObject.Find("ClearZelvo.alert")!;
        // The button is switched off while the alert is up, so a second tap cannot open another,
        // and it must work again once the alert has gone.
        Assert.False(button.GetComponent<InputDetectable>()!.Enabled);
        // The click goes straight to the button's dispatcher, so this step does not depend on
        // where the alert stands on the screen.
        alert.Transform.Find(ZelvoClearAlertView.ConfirmButton)!.GetComponent<InputDetectable>()!.dispatcher.Dispatch(InputEvent.CLICK);
        // The schools leave one after another.
        visit.Aquarium.RunSeconds(10f);

        Assert.False(EngineObject.Alive(alert));
        Assert.Contains("click", visit.Sounds);
        Assert.Equal(0, visit.Aquarium.Count(Fishes.Herring));
        Assert.False(AquariumSpaw.instance!.GetShouldSpawn(AquariumSpaw.PuzzleHerring));
        Assert.True(button.GetComponent<InputDetectable>()!.Enabled);
    }
}
