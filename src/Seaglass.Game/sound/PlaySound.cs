namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using Seaglass.Game.Puzzle;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>Requests <see cref="soundName"/> when its object's input item is pressed, and, if asked, when the board reuses the object.</summary>
public class PlaySound : View, IReloadableSkeletonAnimation
{
    public Method method = Method.TouchDown;

    public bool playOnPreloadItemRelocate;

    public string? soundName;

    public enum Method
    {
        TouchDown = 0,
    }

    /// <summary>The board's reuse of a preloaded object.</summary>
    public void ReloadAnimation()
    {
        if (playOnPreloadItemRelocate) Request();
    }

    protected override void OnEnable()
    {
        var item = GetComponent<InputDetectable>();
        if (item is null)
        {
            Log.Error($"<Error> PlaySound on '{GameObject.Name}' has no input item; it never plays on touch");
            return;
        }
        this.Listen(item.dispatcher, InputEvent.DOWN, TouchDown);
    }

    private void TouchDown(IEvent evt)
    {
        if (method == Method.TouchDown) Request();
    }

    private void Request() => SoundEventData.Play(soundName, () => { });
}
