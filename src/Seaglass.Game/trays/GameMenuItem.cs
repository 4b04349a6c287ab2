namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>A puzzle icon of the tray: named after its puzzle id, it re-sends its CLICK on <see cref="Dispatcher"/> with that id as the data.</summary>
public class GameMenuItem : Behaviour
{
    public const string ResourcesPath = "aquarium/UI/UISpriteCollection";

    private InputDetectable? _inputDetectable;
    private SpriteRenderer? _sprite;

    public IEventDispatcher Dispatcher { get; private set; } = new EventDispatcher();

    public SpriteRenderer? Sprite => _sprite;

    /// <summary>Shows the sprite of that name and becomes tappable; call once, right after adding the component.</summary>
    public void Init(string spriteName)
    {
        GameObject.Name = spriteName;
        Dispatcher = new EventDispatcher();
        _sprite = AddComponent<SpriteRenderer>();
        if (Resources.Load<SpriteCollection>(ResourcesPath) is { } collection) _sprite.SetSprite(collection, spriteName);
        AddComponent<BoxCollider>();
        FitCollider();
        _inputDetectable = AddComponent<InputDetectable>();
        _inputDetectable.dispatcher.AddListener(InputEvent.CLICK, InputClick);
    }

    /// <summary>World width of the icon as drawn.</summary>
    public float WorldWidth => _sprite is null ? 0f : MathF.Abs(_sprite.LocalRect.Width * Transform.LossyScale.X);

    /// <summary>Grows the sprite and its tap area together.</summary>
    public void ScaleSprite(float factor)
    {
        if (_sprite is null) return;
        _sprite.Scale *= factor;
        FitCollider();
    }

    public void InputClick(IEvent evt) => Dispatcher.Dispatch(evt.type, GameObject.Name);

    protected override void OnDestroy() => _inputDetectable?.dispatcher.RemoveListener(InputEvent.CLICK, InputClick);

    private void FitCollider()
    {
        if (_sprite is null || GetComponent<BoxCollider>() is not { } box) return;
        var rect = _sprite.LocalRect;
        box.Size = new Vector3(MathF.Abs(rect.Width), MathF.Abs(rect.Height), 1f);
    }

    private T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
}
