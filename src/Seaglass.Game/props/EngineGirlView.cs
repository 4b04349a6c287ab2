namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>The engine-room girl stands still until tapped, then writes (and requests <see cref="soundName"/> with <see cref="playSound"/>).</summary>
public class EngineGirlView : EventView
{
    public BoneAnimation? anim;
    public bool playSound;
    public string? soundName;

    private readonly Action<IEvent> _clicked;

    public EngineGirlView() => _clicked = Clicked;

    public void init()
    {
    }

    protected override void OnEnable()
    {
        TapListener.Add(GameObject, _clicked);
        anim?.Stop();
    }

    protected override void OnDisable() => TapListener.Remove(GameObject, _clicked);

    public void Clicked(IEvent evt)
    {
        anim?.Play("engine room pink girl writing");
        if (playSound) PropSound.Request(soundName);
    }
}
