namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>One physical spring of a <see cref="Water"/>: moves its object's world y each physics step, held within bounds around its start height.</summary>
public class SpringScript : Behaviour
{
    public float TargetY;
    public float Speed;
    public float Displacement;
    public float Damping;
    public float Tension;
    public int ID;
    public Water? Water;
    public Vector3 OriginalPosition;
    public float MaxDecrease;
    public float MaxIncrease;

    private bool _hasOrigin;

    protected override void Start() => KeepOrigin();

    protected override void FixedUpdate()
    {
        // A physics step can come before the first frame's start; the start height is the height before any step.
        KeepOrigin();
        var t = Transform;
        var p = t.Position;
        var x = TargetY - p.Y;
        Speed += x * Tension - Speed * Damping;
        Displacement = x;
        p.Y += Speed;
        if (p.Y < OriginalPosition.Y + MaxDecrease)
        {
            p.Y = OriginalPosition.Y + MaxDecrease;
            Speed = 0f;
        }
        if (p.Y > OriginalPosition.Y + MaxIncrease)
        {
            p.Y = OriginalPosition.Y + MaxIncrease;
            Speed = 0f;
        }
        t.Position = p;
    }

    public override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidbody;
        if (body is null || Water is null) return;
        Water.Splash(body.Velocity.Y, ID, other.Transform);
    }

    private void KeepOrigin()
    {
        if (_hasOrigin) return;
        OriginalPosition = Transform.Position;
        _hasOrigin = true;
    }
}
