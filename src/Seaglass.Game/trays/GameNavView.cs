namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// The board's way back to the aquarium: the button "aquaButton" in the board's foreground interface layer, just
/// right of and below the view, and the back key, which sends the very same CLICK. Clicks go out on the view's dispatcher.
/// </summary>
public class GameNavView : EventView
{
    public const string AquaButtonName = "aquaButton";
    public const string ForegroundLayerName = "board.uiFg";

    private GameNavItem? _homeItem;
    private AndroidBackButtonBehaviour? _backButton;

    public GameNavItem? homeItem => _homeItem;

    /// <summary>No caller in the game; the mediator builds the buttons.</summary>
    public void init() => CreateNavItems();

    /// <summary>Builds the button once; a second call changes nothing.</summary>
    public void CreateNavItems()
    {
        if (_homeItem is not null) return;
        var item = new GameNavItem(AquaButtonName);
        _homeItem = item;
        item.sprite.Scale *= 1.2f;
        item.transform.SetParent(Transform, false);
        var layer = Layers.IndexOf(ForegroundLayerName);
        if (layer >= 0) item.gameObject.Layer = layer;
        else Log.WarningOnce("nav layer", $"# board layer \"{ForegroundLayerName}\" is not defined; the aquarium button stays on its default layer");
        item.dispatcher.AddListener(InputEvent.CLICK, OnItemClick);
        // The game state pulses this parameter after a finished puzzle; 0 is the sprite's own colours in our shader.
        item.sprite.Material = new Material("sprite");
        item.sprite.Material.SetFloat(Core.AquariumSpaw.OverrideSpriteColor, 0f);
        item.transform.LocalPosition = new Vector3(93f, -93f, -1f);
        Place(item);
        _backButton = item.gameObject.AddComponent<AndroidBackButtonBehaviour>();
        _backButton.OnReturn = () => item.dispatcher.Dispatch(InputEvent.CLICK, AquaButtonName);
    }

    protected override void OnDestroy()
    {
        _homeItem?.dispatcher.RemoveListener(InputEvent.CLICK, OnItemClick);
        base.OnDestroy();
    }

    // This button tests the raw ratio, first match winning, so 1.43 counts as 3:2 here.
    private static void Place(GameNavItem item)
    {
        var ratio = ScreenRatio.Class();
        if (ratio is AspectRatioUtils.threeByTwo or AspectRatioUtils.sixteenByNine)
        {
            item.sprite.Scale = new Vector2(1.7f, 1.7f);
            item.transform.Position += new Vector3(55f, -55f, 0f);
        }
        else if (ratio is AspectRatioUtils.fourByThree)
        {
            item.transform.Position += new Vector3(10f, -10f, 0f);
        }
        else
        {
            item.transform.Position += new Vector3(75f, -75f, 0f);
        }
    }

    private void OnItemClick(IEvent evt) => dispatcher.Dispatch(evt);
}
