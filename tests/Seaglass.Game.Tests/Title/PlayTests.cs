/*
 * Follows the title from its play button to the aquarium request, and the parents' corner from
 * opening to closing. Each test enters the title through the rig, calls the controller directly
 * and then runs frames, since the moves and the removal are checked only after time has passed.
 */
namespace Seaglass.Game.Tests.Title;

using Seaglass.Engine;
using Seaglass.Game.Title;

public class PlayTests
{
    [Fact]
    public void PlaySoundsTellsTheReceiversAsksForTheAquariumAndRemovesTheController()
    {
        using var rig = new TitleRig();
        var title = rig.EnterTitle();
        var receiver = new GameObject("receiver").AddComponent<SceneEndProbe>();
        // The null entry must be skipped without keeping the receiver after it from its one call.
        title.notifyOnSceneEnd = [null, receiver.GameObject];
        // Entering the title may send requests of its own; they are cleared so that the exact list
        // below holds only what Play sends.
        rig.Sent.Clear();

        title.Play();
        rig.Engine.RunFrame();

        Assert.Equal(["sound title_play", "SHOW_GAME_MENU"], rig.Sent);
        Assert.Equal(1, receiver.Calls);
        Assert.False(EngineObject.Alive(title));
    }

    [Fact]
    public void TheCornerOpensOverTheTitleDisablesPlayAndTheBackKeyClosesIt()
    {
        using var rig = new TitleRig();
        var title = rig.EnterTitle();
        var hidden = title.dismissedParentsCornerPosition;

        title.ParentsRiddleDidSolveRiddle(true);
        rig.RunFor(0.3);
        Assert.True(title.Visible);
        Assert.Equal(title.titleMenu!.Transform.Position.X, title.parentsMenu!.Transform.Position.X, 2);
        Assert.False(title.playButton!.GetComponent<Collider>()!.Enabled);
        Assert.Equal("True", Prefs.GetString(Seaglass.Game.Core.PrefKeys.DidPresentParentsMenuOnceKey));

        title.BackButton!.OnReturn!.Invoke();
        rig.RunFor(0.3);
        Assert.False(title.Visible);
        Assert.Equal(hidden, title.parentsMenu.Transform.Position);
        Assert.True(title.playButton.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void AWrongRiddleAnswerLeavesTheCornerClosed()
    {
        using var rig = new TitleRig();
        var title = rig.EnterTitle();
        // A fresh riddle takes the place of the title's own, with the title as the target of its
        // answer.
        title.parentsRiddle = new GameObject("riddle");
        title.parentsRiddle.AddComponent<ParentsRiddle>().target = title.GameObject;
        title.PresentParentsRiddle();

        // A swipe along positive X is the wrong answer here.
        title.parentsRiddle.GetComponent<ParentsRiddle>()!.OnGesture(new(Seaglass.Game.Input.GestureType.Swipe, default, System.Numerics.Vector2.UnitX));
        rig.RunFor(0.3);

        Assert.False(title.Visible);
        Assert.False(title.parentsRiddle.ActiveSelf);
    }
}
