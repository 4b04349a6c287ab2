/*
 * Builds the objects that stand for a puzzle's backgrounds, foregrounds, groups and pieces, and
 * places them in depth. GetAsset tries artwork first through GetAssetPrefab, which reuses a
 * preloaded object or instantiates a template, and falls back on a flat sprite from GetAssetImage.
 * Scenery uses GetAssetPrefab alone, so scenery without artwork is skipped, and is then widened to
 * span the frames' views. The methods share running depth counters: taking a depth lowers the
 * counter, and a smaller Z is nearer the camera, so later objects stand in front of earlier ones
 * of their kind.
 */
namespace Seaglass.Game.Puzzle;

using System.Numerics;
using Seaglass.Engine;

public partial class GameBoardView
{
    /// <summary>
    /// Marks objects already in the scene that GetAssetPrefab may take over instead of
    /// instantiating a template; an object that merely shares the asset's name is not taken.
    /// </summary>
    public const string PreloadItemTag = "PreloadItem";
    public const string AlwaysDefaultLayerTag = "AlwaysDefaultLayer";

    public void CreateBackgrounds()
    {
        if (puzzle?.Backgrounds is not { Count: > 0 } backgrounds) return;
        var holder = Holder("background", Transform);
        holder.Layer = LayerMask.NameToLayer(BoardLayers.MainBg);
        foreach (var background in backgrounds)
        {
            // Black means no colour of its own and leaves the camera as it is. The colour is
            // applied before the artwork is looked up, so it counts even if the artwork is absent,
            // and the last colour other than black wins.
            if (background.color != Color32.Black && boardMainBgCamera is not null)
                boardMainBgCamera.BackgroundColor = background.color.ToColor();
            if (GetAssetPrefab(background, holder, true) is not { } go) continue;
            CoverEveryFramesView(go);
            go.Layer = holder.Layer;
            ChangeLayerRecursively(go.Transform, BoardLayers.MainBg);
            // Touch areas inside a drawing of the background (a drifting cloud's) stay where the board's input looks.
            foreach (var child in go.GetComponentsInChildren<Transform>(true).Where(c => c != go.Transform && c.CompareTag(AlwaysDefaultLayerTag)).ToList())
            {
                // This has to follow the recursive change above, which would otherwise put these
                // children back on the background layer.
                child.GameObject.Layer = LayerMask.NameToLayer(BoardLayers.Default);
                ChangeLayerRecursively(child, BoardLayers.Default);
            }
        }
    }

    public void CreateForegrounds()
    {
        if (puzzle?.Foregrounds is not { Count: > 0 } foregrounds) return;
        var holder = Holder("foreground", Transform);
        foreach (var foreground in foregrounds)
            if (GetAssetPrefab(foreground, holder, true) is { } go) CoverEveryFramesView(go);
    }

    /// <summary>
    /// Widens a piece of scenery drawn for the reference screen about its centre, so that it reaches across the view
    /// of every frame on this screen, however wide (the art is drawn for 4:3; a 21:9 view is much wider).
    /// </summary>
    private void CoverEveryFramesView(GameObject scenery)
    {
        // Only a sprite on the scenery's root object is measured; scenery without one keeps its
        // drawn width.
        if (puzzle?.Frames is not { Count: > 0 } frames || scenery.GetComponent<SpriteRenderer>() is not { Sprite: not null } sprite) return;
        var sizes = FrameCameraSizes.ForLayout(puzzle.LayoutSuffix);
        var bounds = sprite.Bounds;
        var centre = bounds.Center.X;
        // Starting at 1 means scenery is widened or left alone, never narrowed.
        var factor = 1f;
        for (var i = 0; i < frames.Count; i++)
        {
            var halfWidth = sizes(frames[i].Height / 2f, frames[i], puzzle, i) * ScreenAspect;
            var left = centre - (frames[i].X - halfWidth);
            var right = frames[i].X + halfWidth - centre;
            // Each side is the distance from the art's centre to the view's edge over the art's
            // own half width, and the largest ratio over both sides and all frames wins. With art
            // from -1000 to 1000, a frame at X 200 and a half width of 1500, left is 1300 and
            // right 1700, giving 1.3 and 1.7, so the factor is 1.7. The floor of 1 keeps the
            // divisor from reaching zero.
            factor = MathF.Max(factor, MathF.Max(left / MathF.Max(centre - bounds.Min.X, 1f), right / MathF.Max(bounds.Max.X - centre, 1f)));
        }
        var scale = scenery.Transform.LocalScale;
        scenery.Transform.LocalScale = scale with { X = scale.X * factor };
    }

