namespace Seaglass.Game.Puzzle;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Props;
using Seaglass.Game.Sound;

public partial class GameBoardView
{
    public const string PiecesSuffix = "Pieces";
    public const string SlotsSuffix = "Slots";

    public void CreateFrame()
    {
        Log.Info("# CreateFrame() - clearing pieces");
        pieces.Clear();
        currentSlots.Clear();
        var frame = puzzle?.CurrentFrame;
        if (frame is null) return;
        Holder(frame.ID + PiecesSuffix, Transform);
        Holder(frame.ID + SlotsSuffix, Transform);
        pieceSpriteCollection = LoadCollection(FrameCollectionPath(puzzle!, frame));
        if (puzzle!.CurrentFrameIndex == 0) LoadArtAhead(puzzle);
        if (boardMainCamera is not null) PositionFrameCamera(boardMainCamera, true);
        else OnCreateFrameComplete();
        if (boardMainBgCamera is not null) PositionFrameCamera(boardMainBgCamera, false);
    }

    private static string FrameCollectionPath(PuzzleVO puzzle, PuzzleFrameVO frame) =>
        RESOURCES_PUZZLES_PATH + puzzle.ID + "/" + puzzle.ID + "_" + Resolution.IPAD_HD.id + "_" + frame.ID;

    private static string GroupsCollectionPath(PuzzleVO puzzle) =>
        RESOURCES_PUZZLES_PATH + puzzle.ID + "/" + puzzle.ID + "_" + Resolution.IPAD_HD.id + "_groups";

    // Drawings every board shows, whatever the puzzle.
    private static readonly string[] s_boardArt =
        [BoardStage.SpritePath, StandInStage.SpritePath, ResultsPath, CharacterTemplates.SpritePath,
         Trays.GameNavItem.RESOURCES_MENU_PATH + "navSpriteCollection"];

    // Held from the request until the board is left, so no unloading on the way drops them and the board reads them
    // again.
    private static readonly PerEngine<List<SpriteCollection>> s_artAhead = new();

    /// <summary>
    /// Loads a puzzle's art ahead of use: on the way to the board its groups, frames, scenery and artwork (every
    /// collection in its folder) and the board's own, so their drawings are made while the loading spinner turns; and
    /// with the first frame, so the later frames are ready while the child plays it.
    /// </summary>
    public static void LoadArtAhead(PuzzleVO puzzle)
    {
        var paths = new List<string> { GroupsCollectionPath(puzzle) };
        foreach (var frame in puzzle.Frames ?? []) paths.Add(FrameCollectionPath(puzzle, frame));
        if (puzzle.ID is { } id)
        {
            if (Engine.Current.Resources.FindDirectory(RESOURCES_PUZZLES_PATH + id) is { } folder)
                foreach (var sub in Directory.EnumerateDirectories(folder).Order(StringComparer.Ordinal))
                    if (Directory.EnumerateFiles(sub, "*.svg").Any()) paths.Add(RESOURCES_PUZZLES_PATH + id + "/" + Path.GetFileName(sub));
            paths.AddRange(RigCollections(id));
        }
        paths.AddRange(s_boardArt);
        var held = s_artAhead.Value;
        held.Clear();
        foreach (var path in paths.Distinct(StringComparer.Ordinal))
            if (LoadCollection(path) is { } collection) held.Add(collection);
    }

    // The collections the rigs of the puzzle's artwork draw from, which may lie outside its folder.
    private static IEnumerable<string> RigCollections(string puzzleId)
    {
        foreach (var path in PuzzleTemplates.RigsOf(puzzleId))
            if (Engine.Current.Animation.LoadRig(path) is { } rig)
                foreach (var part in rig.Parts)
                    if (part.Collection.Length > 0) yield return part.Collection;
    }

    /// <summary>Lets go of the art loaded ahead, once nothing on the board needs it any more.</summary>
    private static void ReleaseArtAhead() => s_artAhead.Value.Clear();

    public void PositionFrameCamera(Camera camera, bool fireCallback)
    {
        var frame = puzzle!.CurrentFrame!;
        var size = FrameCameraSizes.ForLayout(puzzle.LayoutSuffix)(frame.Height / 2f, frame, puzzle, puzzle.CurrentFrameIndex);
        var target = new Vector3(frame.X, -frame.Y, camera.Transform.Position.Z);
        if (skipTweens || puzzle.CurrentFrameIndex <= 0)
        {
            camera.OrthographicSize = size;
            camera.Transform.Position = target;
            if (fireCallback) OnCreateFrameComplete();
            return;
        }
        var sizeTween = camera.OrthoSizeTo(size, 0.5f);
        camera.Transform.MoveTo(target, 0.5f);
        Tweening.DefaultEase = Ease.InOutSine;
        if (fireCallback) sizeTween.OnComplete(OnCreateFrameComplete);
    }

    public void OnCreateFrameComplete()
    {
        if (pieceBg0 is not null && boardUiBgCamera is not null && boardMainCamera is not null)
        {
            TrayHome();
            var screen = boardUiBgCamera.WorldToScreenPoint(pieceBg0.Transform.Position);
            var viewport = boardUiBgCamera.ScreenToViewportPoint(screen);
            if (puzzle?.CurrentFrameIndex == 0)
            {
                viewport.X = TrayX(viewport.X, ScreenAspect);
                // The tray's drawing goes where the first frame's pieces wait.
                var at = boardUiBgCamera.ViewportToWorldPoint(viewport);
                pieceBg0.Transform.Position = pieceBg0.Transform.Position with { X = at.X };
            }
            defaultPiecePos = boardMainCamera.ViewportToWorldPoint(viewport);
        }
        StartRoutine(Lockotron5000.WaitForRelease(() => CreatePiece(puzzle?.CurrentPiece)));
    }

    /// <summary>
    /// The first frame's tray x in the viewport, moved by the screen aspect. A 4:3 screen keeps the tray in its corner:
    /// the picture fills that screen's width, so a tray moved in would stand over it.
    /// </summary>
    public static float TrayX(float x, float aspect) => aspect switch
    {
        <= 1.4f => x,
        <= 1.55f => x - 0.092f,
        <= 1.68f => x - 0.055f,
        > 2.0f => 0.93f,
        _ => x,
    };

    private static float ScreenAspect => (float)Screen.Width / Screen.Height;

    private Vector3? _trayHome;

    /// <summary>Puts the tray back where the stage placed it (the first frame moves it with its pieces).</summary>
    private void TrayHome()
    {
        if (pieceBg0 is null) return;
        _trayHome ??= pieceBg0.Transform.LocalPosition;
        pieceBg0.Transform.LocalPosition = _trayHome.Value;
    }

    private GameObject Holder(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go;
    }

    public void ChangeLayerRecursively(Transform transform, string layerName)
    {
        var layer = LayerMask.NameToLayer(layerName);
        foreach (var child in transform.Children)
        {
            ChangeLayerRecursively(child, layerName);
            child.GameObject.Layer = layer;
        }
    }
}
