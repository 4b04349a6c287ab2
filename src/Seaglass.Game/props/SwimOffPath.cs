namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>
/// One swim-off course along x: past <see cref="Border"/> the creature wraps to <see cref="Wrap"/>, and once wrapped,
/// past <see cref="HomeTest"/> it stops at <see cref="HomeStop"/>. Speed is fixed.
/// </summary>
public readonly record struct SwimOffPath(float Border, float Wrap, float HomeTest, float HomeStop)
{
    public const float Speed = 1015f;

    /// <summary>Moves the transform's world x (or its local x) on by one frame of scaled time while it swims.</summary>
    public void Swim(Transform t, bool local, ref bool clickMyBarracuda, ref bool crossedBorder)
    {
        if (!clickMyBarracuda) return;
        var p = local ? t.LocalPosition : t.Position;
        p.X = Step(p.X, Time.DeltaTime, ref clickMyBarracuda, ref crossedBorder);
        if (local) t.LocalPosition = p;
        else t.Position = p;
    }

    /// <summary>Moves x on by one frame; the flags are the swimming and wrapped states.</summary>
    public float Step(float x, float dt, ref bool clickMyBarracuda, ref bool crossedBorder)
    {
        x += Speed * dt;
        if (x > Border)
        {
            crossedBorder = true;
            return Wrap;
        }
        if (crossedBorder && x > HomeTest)
        {
            clickMyBarracuda = false;
            crossedBorder = false;
            return HomeStop;
        }
        return x;
    }

    /// <summary>
    /// The screen-shape flag: on near 3:2 (tested first) and 16:9, off near 4:3, else unchanged.
    /// </summary>
    public static bool ScreenFlag(bool current)
    {
        return ScreenRatio.Class() switch
        {
            AspectRatioUtils.threeByTwo or AspectRatioUtils.sixteenByNine => true,
            AspectRatioUtils.fourByThree => false,
            _ => current,
        };
    }
}
