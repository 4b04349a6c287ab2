namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;

/// <summary>
/// Silences the hit-boxes of the board's picture that later pieces hide: a hit-box whose whole area lies inside a placed
/// piece drawn in front of the hit-box's own part takes no more touches: its input item and the views on its object
/// that answer it are switched off. Its collider stays, since the picture's physics may lean on it. Only placed pieces
/// cover: a piece is drawn as the cut it fills, while a group's artwork or a prop leaves open water between its shapes.
/// </summary>
public static class CoveredHitBoxes
{
    /// <summary>
    /// Checks every hit-box under the frame holders ("...Pieces") of <paramref name="boardView"/>; the piece just placed
    /// counts although it has not yet given up its drag, the one waiting in the tray does not.
    /// </summary>
    public static void Silence(Transform boardView, GameObject? justPlaced)
    {
        var holders = boardView.Children.Where(IsHolder).ToList();
        if (holders.Count == 0) return;
        var art = holders.SelectMany(h => h.GameObject.GetComponentsInChildren<SpriteRenderer>())
            .Where(r => r.GameObject.IsAlive && r.Enabled && r.GameObject.ActiveInHierarchy && IsPlacedArt(r.Transform, justPlaced))
            .Select(r => (Part: PartOf(r.Transform), Bounds: r.Bounds))
            .ToList();
        foreach (var item in holders.SelectMany(h => h.GameObject.GetComponentsInChildren<InputDetectable>()))
        {
            if (item is Draggable || !item.GameObject.IsAlive || !item.Enabled || item.GetComponent<Collider>() is not { Enabled: true } box) continue;
            var part = PartOf(item.Transform);
            var depth = part.Position.Z;
            var area = box.Bounds;
            var cover = art.FirstOrDefault(a => a.Part != part && a.Bounds.Center.Z < depth && Contains(a.Bounds, area));
            if (cover.Part is null) continue;
            Log.Info("hit-box '" + item.Name + "' is covered by '" + cover.Part.Name + "'; it takes no more touches");
            item.Enabled = false;
            foreach (var view in item.GetComponents<View>()) view.Enabled = false;
        }
    }

    private static bool IsHolder(Transform t) => t.Name.EndsWith(GameBoardView.PiecesSuffix, StringComparison.Ordinal);

    /// <summary>The part of the picture an object belongs to: its ancestor standing directly in a holder.</summary>
    private static Transform PartOf(Transform t)
    {
        while (t.Parent is { } parent && !IsHolder(parent)) t = parent;
        return t;
    }

    private static bool IsPlacedArt(Transform t, GameObject? justPlaced)
    {
        var part = PartOf(t);
        if (part.GetComponent<PuzzlePieceView>() is null) return false;
        return part.GameObject == justPlaced || part.GetComponent<Draggable>() is not { Enabled: true };
    }

    private static bool Contains(Bounds outer, Bounds inner) =>
        inner.Min.X >= outer.Min.X && inner.Max.X <= outer.Max.X && inner.Min.Y >= outer.Min.Y && inner.Max.Y <= outer.Max.Y;
}
