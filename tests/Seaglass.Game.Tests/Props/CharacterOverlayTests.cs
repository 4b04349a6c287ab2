/*
 * Checks the overlay that holds three cartoon characters over the board, from its parked state to
 * one full appearance. The Overlay helper builds it on a bare board object, and the tests then
 * drive it by board events, by disabling it or by calling a character's play method directly.
 */
namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;

public class CharacterOverlayTests
{
    /// <summary>
    /// Layers and character templates are registered before the overlay is added and initialised,
    /// so both exist when it sets its characters up.
    /// </summary>
    private static CharacterAnimationView Overlay(PropRig rig)
    {
        BoardLayers.Define();
        CharacterTemplates.Register(rig.Engine);
        var overlay = CharacterAnimationView.AddTo(new GameObject("board").Transform);
        overlay.init();
        return overlay;
    }

    [Fact]
    public void OverlayParksThreeInactiveCharactersOnTheForegroundLayerThroughCompletions()
    {
        using var rig = new PropRig();
        var overlay = Overlay(rig);

        // Completions of a group, the frame and the puzzle are sent in turn, and the characters
        // must stay hidden through them although the overlay listens.
        foreach (var value in new[] { GameBoardEvent.GROUP_COMPLETE, GameBoardEvent.FRAME_COMPLETE, GameBoardEvent.PUZZLE_COMPLETE })
            rig.Board.Dispatch(value, new GameBoardEventData { puzzleId = "boat" });
        rig.Engine.RunFrames(3);

        var guys = overlay.Transform.Children.Select(t => t.GameObject).ToList();
        Assert.Equal(["greenguy", "pinkguy", "redguy"], guys.Select(g => g.Name));
        Assert.All(guys, g => Assert.False(g.ActiveSelf));
        Assert.All(guys, g => Assert.Equal(LayerMask.NameToLayer("board.uiFg"), g.Layer));
    }

    [Fact]
    public void DisablingRemovesTheListenerAndKeepsTheCharacters()
    {
        using var rig = new PropRig();
        var overlay = Overlay(rig);
        // Delegates with the same target and method compare equal, so this fresh one matches the
        // one the overlay registered.
        var listener = (Action<Seaglass.Framework.IEvent>)overlay.PlayCharacterAnimation;
        Assert.True(rig.Board.HasListener(GameBoardEvent.GROUP_COMPLETE, listener));

        overlay.Enabled = false;

        Assert.False(rig.Board.HasListener(GameBoardEvent.GROUP_COMPLETE, listener));
        Assert.Equal(3, overlay.Transform.ChildCount);
    }

    [Fact]
    public void ShownCharacterSmilesThenItsClipChangesFacesCheersAndHidesIt()
    {
        using var rig = new PropRig();
        var overlay = Overlay(rig);
        var json = File.ReadAllText(Path.Combine(Fixtures.ShippedContent.Root, "rigs", "cheer.json"));
        // The shipped cheer rig is put in before the character is shown, so the timings below come
        // from the real clip.
        overlay.greenGuy!.GetComponent<Animation>()!.Rig = RigLibrary.Parse("cheer", json, "rigs/cheer");

        overlay.PlayGreenguy();
        rig.Engine.RunFrame();
        var green = overlay.greenGuy!.GetComponent<GreenCharacterView>()!;
        Assert.True(overlay.greenGuy.ActiveSelf);
        // Half a second in, the clip has already swapped the smile for the happy face and asked
        // for its sound.
        rig.Run(0.5f);
        Assert.True(green.happyTransform!.GetComponent<Renderer>()!.Enabled);
        Assert.False(green.smileTransform!.GetComponent<Renderer>()!.Enabled);
        Assert.Equal(["awesome"], rig.TakeSounds());
        // About 2.6 seconds after the start the character is inactive again, with no call from the
        // test to hide it.
        rig.Run(2.1f);

        Assert.False(overlay.greenGuy.ActiveSelf);
    }
}
