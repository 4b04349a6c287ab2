namespace Seaglass.Game.Core;

using Seaglass.Framework;

/// <summary>An unused view of a leg: nothing sets it up and its physics step does nothing.</summary>
public class LegView : View
{
    public float rotateValue;

    public void init()
    {
    }

    protected override void FixedUpdate()
    {
    }
}
