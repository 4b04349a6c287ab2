/*
 * Turns a parsed puzzle document into a tree of records under one PuzzleVO. createPuzzle takes the
 * slot colour from the root element and the rest from the first resolution element. The routines
 * that add data work in layers: the asset fields come first, then what a group or a piece has
 * beyond them. Groups nest by recursion from addPuzzleGroupData through createPuzzleGroupList and
 * back, ending at an element without group children. A PuzzleReadException from any depth abandons
 * the whole tree.
 */
namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;
using Seaglass.Game.Input;

// Building the records of a parsed puzzle file, one routine per element kind.
public partial class XMLPuzzleService
{
    public const string DefaultSlotColor = "rgb(153,153,153)";
    /// <summary>
    /// Shared prefix of the id, background, foreground and frame paths; the index is fixed at 0, so
    /// a second resolution element would not be read.
    /// </summary>
    private const string Resolution0 = "puzzle>0>resolution>0";

    /// <summary>
    /// Leaves ID and LayoutSuffix unset, because only LoadPuzzleSync knows the id and the path; it
    /// fills them in afterwards.
    /// </summary>
    private PuzzleVO createPuzzle(XmlPathNode document)
    {
        if (document.GetNode("puzzle>0") is not { } root) throw new PuzzleReadException("no <puzzle> element");
        var puzzle = new PuzzleVO { SlotColor = PuzzleValue.Colour(root, "slot-color", DefaultSlotColor) };
        // One null check covers both a missing resolution element and one without an id.
        var resolutionId = document.GetValue(Resolution0 + ">@id")
            ?? throw new PuzzleReadException("<puzzle> has no <resolution> element with an \"id\"");
        puzzle.Resolution = Resolution.getById(resolutionId);
        puzzle.Backgrounds = createPuzzleBackgroundList(document);
        puzzle.Foregrounds = createPuzzleForegroundList(document);
        puzzle.Frames = createPuzzleFrameList(document);
        return puzzle;
    }

    private List<PuzzleBackgroundVO> createPuzzleBackgroundList(XmlPathNode document) =>
        document.GetNodeList(Resolution0 + ">background").Select(createPuzzleBackground).ToList();

    private PuzzleBackgroundVO createPuzzleBackground(XmlPathNode node)
    {
        var background = new PuzzleBackgroundVO();
        addPuzzleAssetData(background, node);
        // The null test comes first, so the default text given to Colour is never used: an absent
        // colour means black, and a present one must parse.
        background.color = node.GetAttribute("color") is null ? Color32.Black : PuzzleValue.Colour(node, "color", "");
        return background;
    }

    private List<PuzzleForegroundVO> createPuzzleForegroundList(XmlPathNode document) =>
        document.GetNodeList(Resolution0 + ">foreground").Select(createPuzzleForeground).ToList();

    private PuzzleForegroundVO createPuzzleForeground(XmlPathNode node)
    {
        var foreground = new PuzzleForegroundVO();
        addPuzzleAssetData(foreground, node);
        return foreground;
    }

    private List<PuzzleFrameVO> createPuzzleFrameList(XmlPathNode document) =>
        document.GetNodeList(Resolution0 + ">frames>0>frame").Select(createPuzzleFrame).ToList();

    /// <summary>
    /// A frame is filled by the group routine, so it can hold nested groups as well as pieces.
    /// </summary>
    private PuzzleFrameVO createPuzzleFrame(XmlPathNode node)
    {
        var frame = new PuzzleFrameVO();
        addPuzzleGroupData(frame, node);
        return frame;
    }

    private List<PuzzleGroupVO> createPuzzleGroupList(XmlPathNode parent) =>
        parent.ChildrenNamed("group").Select(createPuzzleGroup).ToList();

    private PuzzleGroupVO createPuzzleGroup(XmlPathNode node)
    {
        var group = new PuzzleGroupVO();
        addPuzzleGroupData(group, node);
        return group;
    }

    // The pieces arrive sorted by order; assigning them puts them into playing order.
    private List<PuzzlePieceVO> createPuzzlePieceList(XmlPathNode parent) =>
        parent.ChildrenNamed("piece").Select(createPuzzlePiece).OrderBy(p => p, SortOnPieceOrder.Instance).ToList();

    private PuzzlePieceVO createPuzzlePiece(XmlPathNode node)
    {
        var piece = new PuzzlePieceVO();
        addPuzzlePieceData(piece, node);
        return piece;
    }

    /// <summary>
    /// The fields that backgrounds, foregrounds, groups and pieces share. Absent attributes give 0
    /// for position and size, 0.5 for the delay and false for both flags.
    /// </summary>
    private static void addPuzzleAssetData(PuzzleAssetVO asset, XmlPathNode node)
    {
        asset.ID = PuzzleValue.Text(node, "id");
        asset.X = PuzzleValue.Float(node, "x", 0f);
        asset.Y = PuzzleValue.Float(node, "y", 0f);
        asset.Width = PuzzleValue.Float(node, "width", 0f);
        asset.Height = PuzzleValue.Float(node, "height", 0f);
        asset.Delay = PuzzleValue.Float(node, "delay", 0.5f);
        asset.Pause = PuzzleValue.Bool(node, "pause", false);
        asset.Silent = PuzzleValue.Bool(node, "silent", false);
    }

    // Child groups are complete, pieces included, before the element's own pieces are read.
    private void addPuzzleGroupData(PuzzleGroupVO group, XmlPathNode node)
    {
        addPuzzleAssetData(group, node);
        group.IgnoreReplace = PuzzleValue.Bool(node, "ignore-replace", false);
        group.Groups = createPuzzleGroupList(node);
        group.Pieces = createPuzzlePieceList(node);
    }

    private static void addPuzzlePieceData(PuzzlePieceVO piece, XmlPathNode node)
    {
        addPuzzleAssetData(piece, node);
        // A piece without an order gets -1 and is placed before those numbered from 0: orders 2,
        // absent, 1 become -1, 1, 2. The sort is stable, so pieces of equal order keep the
        // sequence in which they were read.
        piece.Order = PuzzleValue.Int(node, "order", -1);
        piece.DirectToBoard = PuzzleValue.Bool(node, "direct-to-board", false);
        piece.SoundOverride = PuzzleValue.Bool(node, "soundoverride", false);
        piece.Removeable = PuzzleValue.Bool(node, "removable", false);
        piece.ZOrder = PuzzleValue.Int(node, "zorder", 0);
    }
}
