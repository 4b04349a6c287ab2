/*
 * UpdateDrag slides the icon up until the pointer passes a threshold, then CreateItem makes the
 * item under the finger and later updates steer it. InputRelease ends the drag and LetGo turns the
 * item over from the menu camera's world to the aquarium camera's. _itemCreated and
 * _creationFailed carry the phase between calls: with neither set the icon is still sliding, and
 * the release clears whichever is set.
 */
namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Sound;

// The drag: the icon slides in its row, then the item it makes follows the finger and is let go into the water.
public partial class FishTrayIcon
{
    public const int HerringCompanions = 6;

    public void UpdateDrag()
    {
        globalDragPhase = true;
        _fishTrayView?.ResetTrayShowStart();
        var pointer = Input.MousePosition;
        if (!_itemCreated && !_creationFailed)
        {
            // Compared with the raw pointer, so the threshold is in screen units, not world units.
            if (pointer.Y > _createItemThresholdY)
            {
                // Hidden before the attempt: a failure restores the scale at once, a success
                // leaves the icon hidden until the release.
                Transform.LocalScale = Vector3.Zero;
                CreateItem();
                if (_itemCreated) _fishTrayView?.FishTrayIconMovedBeyondThreshold(this);
                return;
            }
            if (_menuCamera is null) return;
            // The third value is the distance from the camera to the icon's plane: an icon at z 10
            // and a camera at z -100 give 110.
            var world = _menuCamera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, Transform.Position.Z - _menuCamera.Transform.Position.Z));
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, world.Y, p.Z);
            var local = Transform.LocalPosition;
            // The icon can be pulled up but not below its row.
            if (local.Y < 0f) Transform.LocalPosition = new Vector3(local.X, 0f, local.Z);
            return;
        }
        // After a failed attempt _newItem is null, so the rest of the drag does nothing.
        if (!Alive(_newItem) || _menuCamera is null) return;
        var z = _newItem!.Transform.Position.Z;
        var goal = _menuCamera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, z - _menuCamera.Transform.Position.Z));
        goal.Z = z;
        // An item without a fish script counts as carried too, otherwise nothing would move it.
        if (PlacedDirectly) _newItem.Transform.Position = goal;
        else _newItemFishScript?.SetTarget(goal);
    }

    // Food, bubbles, divers and the plain glowing deep creatures are carried; the rest swim after the finger.
    private bool PlacedDirectly =>
        _itemType is ItemType.Food or ItemType.Bubble or ItemType.Diver
        || (_itemType == ItemType.Deep && !Fishes.SmoothDeepNames.Contains(Name))
        || _newItemFishScript is null;

    private bool IsCreature => _itemType is ItemType.Fish or ItemType.Mammal or ItemType.Deep or ItemType.Jelly;

    public void CreateItem()
    {
        // A release leaves the last item in these fields, so they are cleared before a new attempt
        // can fail.
        _newItem = null;
        _newItemFishScript = null;
        switch (_itemType)
        {
            case ItemType.Food:
                // Food makes nothing new: the scene's shaker is switched on and borrowed as the
                // item.
                var food = FindObjectOfType<FishFood>();
                food?.Enable();
                _newItem = food?.GameObject;
                break;
            case ItemType.Bubble:
                new SoundEventData("bubble_grow", null, 1f, SoundEventData.DefaultChannel).Play();
                _newItem = Instantiate(BubblePrefab);
                if (_newItem is not null) _newItem.Transform.LocalScale = new Vector3(Rng.Range(0.4f, 1f));
                break;
            default:
                _newItem = _aquariumController?.CreateAnimal(Name);
                break;
        }
        if (_newItem is null)
        {
            // The kind cannot be made here (not in the game, over its limit, or no shaker): the icon comes back.
            Log.WarningOnce("fishtray make " + Name, $"# creature tray: \"{Name}\" could not be made; nothing placed");
            // Blocks another try until the release; with _itemCreated still false, the tray view
            // is not told that the icon crossed the threshold.
            _creationFailed = true;
            Transform.LocalScale = InitialScale;
            return;
        }
        // Stays null for food, bubbles and divers, which makes the later fish steps skip them.
        _newItemFishScript = IsCreature ? _newItem.GetComponent<Fish>() : null;
        if (IsCreature) _newItem.Transform.LocalScale = CreationScale(_newItemFishScript);
        SetLayer(_newItem, 0);
        if (_menuCamera is not null)
        {
            var p = Input.MousePosition;
            var z = _newItem.Transform.Position.Z;
            var at = _menuCamera.ScreenToWorldPoint(new Vector3(p.X, p.Y, z - _menuCamera.Transform.Position.Z));
            _newItem.Transform.Position = new Vector3(at.X, at.Y, z);
        }
        if (_newItemFishScript is { } fish)
        {
            fish.DragMode = true;
            fish.RescaleOnUpdate = false;
            // Must follow the move to the finger, so that the fish's first target is the spot it
            // is already at.
            fish.SetTarget(_newItem.Transform.Position);
        }
        if (_fingerCam is not null) _fingerCam.DragTrayItem = _newItem;
        _itemCreated = true;
        _aquariumController?.ReplaceSavegameWithCurrentState();
    }

    /// <summary>
    /// The first matching case wins, so Barracuda and Lion get 0.8 whatever the name lists say.
    /// These are drag sizes only; a plain fish at 1.9 shrinks to 1 in Drop, and a plain deep
    /// creature goes from 0.6 to 0.5.
    /// </summary>
    private Vector3 CreationScale(Fish? fish)
    {
        var recover = fish?.RecoverScale ?? Vector3.One;
        return _itemType switch
        {
            ItemType.Fish when Name is Fishes.Barracuda or Fishes.Lion => new Vector3(0.8f, 0.8f, 1f),
            ItemType.Fish when Fishes.SmoothFishNames.Contains(Name) => recover,
            ItemType.Fish => new Vector3(1.9f, 1.9f, 1f),
            ItemType.Mammal => recover,
            ItemType.Deep when Fishes.SmoothDeepNames.Contains(Name) => recover,
            ItemType.Deep => new Vector3(0.6f, 0.6f, 1f),
            _ => Vector3.One,
        };
    }

    public void InputRelease(IEvent evt)
    {
        if (!_held) return;
        globalDragPhase = false;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, 0f, local.Z);
        if (_fingerCam is not null) _fingerCam.IgnoreInput = false;
        Unsubscribe();
        // CreateItem has already restored the icon's scale, and a failed drag is not reported as a
        // tap.
        if (_creationFailed)
        {
            _creationFailed = false;
            return;
        }
        // The pointer never passed the threshold, so this release counts as a tap on the tray.
        if (!_itemCreated)
        {
            _fishTrayView?.ScrollableTrayTaped();
            return;
        }
        Transform.ScaleTo(InitialScale, 0.3f);
        if (_fingerCam is not null) _fingerCam.DragTrayItem = null;
        _itemCreated = false;
        var item = _newItem;
        if (_itemType == ItemType.Food)
        {
            item?.GetComponent<FishFood>()?.Disable();
            _fishTrayView?.FishTrayIconTouchUpBeyondThreshold(this);
            // Returns before LetGo, so the shaker stays in the menu camera's world and shrinks
            // away there.
            return;
        }
        if (Alive(item)) LetGo(item!);
        _fishTrayView?.FishTrayIconTouchUpBeyondThreshold(this);
    }

    /// <summary>
    /// The order matters: Initialize, NewTarget and the herring school come after MoveIntoAquarium,
    /// because before it the item's position belongs to the menu camera's world.
    /// </summary>
    private void LetGo(GameObject item)
    {
        SetLayer(item, aquariumController.AquariumLayer);
        if (_itemType == ItemType.Bubble)
        {
            // Bubbles are created at 0.4 to 1, so this brings them to between 0.72 and 1.8.
            item.Transform.LocalScale *= 1.8f;
            item.GetComponent<Bubble>()?.SetAnimationLayer(aquariumController.LayerName);
        }
        if (_newItemFishScript is { } fish) Drop(fish);
        MoveIntoAquarium(item);
        if (_itemType == ItemType.Diver) item.GetComponent<AquariumDragObject>()?.Initialize();
        if (_newItemFishScript is not { } swimmer) return;
        swimmer.Mode = Fish.ModeWandering;
        swimmer.ResetChoice();
        swimmer.NewTarget(false, false, true, false);
        if (Name == Fishes.Herring) SpawnHerringSchool(item.Transform.Position);
    }

    // A springy grow into the front layer: from twice the rest size for the animated kinds, else to 1 (0.5 in the deep).
    private void Drop(Fish fish)
    {
        var goal = _itemType == ItemType.Deep ? new Vector3(0.5f, 0.5f, 1f) : Vector3.One;
        if (_itemType == ItemType.Jelly) fish.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        // Checked last, so the name lists override the goals above: a recover scale of 0.7 starts
        // at 1.4 and settles at 0.7, while a jelly outside them goes from 2 to 1.
        if (Fishes.SmoothFishNames.Contains(Name) || Fishes.MammalNames.Contains(Name) || Fishes.SmoothDeepNames.Contains(Name))
        {
            fish.Transform.LocalScale = 2f * fish.RecoverScale;
            goal = fish.RecoverScale;
        }
        fish.ResetVelocityAndEase();
        fish.StopShake();
        fish.DragMode = false;
        fish.RescaleOnUpdate = false;
        fish.AddReefOffset = Fish.FrontLayer;
        fish.Transform.ScaleTo(goal, 1.3f).SetEase(Ease.OutElastic).OnComplete(() =>
        {
            // Rescaling stays off from creation until this tween ends, so the two do not compete
            // for the scale; the fish may be gone by then.
            if (Alive(fish)) fish.RescaleOnUpdate = true;
        });
        new SoundEventData("placefish", null, 1f, SoundEventData.DefaultChannel).Play();
    }

    /// <summary>
    /// Keeps the item at the same spot on the screen while its world coordinates change from one
    /// camera to the other. Its z is kept, and with either camera missing it does not move.
    /// </summary>
    private void MoveIntoAquarium(GameObject item)
    {
        if (_menuCamera is null || _aquariumCamera is null) return;
        var p = item.Transform.Position;
        var screen = _menuCamera.WorldToScreenPoint(p);
        var world = _aquariumCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, p.Z - _aquariumCamera.Transform.Position.Z));
        item.Transform.Position = new Vector3(world.X, world.Y, p.Z);
    }

    public void SpawnHerringSchool(Vector3 position)
    {
        for (var i = 0; i < HerringCompanions; i++)
        {
            // Each companion is tried on its own, so one that cannot be made does not stop the
            // others; with the dropped fish the school has at most seven.
            if (_aquariumController?.CreateAnimal(Fishes.Herring) is not { } herring) continue;
            herring.Transform.Position = position;
            if (herring.GetComponent<Fish>() is not { } fish) continue;
            // A random start position would undo the placement beside the dropped fish.
            fish.GetRandomPosOnStart = false;
            fish.NewTarget(false, false, true, false);
        }
    }

    /// <summary>
    /// Reaches the item and its direct children; deeper descendants keep their layer.
    /// </summary>
    private static void SetLayer(GameObject item, int layer)
    {
        item.Layer = layer;
        foreach (var child in item.Transform.Children) child.GameObject.Layer = layer;
    }
}
