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

    public void init()
    {
    }

    protected override void OnEnable() => TapListener.Listen(this, GameObject, Clicked);

    public void Clicked(IEvent evt) => PropSound.Request("boatsleeping");
}
