using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>A draggable whose rigid body gets an upward impulse each frame the dragging finger's point rises (twice the rise, at most 6000); nothing while not dragged.</summary>
public class BoatDraggable : Draggable
{
    private const float MaxImpulse = 6000f;

    public Vector3 prevPos;

    protected override void Update()
    {
        // Only the finger pushes: the body's own rise must not feed back into impulses.
        if (!isActive)
        {
            prevPos = Transform.Position;
            return;
        }
        var p = CalculateNewPosition();
        var rise = p.Y - prevPos.Y;
        if (rise > 0f && GetComponent<Rigidbody>() is { } body)
            body.AddForce(Vector3.UnitY * MathF.Min(2f * rise, MaxImpulse), ForceMode.Impulse);
        prevPos = p;
    }
}
