namespace Seaglass.Game.Tests.Play;

using Seaglass.Engine;
using Seaglass.Game.Tests.Aquarium;
using Seaglass.Game.Tests.Board;

/// <summary>
/// A settled scene allocates nothing a frame, so no collection lands in play: the aquarium once its tray has highlighted
/// every puzzle once, and each board while its first piece waits. Counted on this thread, which runs every frame.
/// </summary>
public class SteadyFrameAllocationTests
{
    private const int Frames = 300;

    [Fact]
    public void TheAquariumAllocatesNothingAFrame()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        visit.RunSeconds(15);
        Assert.Equal(0, AllocatedOver(visit.Engine));
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void ABoardBetweenPiecesAllocatesNothingAFrame(string puzzle)
    {
        using var rig = new BoardRig(puzzle);
        rig.TapContinue();
        rig.Seconds(15);
        Assert.NotNull(rig.View.currentPiece);
        Assert.Equal(0, AllocatedOver(rig.Engine));
    }

    public static TheoryData<string> Puzzles() => new(Seaglass.Game.Trays.GameMenuView.PuzzleIds);

    private static long AllocatedOver(Engine engine)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.RunFrames(Frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
