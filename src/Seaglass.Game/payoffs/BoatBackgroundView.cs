/*
 * Keeps the sky's state and height in step: both transitions record the new state first and then
 * start the slide, so state names where the sky is heading, not where it is.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>The race's sky: starts in daylight at <see cref="dayY"/>; <see cref="switchLight"/> slides it to night (30 s) or back to day (10 s).</summary>
public class BoatBackgroundView : EventView
{
    public const float NightSeconds = 30f;
    public const float DaySeconds = 10f;

    public enum State
    {
        DAY = 0,
        NIGHT = 1,
    }

    public float nightY = -5775f;
    public float dayY = 500f;
    public State state;

    protected override void Start()
    {
        base.Start();
        state = State.DAY;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, dayY, p.Z);
    }

    public void dayTransition()
    {
        state = State.DAY;
        Slide(dayY, DaySeconds);
    }

    public void nightTransition()
    {
        state = State.NIGHT;
        Slide(nightY, NightSeconds);
    }

    [Callable]
    public void switchLight()
    {
        if (state == State.NIGHT) dayTransition();
        else nightTransition();
    }

    /// <summary>
    /// Only the height changes; x and z are held at their values when the slide starts. From 500 to
    /// -5775 is 6275 units, so a full nightfall averages about 209 units a second and a full return
    /// about 628.
    /// </summary>
    private void Slide(float y, float seconds)
    {
        var p = Transform.Position;
        Transform.MoveTo(new Vector3(p.X, y, p.Z), seconds);
    }
}
