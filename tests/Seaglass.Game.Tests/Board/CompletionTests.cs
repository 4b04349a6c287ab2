/*
 * Builds tiny puzzles from XML helpers, plays them to the end with the mouse and checks which
 * completions are sent, in what order, and what stands in the picture afterwards. Piece, Frame and
 * File1 nest into a config, Board writes it into a content overlay and starts a rig on it, and
 * PlayThrough drags the pieces home. Completions then reduces the event record to a short readable
 * list. Some checks must look at the board straight after a snap, since a finished group may later
 * be swapped for its artwork.
 */
namespace Seaglass.Game.Tests.Board;

using Seaglass.Engine;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Tests.Fixtures;
using Xunit;

/// <summary>Completing pieces, groups, frames and the puzzle, each shown on a small fixture puzzle played with the mouse.</summary>
public class CompletionTests
{
    private static string File1(string frames) =>
        $"<puzzle><resolution id=\"ipadhd\"><frames>{frames}</frames></resolution></puzzle>";

    /// <summary>
    /// Size is fixed so that a test states just what matters to it; extra is pasted in as raw
    /// attributes, such as order or direct-to-board.
    /// </summary>
    private static string Piece(string id, int x, int y, string extra = "") =>
        $"<piece id=\"{id}\" x=\"{x}\" y=\"{y}\" width=\"200\" height=\"160\" {extra}/>";

    private static string Frame(string id, string groups) =>
        $"<frame id=\"{id}\" x=\"0\" y=\"0\" width=\"2048\" height=\"1536\">{groups}</frame>";

    /// <summary>Plays every offered piece home; <paramref name="placed"/> sees the board right after each snap.</summary>
    private static void PlayThrough(BoardRig rig, Action<string>? placed = null)
    {
        rig.TapContinue();
        for (var guard = 0; guard < 20 && rig.View.currentPiece is { } piece; guard++)
        {
            // The name is taken before the drag because the board may have moved on to another
            // piece, or to none, by the time the callback runs.
            var id = piece.Name;
            rig.DragCurrentHome();
            placed?.Invoke(id);
            rig.Seconds(1.2f);
        }
        // The extra two seconds let the puzzle's completion and the start of the payout be
        // recorded before the assertions.
        rig.Seconds(2f);
    }

    /// <summary>
    /// The caller owns both results. Declaring the rig's using after the content's disposes the rig
    /// first, so the content outlives the engine that reads it.
    /// </summary>
    private static (ContentOverlay, BoardRig) Board(string id, string frames, params string[] groupsWithoutArt)
    {
        var content = new ContentOverlay().WritePuzzle(id, File1(frames), groupsWithoutArt);
        return (content, new BoardRig(id, contentRoot: content.Root));
    }

    /// <summary>
    /// Group and frame completions get their id appended, everything else stays bare and is then
    /// filtered. A frame's id also travels in groupId, giving entries such as "FRAME_COMPLETE
    /// frame0" beside "GROUP_COMPLETE inner".
    /// </summary>
    private static List<string> Completions(BoardRig rig) =>
        rig.Events.Select((e, i) => e is "GROUP_COMPLETE" or "FRAME_COMPLETE" ? $"{e} {rig.Data[i]!.groupId}" : e)
            .Where(e => e.StartsWith("GROUP", StringComparison.Ordinal) || e.StartsWith("FRAME", StringComparison.Ordinal) || e.StartsWith("PUZZLE_COMPLETE", StringComparison.Ordinal))
            .ToList();

