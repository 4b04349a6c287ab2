/*
 * Plays whole rounds of the colour game through PatternRig and checks the rows, the answers
 * offered, the sounds and the move into free play. Most tests first call FinishIntro, because
 * drops made earlier do not count. The time each step runs matters: a drop already uses 0.3 s, a
 * sound lasts 0.5 s, and a solved round needs about 5 s before the next row stands ready. Seeds
 * are fixed, so each run deals the same rows.
 */
namespace Seaglass.Game.Tests.ColourPattern;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Payoffs;

public class PatternRoundTests
{
    private static string[] RowColours(PayoffDumboView g) => g.elements.Select(e => e.color!.colorName).ToArray();

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(99)]
    public void TheFirstRowIsAABThreeTimesWithTheLastPlaceEmptyAndOffersBAAndANewColour(int seed)
    {
        using var rig = new PatternRig(seed);
        var g = rig.Game;
        var row = RowColours(g);

        Assert.Equal(9, row.Length);
        Assert.Equal(row[0], row[1]);
        Assert.NotEqual(row[0], row[2]);
        // Places 3 to 8 repeat the first three through i % 3, so place 7 matches place 1 and the
        // row reads AAB AAB AAB.
        for (var i = 3; i < 9; i++) Assert.Equal(row[i % 3], row[i]);
        Assert.Same(g.elements[8], g.missingPieceVO);
        var offered = g.answers.Select(a => a.color!.colorName).ToList();
        Assert.Equal(3, offered.Distinct().Count());
        Assert.Contains(row[2], offered);
        Assert.Contains(row[0], offered);
        // Of the three distinct colours offered, A and B are in the row, which leaves just one
        // that the row does not use.
        Assert.Single(offered, c => !row.Contains(c));
        Assert.All(g.answers, a => Assert.True(a.isAnswerOption));
        Assert.Single(g.answers, a => a.isCorrect);
        Assert.Equal(PayoffDumboView.PaterrnType.DOUBLE, g.type);
    }

    [Fact]
    public void AnswersCountOnlyAfterTheOpeningSoundAndFiveSeconds()
    {
        using var rig = new PatternRig();
        var g = rig.Game;
        Assert.Contains(rig.Sounds[0], g.factSounds);
        Assert.All(g.answers, a => Assert.False(a.gameObject!.GetComponent<Renderer>()!.Enabled));

        // The home position is read before the drop moves the character, so the distance below
        // shows that an early drop is sent back and scores nothing.
        var home = rig.Correct.initPos;
        rig.DropOnGap();
        Assert.Equal(0, g.rounds);
        Assert.True(Vector3.Distance(home, rig.Correct.Transform.Position) < 1f, $"{home} vs {rig.Correct.Transform.Position}");

        rig.FinishIntro();
        Assert.True(g.isIntroFinish);
        Assert.Contains("sound0", rig.Sounds);
        Assert.Contains(g.startSoundId, rig.Sounds);
        Assert.All(g.answers, a => Assert.True(a.gameObject!.GetComponent<Renderer>()!.Enabled));
        Assert.True(g.pieceBg0!.ActiveSelf);
    }

    [Fact]
    public void WrongDropsPlayTheWrongSoundThenTheFirstHintThenTheSecondHintEveryTime()
    {
        using var rig = new PatternRig();
        var g = rig.Game;
        rig.FinishIntro();
        // Hints belong to the missing colour, not to the wrong one that was dropped.
        var hints = g.missingPieceVO!.color!.hintSounds;
        var wrong = rig.Wrong.First();
        var played = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            rig.Sounds.Clear();
            rig.Drop(wrong, g.slot!.Transform.Position);
            // The sounds are collected before the wait, so that only those the drop itself caused
            // are compared.
            played.AddRange(rig.Sounds);
            // The wait outlasts the sound just started; without it the next drop would fall during
            // playback and stay silent.
            rig.RunFor(PatternRig.SoundSeconds);
        }

        // Four drops give the wrong sound, hint 0, hint 1 and hint 1 again: the second hint
        // repeats once the list is used up.
        Assert.Equal([g.wrongSoundId, hints[0], hints[1], hints[1]], played);
        Assert.Equal(wrong.initPos, wrong.Transform.Position);
        Assert.Equal(0, g.rounds);
    }

    [Fact]
    public void AWrongDropWhileAHintPlaysStartsNoSoundButStillCounts()
    {
        using var rig = new PatternRig();
        var g = rig.Game;
        rig.FinishIntro();
        var wrong = rig.Wrong.First();
        rig.Drop(wrong, g.slot!.Transform.Position);
        rig.Sounds.Clear();
        // Only 0.3 s have passed since the first drop and its sound lasts 0.5 s, so this one lands
        // while it still plays.
        rig.Drop(wrong, g.slot!.Transform.Position);

        Assert.Empty(rig.Sounds);
        Assert.Equal(2, g.tryCount);
    }

    [Fact]
    public void TheRightColourDroppedOutsideTheGapGoesBackSilentlyAndCountsAsATry()
    {
        using var rig = new PatternRig();
        var g = rig.Game;
        rig.FinishIntro();
        rig.Sounds.Clear();
        // 1500 units above the gap is far enough to miss it, so even the right colour is refused.
        rig.Drop(rig.Correct, g.slot!.Transform.Position + new Vector3(0f, 1500f, 0f));

        Assert.Empty(rig.Sounds);
        Assert.Equal(1, g.tryCount);
        Assert.Equal(rig.Correct.initPos, rig.Correct.Transform.Position);
        Assert.True(g.slot.IsAlive);
    }

    [Fact]
    public void TheRightColourInTheGapCompletesTheRoundAndTheNextRowArrives()
    {
        using var rig = new PatternRig();
        var g = rig.Game;
        rig.FinishIntro();
        // Wrong is a lazy query over the current answers, so it is copied before the drop;
        // otherwise it would be evaluated again after the answers had changed. The gap's position
        // is kept for a similar reason, as the slot is destroyed.
        var wrong = rig.Wrong.ToList();
        var slot = g.slot!;
        var gapAt = slot.Transform.Position;
        rig.DropOnGap();

        Assert.Equal(1, g.rounds);
        Assert.All(wrong, w => Assert.False(w.IsAlive));
        Assert.False(slot.IsAlive);
        Assert.True(MathF.Abs(gapAt.X - rig.Correct.Transform.Position.X) < 1f, $"{gapAt} vs {rig.Correct.Transform.Position}");
        Assert.True(rig.Correct.Transform.IsChildOf(g.patternContainer!.Transform));

        // After about 5.1 s more the new row has come to rest at the origin, with fresh answers
        // and the try count back at zero. The intro flag holds as well, so the row can be answered
        // without another wait.
        rig.RunFor(2.9 + 2.2);
        Assert.Equal(Vector3.Zero, g.patternContainer.Transform.Position);
        Assert.True(g.isIntroFinish);
        Assert.Equal(9, g.elements.Count);
        Assert.Equal(3, g.answers.Count);
        Assert.Equal(0, g.tryCount);
    }

    [Fact]
    public void SixSolvedRoundsLeadToFreePlayAndTheLastOneIsABC()
    {
        using var rig = new PatternRig(3);
        var g = rig.Game;
        rig.FinishIntro();
        var gaps = new List<int>();
        for (var round = 0; round < 6; round++)
        {
            // The gap's place is noted before the drop, while the round's row still stands; only
            // the first round's place, index 8, is fixed.
            gaps.Add(g.elements.IndexOf(g.missingPieceVO!));
            if (round == 5)
            {
                // The sixth row starts with three different colours, and both wrong answers are
                // colours found nowhere in it.
                Assert.Equal(PayoffDumboView.PaterrnType.SINGLE, g.type);
                var row = RowColours(g);
                Assert.Equal(3, row.Take(3).Distinct().Count());
                Assert.All(rig.Wrong, w => Assert.DoesNotContain(w.data!.color!.colorName, row));
            }
            rig.DropOnGap();
            // The last round skips this wait so that the moment free play starts can be measured
            // below.
            if (round < 5) rig.RunFor(2.9 + 2.2);
        }
        Assert.Equal(8, gaps[0]);
        // The drop has already run 0.3 s, so 2.4 s more brings the clock to about 2.7 s, just
        // before the change; the next 0.4 s passes 2.9 s and free play must have begun.
        rig.RunFor(2.9 - 0.3 - 0.2);
        Assert.Equal(PayoffDumboView.State.PUZZLE, g.state);
        rig.RunFor(0.4);

        Assert.Equal(PayoffDumboView.State.PAYOFF, g.state);
        Assert.Contains(g.payoffStartSoundId, rig.Sounds);
        Assert.All(g.elements, e => Assert.Equal(DumboView.State.PAYOFF, e.gameObject!.GetComponent<DumboView>()!.state));
        Assert.True(g.wallLeft!.GetComponent<Collider>()!.Enabled);
        Assert.False(g.pieceBg0!.ActiveSelf);
        // Five further seconds show that free play stays put: no seventh round is counted and the
        // row does not slide away.
        rig.RunFor(5);
        Assert.Equal(6, g.rounds);
        Assert.Equal(Vector3.Zero, g.patternContainer!.Transform.Position);
    }
}
