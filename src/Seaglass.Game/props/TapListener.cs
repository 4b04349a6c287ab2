namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>Adds and removes a DOWN listener on the input item of an object; an object without one is left alone.</summary>
public static class TapListener
{
    public static void Add(GameObject? target, Action<IEvent> callback)
    {
        if (EngineObject.Alive(target)) target!.GetComponent<InputDetectable>()?.dispatcher.AddListener(InputEvent.DOWN, callback);
    }

    /// <summary>Adds the listener until <paramref name="owner"/> is next disabled; the item is looked up now.</summary>
    public static void Listen(Behaviour owner, GameObject? target, Action<IEvent> callback)
    {
        if (EngineObject.Alive(target)) owner.Listen(target!.GetComponent<InputDetectable>()?.dispatcher, InputEvent.DOWN, callback);
    }

    public static void Remove(GameObject? target, Action<IEvent> callback)
    {
        if (EngineObject.Alive(target)) target!.GetComponent<InputDetectable>()?.dispatcher.RemoveListener(InputEvent.DOWN, callback);
    }
}
