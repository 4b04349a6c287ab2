/*
 * Checks what single characters of the colour game do when pressed, both during the rounds and in
 * free play, and that finishing the puzzle brings up the game. Row characters sing their colour,
 * answers ask for a check instead, and the grey gap does nothing. Events sent on the rig's Board
 * dispatcher drive the game, while sounds are observed on Main or in the rig's list.
 */
namespace Seaglass.Game.Tests.ColourPattern;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Puzzle;

public class SingingCharacterTests
{
    private static DumboView RowCharacter(PatternRig rig, int index) => rig.Game.elements[index].gameObject!.GetComponent<DumboView>()!;

    [Fact]
    public void ARowCharacterSingsItsColourOnAPressButNotTwiceWithinAFifthOfASecond()
    {
        using var rig = new PatternRig();
        var c = RowCharacter(rig, 0);
        rig.RunFor(0.3);
        rig.Sounds.Clear();
        PatternRig.Tap(c);
        rig.Engine.RunFrame();
        // This press comes one frame after the first, inside the fifth of a second, so it adds no
        // sound. The one after 0.25 s is outside it and does.
        PatternRig.Tap(c);
        Assert.Equal([c.data!.color!.colorName], rig.Sounds);

        rig.RunFor(0.25);
        PatternRig.Tap(c);
        Assert.Equal(2, rig.Sounds.Count);
    }

    [Fact]
    public void TheGreyGapIgnoresPressesAndAnAnswerDoesNotSingItsName()
    {
        using var rig = new PatternRig();
        // One counter tells two events apart: a press adds 1 and an answer check adds 10, so 11
        // means exactly one of each.
        var pressed = 0;
        rig.Board.AddListener(DumboPayoffEvent.DUMBO_PRESSED, () => pressed++);
        rig.Sounds.Clear();
        rig.Game.slot!.GetComponent<DumboView>()!.OnDown(new FrameworkEvent(Seaglass.Game.Input.InputEvent.DOWN, null));
        Assert.Equal(0, pressed);

        rig.Board.AddListener(DumboPayoffEvent.CHECK_ANSWER, () => pressed += 10);
        PatternRig.Tap(rig.Correct);
        Assert.Equal(11, pressed);
        Assert.Empty(rig.Sounds);
    }

    [Fact]
    public void InFreePlayAStillCharacterHopsAgainAfterFiveSecondsAndSingsItsNote()
    {
        using var rig = new PatternRig();
        rig.Game.startPayoff();
        var c = RowCharacter(rig, 4);
        c.happyFreq = 1000f;
        rig.RunFor(1);
        rig.Board.Dispatch(DumboPayoffEvent.DUMBO_PRESSED, new PayoffEventData());
        Assert.False(c.idle);
        // Restarts the stillness count from now, so the 4.9 s below end just short of the
        // five-second limit.
        c.lastMove = Time.TimeSinceStart;
        var hops = 0;
        // Hops are counted by their sound: the character at index 4 sings note4, and other notes
        // add nothing.
        rig.Main.AddListener(Seaglass.Game.Sound.SoundEvent.PLAY, e => hops += ((Seaglass.Game.Sound.SoundEventData)e.data!).SoundID == "note4" ? 1 : 0);
        rig.RunFor(4.9);
        Assert.Equal(0, hops);
        rig.RunFor(4);
        Assert.InRange(hops, 1, 2);
    }

    [Fact]
    public void AFinishedDumboPuzzleBuildsTheColourGameWhichStartsItsRoundsItself()
    {
        using var rig = new PatternRig();
        var holder = new GameObject("payoff.view");
        PayoffPicture.Attach(holder, ColourPatternPicture.PuzzleId);
        rig.Engine.RunFrame();
        rig.Board.Dispatch(GameBoardEvent.PAYOUT_START, new GameBoardEventData { puzzleId = "dumbo" });
        rig.RunFor(2);

        var games = EngineObject.FindObjectsOfType<PayoffDumboView>();
        // The rig already shows a game of its own, so a single result also means that no second
        // one is left standing beside it.
        Assert.Single(games);
        Assert.Equal(PayoffDumboView.State.PUZZLE, games[0].state);
    }
}
