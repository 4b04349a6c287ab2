namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Puzzle;

/// <summary>
/// The board's overlay of three cheering characters, made once on registration, parked inactive under it on the
/// foreground interface layer. It hears GROUP_COMPLETE but shows no character; the show operations have no caller.
/// </summary>
public class CharacterAnimationView : View
{
    public const string GreenTemplate = "ui/fx/greenguy";
    public const string PinkTemplate = "ui/fx/pinkguy";
    public const string RedTemplate = "ui/fx/redguy";
    public const string LayerName = "board.uiFg";

    public GameObject? greenGuy;
    public GameObject? pinkGuy;
    public GameObject? redGuy;

    private readonly Action<IEvent> _groupComplete;
    private bool _listening;

    public CharacterAnimationView() => _groupComplete = PlayCharacterAnimation;

    /// <summary>Places the overlay under the board scene's root; its characters come when it registers.</summary>
    public static CharacterAnimationView AddTo(Transform parent)
    {
        var go = new GameObject("characterAnimation");
        go.Transform.SetParent(parent, false);
        return go.AddComponent<CharacterAnimationView>();
    }

    public void init()
    {
        PropChannels.ListenBoard(GameBoardEvent.GROUP_COMPLETE, _groupComplete);
        _listening = true;
        AddGreenGuy();
        AddPinkGuy();
        AddRedGuy();
    }

    protected override void OnDisable()
    {
        if (!_listening) return;
        PropChannels.UnlistenBoard(GameBoardEvent.GROUP_COMPLETE, _groupComplete);
        _listening = false;
    }

    public void AddGreenGuy() => greenGuy = AddGuy(GreenTemplate);

    public void AddPinkGuy() => pinkGuy = AddGuy(PinkTemplate);

    public void AddRedGuy() => redGuy = AddGuy(RedTemplate);

    /// <summary>Reads the finished group's puzzle; which character cheers for which puzzle is not settled, so none shows.</summary>
    public void PlayCharacterAnimation(IEvent evt) => Log.Debug("group complete: " + (evt.data as GameBoardEventData)?.puzzleId);

    public void PlayGreenguy() => Show<GreenCharacterView>(greenGuy);

    public void PlayPinkguy() => Show<PinkCharacterView>(pinkGuy);

    public void PlayRedguy() => Show<RedCharacterView>(redGuy);

    private GameObject? AddGuy(string path)
    {
        if (Engine.Current.Templates.Find(path) is not { } template)
        {
            Log.Warning($"character template '{path}' is missing");
            return null;
        }
        var guy = Instantiate(template, Transform);
        if (guy is null) return null;
        var layer = LayerMask.NameToLayer(LayerName);
        if (layer >= 0) guy.Layer = layer;
        guy.SetActive(false);
        return guy;
    }

    private static void Show<T>(GameObject? guy) where T : CharacterView
    {
        if (!Alive(guy)) return;
        guy!.SetActive(true);
        guy.GetComponent<T>()?.Play();
    }
}
