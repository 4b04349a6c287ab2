namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>One touchable body part: a DOWN on its item raises <see cref="touchDown"/>, whose targets the scene sets.</summary>
public class OctopusCompleteSubview : EventView
{
    public UIEvent touchDown = new();

    protected override void OnEnable() => TapListener.Listen(this, GameObject, TouchDown);

    public void TouchDown(IEvent evt) => touchDown.Invoke();
}
