namespace Seaglass.Game.Tests.Puzzle;

using Seaglass.Engine;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Tests.Fixtures;

public partial class PuzzleContentTests
{
    // The piece tray's corner of the interface camera (1536 units high): the tray reaches 520 units in from the top
    // and the right; the waiting piece, up to 384 units wide, sits at the tray's centre moved by the aspect.
    private const float TrayReach = 520f / 1536f;

    private static float TrayLeft(float aspect)
    {
        var width = 1536f * aspect;
        return MathF.Min(1f - 520f / width, GameBoardView.TrayX(1f - 280f / width, aspect) - 192f / width);
    }

    [Theory]
    [MemberData(nameof(BoardScreens.All), MemberType = typeof(BoardScreens))]
    public void EverySlotLiesInsideTheBoardCamerasViewAndClearOfTheTrayAndItsPiece(int width, int height)
    {
        var aspect = (float)width / height;
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root, ScreenWidth = width, ScreenHeight = height });
        foreach (var id in ShippedFiles().Select(f => f.Item1).Distinct())
        {
            // The file the reader picks on this screen, framed as the board frames it.
            var puzzle = new XMLPuzzleService().LoadPuzzleSync(id)!;
            var suffix = puzzle.LayoutSuffix;
            var sizeFor = FrameCameraSizes.ForLayout(suffix);
            for (var index = 0; index < puzzle.Frames!.Count; index++)
            {
                var frame = puzzle.Frames[index];
                var half = sizeFor(frame.Height / 2f, frame, puzzle, index);
                var scale = frame.Width / 2048f;
                foreach (var piece in Groups(frame).Prepend(frame).SelectMany(g => g.Pieces!))
                {
                    // The viewport rectangle of the slot: the board draws y upwards at (X, -Y).
                    var x0 = 0.5f + (piece.X - piece.Width * scale / 2f - frame.X) / (2f * half * aspect);
                    var x1 = 0.5f + (piece.X + piece.Width * scale / 2f - frame.X) / (2f * half * aspect);
                    var y0 = 0.5f + (frame.Y - piece.Y - piece.Height * scale / 2f) / (2f * half);
                    var y1 = 0.5f + (frame.Y - piece.Y + piece.Height * scale / 2f) / (2f * half);
                    var where = $"{id}{suffix} {frame.ID} {piece.ID}: ({x0:0.00}..{x1:0.00}, {y0:0.00}..{y1:0.00})";
                    Assert.True(x0 >= 0f && x1 <= 1f && y0 >= 0f && y1 <= 1f, where + " leaves the view");
                    Assert.False(x1 > TrayLeft(aspect) && y1 > 1f - TrayReach, where + " lies under the tray");
                }
            }
        }
    }
}
