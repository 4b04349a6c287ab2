/*
 * Each physics step first wraps the object at the left edge, then handles the water until done is
 * set. Below the level it limits the fall and remembers the dip in hasSunk, without which a body
 * still above the water would be laid to rest at once.
 */
namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Development aid: a body that sinks at a capped speed below <see cref="WaterLevel"/> and, once back above it, is laid to rest solid.</summary>
public class SinkObject : Behaviour
{
    public float WaterLevel;
    public float SinkSpeed;
    public bool hasSunk;
    public bool done;
    public bool isSinkObject;
    public float upForce;
    public Vector3 left;
    public Vector3 right;

    protected override void Start() => (left, right) = Ship.ScreenBottomCorners(Transform);

    protected override void FixedUpdate()
    {
        var renderer = GetComponent<Renderer>();
        var bounds = renderer?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);
        var p = Transform.Position;
        if (p.X < left.X) Transform.Position = p = new Vector3(right.X - bounds.Size.X, p.Y, p.Z);
        if (done) return;
        var body = GetComponent<Rigidbody>();
        if (p.Y < WaterLevel)
        {
            hasSunk = true;
            if (body is not null && body.Velocity.Y < SinkSpeed)
            {
                // Unless isSinkObject is set, the limit shifts by upForce on each step that
                // applies it. From -2 with upForce 0.1, about 20 such steps bring it to 0, and
                // further ones push the body upwards.
                if (!isSinkObject) SinkSpeed += upForce;
                Log.Info("SinkSpeed: " + SinkSpeed);
                body.Velocity = new Vector3(body.Velocity.X, SinkSpeed, body.Velocity.Z);
            }
        }
        else if (hasSunk)
        {
            Transform.Position = new Vector3(p.X, bounds.Size.Y / 2f, 0.2f);
            SinkSpeed = 0f;
            if (TryGetComponent<Collider>(out var collider)) collider.IsTrigger = false;
            done = true;
        }
    }
}
