using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>At wake-up moves its object to the local position given for a 3:2 or a 16:9 screen (raw ratio ±0.1); 4:3 and other screens keep it.</summary>
public sealed class AspectPosition : Behaviour
{
    public Vector3 wide16to9LocalPos;
    public Vector3 wide3to2LocalPos;

    protected override void Awake()
    {
        var a = ScreenRatio.Current;
        if (ScreenRatio.Near(a, AspectRatioUtils.threeByTwo)) Transform.LocalPosition = wide3to2LocalPos;
        else if (ScreenRatio.Near(a, AspectRatioUtils.fourByThree)) return;
        else if (ScreenRatio.Near(a, AspectRatioUtils.sixteenByNine)) Transform.LocalPosition = wide16to9LocalPos;
    }
}
