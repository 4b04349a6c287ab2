namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>Keeps its object active only on 19.5:9 screens; tested each time the object is enabled.</summary>
public sealed class ActiveOniPhoneX : Behaviour
{
    protected override void OnEnable()
    {
        if (!(AspectRatioUtils.IsIPhoneX)) GameObject.SetActive(false);
    }
}
