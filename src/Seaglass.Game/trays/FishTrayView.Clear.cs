/*
 * Lets the editor empty the aquarium from a trash button. A press disables the button and shows an
 * alert; its confirm action runs ClearZelvo, and its completion action enables the button again.
 * ClearZelvo empties the scene, takes back the rewards, rebuilds the rows from the reduced state
 * and then saves.
 */
namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Title;
using InputEvent = Seaglass.Game.Input.InputEvent;

// The editor's trash button: after the alert's confirmation the aquarium is emptied and the rows are rebuilt.
public partial class FishTrayView
{
    /// <summary>The rewards a clear takes back; the octopus stays.</summary>
    public static readonly string[] ClearedRewards =
        [AquariumSpaw.PuzzleBoat, AquariumSpaw.PuzzleSub, AquariumSpaw.PuzzleHerring, AquariumSpaw.PuzzleOrca, AquariumSpaw.PuzzleReef];

    private void BuildClearButton()
    {
        _clearButton = Plane("button.clear", ClearButtonTexture, 100f, Transform);
        if (GameObject.Find("anchorBR") is { } anchor) _clearButton.Transform.SetParent(anchor.Transform, false);
        // Set after parenting, so this world position holds whether or not the anchor exists.
        _clearButton.Transform.Position = AnchorPosition("anchorBR") + new Vector3(-70f, 120f, 0f);
        _clearButton.AddComponent<SphereCollider>().Radius = 50f;
        _clearButton.AddComponent<InputDetectable>().dispatcher.AddListener(InputEvent.DOWN, ClearButtonOnDown);
    }

    public void ClearButtonOnDown(IEvent evt)
    {
        // Keeps a second press from opening another alert; each way out of PresentClearZelvoAlert
        // must lead to enabling it again.
        SetClearButtonEnabled(false);
        PresentClearZelvoAlert();
    }

    public void PresentClearZelvoAlert()
    {
        var template = Engine.Current.Templates.Find(ClearZelvoAlertPrefap);
        var alertObject = template is null ? null : Instantiate(template);
        // The template must carry a component that implements IClearAquariumAlert; an object
        // without one is destroyed and nothing is cleared.
        var alert = alertObject?.GetComponents<IClearAquariumAlert>().FirstOrDefault();
        if (alertObject is null || alert is null)
        {
            // Emptying the aquarium without the child's confirmation is never done.
            Log.Warning("# creature tray: no clear-aquarium alert at \"" + ClearZelvoAlertPrefap + "\"; nothing cleared");
            if (alertObject is not null) Destroy(alertObject);
            SetClearButtonEnabled(true);
            return;
        }
        alertObject.Name = "ClearZelvo.alert";
        if (GameObject.Find("anchorMC") is { } anchor) alertObject.Transform.SetParent(anchor.Transform, false);
        alertObject.Transform.Position = AnchorPosition("anchorMC");
        if (alertObject.GetComponent<SpriteRenderer>() is not null) alertObject.Transform.LocalScale = new Vector3(20f, 20f, 1f);
        alert.ConfirmAction = ClearZelvo;
        alert.CompletitionAction = () => SetClearButtonEnabled(true);
        if (alertObject.GetComponent<PopupDialogAnimations>() is { } popup) popup.Enabled = true;
    }

    public void ClearZelvo()
    {
        if (_aquariumController is { } builder)
        {
            builder.SchoolManager.ClearAllSchools();
            builder.HideSub();
            builder.HideBoat();
            builder.HideReef();
            builder.ClearSpecialEntities();
        }
        // Has to precede the rebuild, because CreateMenuItems asks this state which groups to
        // list. With editor tools on, the groups are listed regardless.
        if (AquariumSpaw.instance is { } state)
            foreach (var id in ClearedRewards) state.ResetShouldSpawn(id);
        RebuildMenuItems();
        AquariumSpaw.instance?.Save();
    }

    public void RebuildMenuItems()
    {
        // Stops the current tray's scrolling and removes the helping hand while that tray still
        // exists.
        CloseTray();
        // Read before the map is cleared. The reef tray is listed under two zones, but either key
        // leads back to the same row; with no match, Beach is used.
        var zone = _zoneToTray.FirstOrDefault(p => p.Value == _currentTray, new(FactsZone.Beach, null!)).Key;
        _zoneToTray.Clear();
        _items.Clear();
        foreach (var tray in new[] { _trayReef, _trayZelvo, _trayDeep })
            if (tray is not null) DestroyImmediate(tray);
        CreateMenuItems();
        // CreateMenuItems has made the reef row current, so the remembered zone's new tray is
        // chosen here.
        _currentTray = _zoneToTray[zone];
    }

    private void SetClearButtonEnabled(bool on)
    {
        if (_clearButton?.GetComponent<InputDetectable>() is { } detectable) detectable.Enabled = on;
    }
}