    [Fact]
    public void ADirectToBoardPieceThatEndsItsGroupButNotItsFrameIsFollowedByTheNextPiece()
    {
        // The inner group plays first; its second piece goes onto the board by itself.
        var (content, rig) = Board("stall", Frame("frame0",
            $"<group id=\"outer\">{Piece("b0", -500, 300, "order=\"0\"")}{Piece("b1", 0, 300, "order=\"1\"")}" +
            $"<group id=\"inner\">{Piece("a0", -500, -200, "order=\"0\"")}{Piece("a1", 300, -200, "order=\"1\" direct-to-board=\"true\"")}</group></group>"));
        using var _ = content;
        using var __ = rig;
        PlayThrough(rig);

        // Reaching the outer group proves that b0 and b1 were still offered after a1 closed the
        // inner one. The sole frame is also the last, so no FRAME_COMPLETE appears.
        Assert.Equal(["GROUP_COMPLETE inner", "GROUP_COMPLETE outer", "PUZZLE_COMPLETE"], Completions(rig));
        Assert.Contains("PAYOUT_START", rig.Events);
    }

    [Fact]
    public void APieceThatEndsItsGroupAndItsFrameSendsFrameThenGroupCompleteShowsTheGroupArtAndMovesOnOnce()
    {
        // The first frame holds a single group, so placing g1 finishes the group and the frame
        // together; h0 alone makes up the second frame.
        var (content, rig) = Board("twoframes",
            Frame("frame0", $"<group id=\"first group\" x=\"-200\" y=\"0\">{Piece("g0", -400, 0, "order=\"0\"")}{Piece("g1", 0, 0, "order=\"1\"")}</group>") +
            Frame("frame1", $"<group id=\"second group\">{Piece("h0", 200, 200)}</group>"));
        using var _ = content;
        using var __ = rig;
        var next = new List<string>();
        PlayThrough(rig, id => next.Add(id));

        Assert.Equal(["FRAME_COMPLETE frame0", "GROUP_COMPLETE first group", "GROUP_COMPLETE second group", "PUZZLE_COMPLETE"], Completions(rig));
        // Moving on twice would skip or repeat a piece or build the second frame's holder again;
        // the ids here and the single frame1Pieces below rule that out.
        Assert.Equal(["g0", "g1", "h0"], next);
        var frame0 = rig.View.Transform.Find("frame0Pieces")!;
        // The holder with the loose pieces is gone, and a sprite object named after the group
        // stands beside where it was.
        Assert.Null(frame0.Find("first groupPieces"));
        var art = frame0.Find("first group")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal("first group", art.SpriteName);
        Assert.Single(rig.View.Transform.Children, c => c.GameObject.Name == "frame1Pieces");
        var slotsLeft = rig.View.Transform.Children.Where(c => c.GameObject.Name.EndsWith("Slots", StringComparison.Ordinal))
            .SelectMany(h => h.Children).Where(c => c.IsAlive).Select(c => c.GameObject.Name);
        Assert.Empty(slotsLeft);
    }

    [Fact]
    public void NoFrameOrGroupCompletionFollowsThePuzzlesCompletion()
    {
        // The last counted piece is placed before the group's direct-to-board piece.
        var (content, rig) = Board("tail", Frame("frame0",
            $"<group id=\"only\">{Piece("p0", -500, 0, "order=\"0\"")}{Piece("p1", 0, 0, "order=\"1\"")}" +
            $"{Piece("p2", 500, 0, "order=\"2\" direct-to-board=\"true\"")}</group>"));
        using var _ = content;
        using var __ = rig;
        PlayThrough(rig);

        var completions = Completions(rig);
        Assert.Equal("PUZZLE_COMPLETE", completions[^1]);
        // Either outcome is accepted: p2 still sits among its group's pieces, or the group's
        // artwork has already taken their place.
        Assert.NotNull(rig.View.Transform.Find("frame0Pieces/onlyPieces/p2") ?? rig.View.Transform.Find("frame0Pieces/only"));
        Assert.DoesNotContain(rig.Engine.Logger.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void ARemovablePieceStaysInThePictureWhenItsGroupBecomesArtwork()
    {
        var (content, rig) = Board("crates", Frame("frame0",
            $"<group id=\"deck group\">{Piece("crate", -300, 0, "order=\"0\" removable=\"true\"")}{Piece("rail", 300, 0, "order=\"1\"")}</group>"));
        using var _ = content;
        using var __ = rig;
        PlayThrough(rig);

        var removable = Assert.Single(rig.View._removables.Keys);
        Assert.True(removable.IsAlive);
        Assert.Equal("crate", removable.Name);
        // The crate now hangs directly under the frame's holder, which is what lets it survive
        // when the group's pieces are replaced by artwork.
        Assert.Equal(rig.View.Transform.Find("frame0Pieces"), removable.Transform.Parent);
        Assert.NotNull(rig.View.Transform.Find("frame0Pieces/deck group"));
    }

    [Fact]
    public void AFinishedGroupIsDrawnAsDrawnAndAGroupWithoutArtworkKeepsItsPieces()
    {
        // Two groups of one piece each differ in their artwork: naming "undrawn" in the last
        // argument leaves that group without any.
        var (content, rig) = Board("finish", Frame("frame0",
            $"<group id=\"drawn\">{Piece("d0", -500, 0)}</group><group id=\"undrawn\">{Piece("u0", 500, 0)}</group>"), "undrawn");
        using var _ = content;
        using var __ = rig;
        PlayThrough(rig);

        var frame0 = rig.View.Transform.Find("frame0Pieces")!;
        var art = frame0.Find("drawn")!.GetComponent<SpriteRenderer>()!;
        Assert.False(art.Missing);
        // White with zero alpha in both the glow and the override colour means no tint is left on
        // the artwork; the positive vertical scale shows that it is not upside down.
        Assert.Equal(Color.White, art.Color);
        var material = art.SharedMaterial;
        Assert.Equal(0f, material.GetColor(PieceMaterial.GlowColor).A);
        Assert.Equal(0f, material.GetColor(PieceMaterial.OverrideColor).A);
        Assert.True(art.Transform.LossyScale.Y > 0f);
        Assert.Equal("u0", frame0.Find("undrawnPieces/u0")!.GetComponent<SpriteRenderer>()!.SpriteName);
        Assert.Null(frame0.Find("undrawn"));
    }

    [Fact]
    public void APlacedPieceIsDrawnInFrontOfEverySlotOpenedAfterIt()
    {
        // Six pieces stand 300 apart from x = -750 to 750, alternating between y = -150 and 150; i
        // = 1, for example, gives (-450, 150).
        var pieces = string.Concat(Enumerable.Range(0, 6).Select(i => Piece($"p{i}", -750 + 300 * i, (i % 2) * 300 - 150)));
        var (content, rig) = Board("depths", Frame("frame0", $"<group id=\"many\">{pieces}</group>"));
        using var _ = content;
        using var __ = rig;
        var checks = 0;
        PlayThrough(rig, id =>
        {
            var holder = rig.View.Transform.Find("frame0Pieces/manyPieces");
            // Once the group has become artwork there is no holder left to compare, so that snap
            // is not counted.
            if (holder is null) return;
            // Smaller z is nearer to the viewer. With no slot open the minimum falls back to the
            // largest float, so the comparison then holds by itself.
            var nearestSlot = rig.View.currentSlots.Where(s => s.IsAlive).Select(s => s.Transform.Position.Z).DefaultIfEmpty(float.MaxValue).Min();
            foreach (var placed in holder.Children.Where(c => c.IsAlive && c.GameObject.Name != rig.View.currentPiece?.Name))
                Assert.True(placed.Position.Z < nearestSlot, $"{placed.GameObject.Name} at {placed.Position.Z} behind a slot at {nearestSlot}");
            checks++;
        });
        // Without a minimum number of checks the test could pass by returning early from the
        // callback each time.
        Assert.True(checks >= 4);
    }

    [Fact]
    public void APieceCaughtWhileItStillFliesInFollowsTheFingerToItsSlot()
    {
        using var rig = new BoardRig("boat");
        rig.TapContinue();
        rig.DragCurrentHome();
        var first = rig.View.currentPiece;
        // Single frames are run until a different piece is offered, so the test stops at the start
        // of its flight; 120 frames bound the wait.
        for (var i = 0; i < 120 && (rig.View.currentPiece is null || rig.View.currentPiece == first); i++) rig.Frames(1);
        // Confirms that the piece is caught in mid-flight; on a piece at rest the drag below would
        // prove nothing new.
        Assert.True(Seaglass.Engine.Tweening.IsTweening(rig.View.currentPiece!.Transform));

        var before = rig.Events.Count;
        rig.DragCurrentHome();
        Assert.Contains("PIECE_COMPLETE", rig.Events.Skip(before));
    }
}
