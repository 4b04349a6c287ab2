namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>The engine-room girl stands still until tapped, then writes (and requests <see cref="soundName"/> with <see cref="playSound"/>).</summary>
public class EngineGirlView : EventView
{
    public BoneAnimation? anim;
    public bool playSound;
    public string? soundName;

    public void init()
    {
    }

    protected override void OnEnable()
    {
        TapListener.Listen(this, GameObject, Clicked);
        anim?.Stop();
    }

    public void Clicked(IEvent evt)
    {
        anim?.Play("engine room pink girl writing");
        if (playSound) PropSound.Request(soundName);
    }
}
