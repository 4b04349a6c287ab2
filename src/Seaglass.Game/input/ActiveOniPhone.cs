namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>Keeps its object active only on screens that are neither 4:3 nor 19.5:9; tested each time the object is enabled.</summary>
public sealed class ActiveOniPhone : Behaviour
{
    protected override void OnEnable()
    {
        if (!(!AspectRatioUtils.Is4By3 && !AspectRatioUtils.IsIPhoneX)) GameObject.SetActive(false);
    }
}
