namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>Keeps its object active only on 4:3 screens; tested each time the object is enabled.</summary>
public sealed class ActiveOniPad : Behaviour
{
    protected override void OnEnable()
    {
        if (!(AspectRatioUtils.Is4By3)) GameObject.SetActive(false);
    }
}
