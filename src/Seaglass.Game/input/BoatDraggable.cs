using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>A draggable whose rigid body gets an upward impulse each frame its target point rises (twice the rise, at most 6000).</summary>
public class BoatDraggable : Draggable
{
    private const float MaxImpulse = 6000f;

    public Vector3 prevPos;

    protected override void Update()
    {
        var p = CalculateNewPosition();
        var rise = p.Y - prevPos.Y;
        if (rise > 0f && GetComponent<Rigidbody>() is { } body)
            body.AddForce(Vector3.UnitY * MathF.Min(2f * rise, MaxImpulse), ForceMode.Impulse);
        prevPos = p;
    }
}
