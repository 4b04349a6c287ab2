namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>A crane arm that opens and requests "subarm" and "subarm_fx" on every tap.</summary>
public class CraneView : EventView
{
    public BoneAnimation? anim;

    private readonly Action<IEvent> _clicked;

    public CraneView() => _clicked = Clicked;

    public void init()
    {
    }

    protected override void OnEnable() => TapListener.Add(GameObject, _clicked);

    protected override void OnDisable() => TapListener.Remove(GameObject, _clicked);

    public void Clicked(IEvent evt)
    {
        anim?.Play("open");
        PropSound.Request("subarm");
        PropSound.Request("subarm_fx");
    }
}