    /// <summary>
    /// Returns null when no usable artwork exists, which callers take as a cue to use or keep the
    /// flat image, or to skip scenery.
    /// </summary>
    public GameObject? GetAssetPrefab(PuzzleAssetVO asset, GameObject holder, bool onBoard)
    {
        var frame = puzzle?.CurrentFrame;
        // The depth is chosen before the artwork is looked up, so a counter moves on even when
        // null is returned; that leaves gaps but keeps the order. Y is negated because puzzle data
        // counts it downwards. Artwork for a piece already placed takes that piece's depth and
        // uses up no counter.
        var pieceZ = CurrentPieceZ;
        (string? folder, Vector3 at) = asset switch
        {
            PuzzleBackgroundVO => (RESOURCES_BACKGROUNDS_DIR, new Vector3(frame?.X ?? 0f, -(frame?.Y ?? 0f), currentBackgroundZ--)),
            PuzzleForegroundVO => (RESOURCES_FOREGROUNDS_DIR, new Vector3(frame?.X ?? 0f, -(frame?.Y ?? 0f), currentForegroundZ--)),
            PuzzleGroupVO => (RESOURCES_GROUPS_DIR, new Vector3(asset.X, -asset.Y, pieceZ)),
            PuzzlePieceVO { DirectToBoard: true } when onBoard => (RESOURCES_PIECES_DIR, new Vector3(asset.X, -asset.Y, currentSlotZ--)),
            PuzzlePieceVO when onBoard => (RESOURCES_PIECES_DIR, new Vector3(asset.X, -asset.Y, pieceZ)),
            PuzzlePieceVO => (RESOURCES_PIECES_DIR, new Vector3(defaultPiecePos.X, defaultPiecePos.Y, currentPieceZ--)),
            _ => ((string?)null, Vector3.Zero),
        };
        GameObject? go = null;
        if (_preloadedPiecesAndGroups && asset is PuzzlePieceVO or PuzzleGroupVO && asset.ID is { } id
            && GameObject.Find(id) is { } found && found.CompareTag(PreloadItemTag))
        {
            // The found object itself is moved into the picture, not a copy, so its animation has
            // to be started over.
            go = found;
            RestartPreloaded(go);
        }
        else if (folder is not null && Engine.Current.Templates.Find(RESOURCES_PUZZLES_PATH + puzzle?.ID + "/" + folder + asset.ID) is { } template)
        {
            go = Instantiate(template);
            if (go is not null && go.GetComponentsInChildren<SpriteRenderer>(true).Any(r => r.Missing))
            {
                // The artwork's own log line named the missing sprite; a piece or group then shows its flat image.
                Log.Info("# Artwork '" + template.Path + "' lacks a sprite; left out");
                Destroy(go);
                go = null;
            }
        }
        if (go is null) return null;
        go.Name = asset.ID ?? "";
        // The world transform is kept on reparenting, and the world position is then set outright,
        // so the holder's own offset does not shift the artwork.
        go.Transform.SetParent(holder.Transform, true);
        go.Transform.Position = at;
        return go;
    }

    /// <summary>
    /// Restarts the first kind of animation found, in the order clips, sprite animator, skeletons;
    /// the later kinds are not touched once an earlier one is present.
    /// </summary>
    private static void RestartPreloaded(GameObject go)
    {
        if (go.GetComponentInChildren<Animation>() is { } clips)
        {
            var bones = go.GetComponentInChildren<BoneAnimation>();
            if (go.Name == "puffer_fish") PlayThenQueue(bones, "puffer fish", "puffer fish idle");
            else if (go.Name == "seahorse") PlayThenQueue(bones, "seahorse_orange_action", "seahorse_orange_idle");
            else clips.Play();
            Log.Info("MY ASSETPREFAB NAME: " + go.Name);
            return;
        }
        if (go.GetComponentInChildren<SpriteAnimator>() is { } animator)
        {
            if (animator.DefaultClip is { } clip) animator.Play(clip);
            return;
        }
        foreach (var reloadable in go.GetComponentsInChildren<Component>().OfType<IReloadableSkeletonAnimation>()) reloadable.ReloadAnimation();
    }

    private static void PlayThenQueue(BoneAnimation? bones, string clip, string next)
    {
        bones?.Play(clip);
        bones?.PlayQueued(next);
    }

    /// <summary>
    /// Always returns an object: without a sprite collection or an id, its renderer is simply given
    /// no sprite.
    /// </summary>
    public GameObject GetAssetImage(PuzzleAssetVO asset, GameObject holder, bool onBoard)
    {
        var go = new GameObject(asset.ID ?? "");
        var sprite = go.AddComponent<SpriteRenderer>();
        var collection = asset is PuzzleGroupVO ? groupSpriteCollection : pieceSpriteCollection;
        if (collection is not null && asset.ID is not null) sprite.SetSprite(collection, asset.ID);
        go.Transform.SetParent(holder.Transform, false);
        Log.Info("# omBoard = " + onBoard);
        var piece = asset as PuzzlePieceVO;
        float z;
        if (onBoard) z = piece is { DirectToBoard: true } ? currentSlotZ-- : CurrentPieceZ;
        else if (piece is { ZOrder: not 0 })
        {
            // A manual order is an offset from the counter and does not use it up: with the
            // counter at -5 and a ZOrder of 2 the piece stands at -3, behind, and the next
            // ordinary piece still gets -5.
            z = currentPieceZ + piece.ZOrder;
            Log.Info("# manual zIndex = " + piece.ZOrder);
        }
        else z = currentPieceZ--;
        go.Transform.Position = onBoard ? new Vector3(asset.X, -asset.Y, z) : new Vector3(defaultPiecePos.X, defaultPiecePos.Y, z);
        // Flat images are scaled to the frame here, whereas artwork from GetAssetPrefab keeps its
        // own scale.
        go.Transform.LocalScale *= FrameScale;
        return go;
    }

    // The depth of the piece just placed when its flat image has given way to its artwork.
    private float CurrentPieceZ => Alive(currentPiece) ? currentPiece!.Transform.Position.Z : _placedZ;

    public GameObject GetAsset(PuzzleAssetVO asset, GameObject holder, bool onBoard) =>
        GetAssetPrefab(asset, holder, onBoard) ?? GetAssetImage(asset, holder, onBoard);
}
