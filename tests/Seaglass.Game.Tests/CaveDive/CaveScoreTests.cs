/*
 * Checks that the cave dive's coin counter, its score and the closing scoreboard tell the same
 * story. Each test builds its own CaveRig, drives the dive by direct calls or by running frames
 * until it reaches the END state, and then reads the text components back. At the end of a dive
 * the rig holds a popup request carrying the score, which the star test feeds to the scoreboard
 * command by hand.
 */
namespace Seaglass.Game.Tests.CaveDive;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Puzzle;

public class CaveScoreTests
{
    [Fact]
    public void TheCounterShowsEachCoinAsItIsCollected()
    {
        using var rig = new CaveRig();
        var dive = rig.Bare();
        var text = dive.GetComponentInChildren<CaveScoreHud>()!.text!;
        Assert.Equal("0", text.Text);

        // Coins are handed straight to hitCoin, so the count does not depend on the submarine
        // touching them.
        var coin = dive.initCoin(dive.coinPrefab!, dive.Transform.Position)!;
        dive.hitCoin(coin);
        dive.hitCoin(dive.initCoin(dive.coinPrefab!, dive.Transform.Position)!);
        rig.Engine.RunFrame();

        Assert.Equal("2", text.Text);
    }

    /// <summary>
    /// The rows sit on both sides of each threshold: 7 to 8 brings the second star, 19 to 20 the
    /// third, and a score of 0 still earns one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(19, 2)]
    [InlineData(20, 3)]
    [InlineData(31, 3)]
    public void ThePopUpShowsTheScoreAndTheStarsItEarns(int score, int stars)
    {
        using var rig = new CaveRig();
        var dive = rig.Bare(playTime: 0.5f);
        dive.SubArrive();
        dive.score = score;
        rig.RunUntil(() => dive.state == PayoffSubmarineView.State.END);

        // What the board's scoreboard command does with the request.
        var request = Assert.Single(rig.Race.Popups);
        new AddScoreboardPopupCommand { evt = new FrameworkEvent(GameBoardEvent.ADD_SCOREBOARD_POPUP, request) }.Execute();
        rig.Engine.RunFrame();

        var board = dive.GetComponentInChildren<CaveScoreboard>()!;
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), board.text!.Text);
        Assert.Equal(stars, board.stars.Count(s => s.Color == Color.White));
        // Earned stars come first in the list, so with a score of 8 the two leading stars are
        // white and the rest must be partly transparent.
        Assert.All(board.stars.Skip(stars), s => Assert.True(s.Color.A < 1f));
    }

    [Fact]
    public void ACoinTouchedAfterTheEndIsNotCollectedSoCounterAndScoreboardAgree()
    {
        using var rig = new CaveRig();
        var dive = rig.Picture();
        rig.Dive(dive);
        dive.playTime = 0f;
        rig.RunUntil(() => dive.state == PayoffSubmarineView.State.END);
        var counter = dive.GetComponentInChildren<CaveScoreHud>()!.text!;
        var scored = Assert.Single(rig.Race.Popups).score;

        // A coin left standing where the stopped submarine is.
        dive.initCoin(dive.coinPrefab!, dive.sub!.Transform.Position);
        rig.RunFor(0.5);

        Assert.Equal(scored, dive.score);
        Assert.Equal(((int)scored).ToString(System.Globalization.CultureInfo.InvariantCulture), counter.Text);
        Assert.DoesNotContain("boatcoin", rig.Sounds);
    }
}
