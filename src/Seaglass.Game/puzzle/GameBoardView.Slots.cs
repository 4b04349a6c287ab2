/*
 * Builds, updates and destroys the slots that pieces are dropped into, kept in currentSlots.
 * BuildSlot makes a slot with its trigger box and listeners, SyncSlots matches the list to the
 * open pieces, and DestroySpecificSlot takes the listeners off before destroying the object.
 * SyncSlots knows a slot by its name, the piece's ID plus SlotSuffix, so that name must not change
 * while the slot is in use.
 */
namespace Seaglass.Game.Puzzle;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;

public partial class GameBoardView
{
    public const string SlotSuffix = "Slot";

    public void SyncSlots(List<PuzzlePieceVO>? open)
    {
        // A null or empty list leaves the present slots standing; it does not clear them.
        if (open is not { Count: > 0 }) return;
        foreach (var piece in open)
        {
            if (currentSlots.Any(s => Alive(s) && s.Name == piece.ID + SlotSuffix)) continue;
            currentSlots.Add(BuildSlot(piece));
        }
        var wanted = open.Select(p => p.ID + SlotSuffix).ToHashSet(StringComparer.Ordinal);
        // Copied with ToList because the loop removes from currentSlots. With slots B and C and
        // open pieces A and B, A is built and C goes, leaving B, A.
        foreach (var slot in currentSlots.Where(s => !Alive(s) || !wanted.Contains(s.Name)).ToList())
        {
            currentSlots.Remove(slot);
            DestroySpecificSlot(slot);
        }
    }

    public void DestroySpecificSlot(GameObject slot)
    {
        if (!Alive(slot)) return;
        if (slot.GetComponent<CollisionTriggerable>() is { } trigger)
        {
            trigger.dispatcher.RemoveListener(CollisionEvent.TRIGGER_ENTER, OnSlotEnter);
            trigger.dispatcher.RemoveListener(CollisionEvent.TRIGGER_EXIT, OnSlotExit);
        }
        Destroy(slot);
    }

    /// <summary>
    /// Builds a slot for the last piece in the list, without checking whether it already has one.
    /// </summary>
    public GameObject? CreateSlot(List<PuzzlePieceVO> list)
    {
        if (list.Count == 0) return null;
        var slot = BuildSlot(list[^1]);
        currentSlots.Add(slot);
        return slot;
    }

    public void CreateSlots(List<PuzzlePieceVO> list)
    {
        foreach (var piece in list) currentSlots.Add(BuildSlot(piece));
    }

    /// <summary>The piece's silhouette in the slot colour, with its trigger box, in the frame's slots holder.</summary>
    private GameObject BuildSlot(PuzzlePieceVO piece)
    {
        var go = new GameObject(piece.ID + SlotSuffix);
        var frameId = puzzle?.CurrentFrame?.ID;
        var holder = Transform.Find(frameId + SlotsSuffix) ?? Holder(frameId + SlotsSuffix, Transform).Transform;
        go.Transform.SetParent(holder, false);
        var sprite = go.AddComponent<SpriteRenderer>();
        if (pieceSpriteCollection is not null && piece.ID is not null) sprite.SetSprite(pieceSpriteCollection, piece.ID);
        var slotColor = (puzzle?.SlotColor ?? Color32.Black).ToColor();
        sprite.Color = slotColor;
        var material = PieceMaterial.Blend(sprite);
        material.SetColor(PieceMaterial.GlowColor, new Color(1f, 1f, 1f, 0f));
        // Our sprite shader mixes the override colour by its alpha: the slot colour, opaque, makes the silhouette.
        material.SetColor(PieceMaterial.OverrideColor, slotColor.WithAlpha(1f));
        var box = go.AddComponent<BoxCollider>();
        var rect = sprite.LocalRect;
        box.Size = new Vector3(rect.Width, rect.Height, -400f);
        box.IsTrigger = true;
        go.AddComponent<PuzzleSlotView>().data = piece;
        var trigger = go.AddComponent<CollisionTriggerable>();
        trigger.dispatcher.AddListener(CollisionEvent.TRIGGER_ENTER, OnSlotEnter);
        trigger.dispatcher.AddListener(CollisionEvent.TRIGGER_EXIT, OnSlotExit);
        // The piece's y counts downwards, so it is negated: (120, 300) lands at (120, -300). Each
        // new slot lies one unit nearer than the one before, which keeps overlapping slots from
        // sharing a depth.
        go.Transform.Position = new Vector3(piece.X, -piece.Y, currentSlotZ--);
        go.Transform.LocalScale *= FrameScale;
        return go;
    }
}
