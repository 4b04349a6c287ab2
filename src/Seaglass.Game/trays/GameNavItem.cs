/*
 * Makes a clickable sprite object from a plain class rather than a component. The constructor
 * names the object first, because Init picks the sprite by that name. A click then goes from
 * inputDetectable through OnClick to the item's own dispatcher.
 */
namespace Seaglass.Game.Trays;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// One board navigation button: a new scene object named after its id, showing the like-named sprite of
/// "menu/navSpriteCollection", that re-sends its CLICK on <see cref="dispatcher"/> with its name as the data.
/// </summary>
public sealed class GameNavItem
{
    public const string RESOURCES_MENU_PATH = "menu/";

    private readonly GameObject _gameObject;
    private readonly EventDispatcher _dispatcher = new();

    public SpriteCollection? navSpriteCollection;
    public InputDetectable inputDetectable = null!;
    public SpriteRenderer sprite = null!;

    public GameNavItem(string id)
    {
        _gameObject = new GameObject(id);
        Init();
    }

    public string name
    {
        get => _gameObject.Name;
        set => _gameObject.Name = value;
    }

    public GameObject gameObject => _gameObject;

    public IEventDispatcher dispatcher => _dispatcher;

    public Transform transform => _gameObject.Transform;

    private void Init()
    {
        navSpriteCollection = Resources.Load<SpriteCollection>(RESOURCES_MENU_PATH + "navSpriteCollection");
        sprite = _gameObject.AddComponent<SpriteRenderer>();
        if (navSpriteCollection is not null) sprite.SetSprite(navSpriteCollection, _gameObject.Name);
        // Measured after the sprite is set, so the collider takes that sprite's size; Abs keeps it
        // positive if the rect is mirrored.
        var size = sprite.LocalRect;
        _gameObject.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(MathF.Abs(size.Width), MathF.Abs(size.Height), 1f);
        inputDetectable = _gameObject.AddComponent<InputDetectable>();
        inputDetectable.dispatcher.AddListener(InputEvent.CLICK, OnClick);
    }

    /// <summary>
    /// The name is read at click time, so renaming the item changes the data sent but not the
    /// sprite shown.
    /// </summary>
    private void OnClick(IEvent evt) => _dispatcher.Dispatch(evt.type, _gameObject.Name);
}
