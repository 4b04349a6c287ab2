namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>One touchable body part: a DOWN on its item raises <see cref="touchDown"/>, whose targets the scene sets.</summary>
public class OctopusCompleteSubview : EventView
{
    public UIEvent touchDown = new();

    private readonly Action<IEvent> _touchDown;

    public OctopusCompleteSubview() => _touchDown = TouchDown;

    protected override void OnEnable() => TapListener.Add(GameObject, _touchDown);

    protected override void OnDisable() => TapListener.Remove(GameObject, _touchDown);

    public void TouchDown(IEvent evt) => touchDown.Invoke();
}
