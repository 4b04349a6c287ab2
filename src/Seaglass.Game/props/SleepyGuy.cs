namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>The boat's sleeper: a tap requests "boatsleeping" and nothing else.</summary>
public class SleepyGuy : EventView
{
    // Scene fields that no operation reads.
    public BoneAnimation? anim;
    public ParticleSystem? particles;
    public float lastTime;

    private readonly Action<IEvent> _clicked;

    public SleepyGuy() => _clicked = Clicked;

    public void init()
    {
    }

    protected override void OnEnable() => TapListener.Add(GameObject, _clicked);

    protected override void OnDisable() => TapListener.Remove(GameObject, _clicked);

    public void Clicked(IEvent evt) => PropSound.Request("boatsleeping");
}
