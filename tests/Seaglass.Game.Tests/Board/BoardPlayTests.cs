namespace Seaglass.Game.Tests.Board;

using Seaglass.Engine;
using Seaglass.Game.Puzzle;
using Xunit;

public class BoardPlayTests
{
    [Fact]
    public void BoatStartsWithIntroThenOffersAPieceInTheTray()
    {
        using var rig = new BoardRig("boat");
        Assert.Contains("PUZZLE_START", rig.Events);
        var view = rig.View;
        Assert.NotNull(view.currentPiece);
        Assert.False(view.currentPiece!.ActiveSelf);
        rig.TapContinue();
        Assert.True(view.currentPiece!.ActiveSelf);
        Assert.NotEmpty(view.currentSlots);
        foreach (var line in rig.Engine.Logger.Lines.Where(l => l.Level >= LogLevel.Warning)) Console.WriteLine(line.Text);
    }
}
