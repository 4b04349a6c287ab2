namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>A crane arm that opens and requests "subarm" and "subarm_fx" on every tap.</summary>
public class CraneView : EventView
{
    public BoneAnimation? anim;

    public void init()
    {
    }

    protected override void OnEnable() => TapListener.Listen(this, GameObject, Clicked);

    public void Clicked(IEvent evt)
    {
        anim?.Play("open");
        PropSound.Request("subarm");
        PropSound.Request("subarm_fx");
    }
}
