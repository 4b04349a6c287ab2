using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// Moves its object under velocity, forces and gravity at each fixed step (semi-implicit Euler; drag divides the
/// velocity by 1 + drag × step). Angular velocity is in radians per second about world axes; torque is divided by the
/// mass (every body turns like a unit-radius one). A kinematic body is moved only by the game (transform, MovePosition)
/// but still counts as a body for contacts. Non-finite values are refused with a log line.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _force;
    private Vector3 _acceleration;
    private Vector3 _velocityChange;
    private Vector3 _torque;
    private Vector3 _angularAcceleration;
    private Vector3 _angularVelocityChange;
    private Vector3? _movePosition;
    private Quaternion? _moveRotation;

    internal int Slot { get; set; } = -1;

    internal PhysicsWorld? World { get; set; }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) { Refuse("mass", value); return; }
            _mass = value;
        }
    }

    public float Drag
    {
        get => _drag;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) { Refuse("drag", value); return; }
            _drag = value;
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) { Refuse("angular drag", value); return; }
            _angularDrag = value;
        }
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            if (!IsFinite(value)) { Refuse("velocity", value); return; }
            _velocity = value;
            IsSleeping = false;
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            if (!IsFinite(value)) { Refuse("angular velocity", value); return; }
            _angularVelocity = value;
            IsSleeping = false;
        }
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>A sleeping body is not integrated until woken by a force, a velocity or <see cref="WakeUp"/>.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>The object's world position; setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force)) { Refuse("force", force); return; }
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: _velocityChange += force / _mass; break;
            default: _velocityChange += force; break;
        }
        IsSleeping = false;
    }

    /// <summary>Adds a force given in the object's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force)) { Refuse("force", force); return; }
        AddForce(Transform.TransformDirection(force), mode);
    }

    /// <summary>Adds a torque about world axes; the modes act as for forces, with the mass standing for inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque)) { Refuse("torque", torque); return; }
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            case ForceMode.Impulse: _angularVelocityChange += torque / _mass; break;
            default: _angularVelocityChange += torque; break;
        }
        IsSleeping = false;
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque)) { Refuse("torque", torque); return; }
        AddTorque(Transform.TransformDirection(torque), mode);
    }

    /// <summary>Moves the body to the world position at the next fixed step.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFinite(position)) { Refuse("position", position); return; }
        _movePosition = position;
    }

    /// <summary>Turns the body to the world rotation at the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!float.IsFinite(rotation.X) || !float.IsFinite(rotation.Y) || !float.IsFinite(rotation.Z) || !float.IsFinite(rotation.W) || rotation.LengthSquared() == 0f)
        {
            Log.Warning($"Rigidbody '{Name}': refused rotation {rotation}");
            return;
        }
        _moveRotation = Quaternion.Normalize(rotation);
    }

    public void Sleep()
    {
        IsSleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        ClearForces();
    }

    public void WakeUp() => IsSleeping = false;

    internal override void Activated() => GameObject.Engine.Physics.Register(this);

    internal override void Deactivated() => World?.Unregister(this);

    /// <summary>Advances the body by one fixed step.</summary>
    internal void Integrate(float dt, Vector3 gravity)
    {
        var t = Transform;
        if (_movePosition is { } p)
        {
            t.Position = p;
            _movePosition = null;
        }
        if (_moveRotation is { } q)
        {
            t.Rotation = q;
            _moveRotation = null;
        }
        if (IsKinematic || IsSleeping)
        {
            ClearForces();
            return;
        }

        var v = _velocity + _velocityChange + ((UseGravity ? gravity : Vector3.Zero) + _force / _mass + _acceleration) * dt;
        v *= 1f / (1f + _drag * dt);
        var w = _angularVelocity + _angularVelocityChange + (_torque / _mass + _angularAcceleration) * dt;
        w *= 1f / (1f + _angularDrag * dt);
        ClearForces();
        v *= PositionMask();
        w *= RotationMask();
        if (!IsFinite(v) || !IsFinite(w))
        {
            Log.Warning($"Rigidbody '{Name}': velocity overflowed; stopped");
            v = Vector3.Zero;
            w = Vector3.Zero;
        }
        _velocity = v;
        _angularVelocity = w;

        if (v != Vector3.Zero) t.Position += v * dt;
        var angle = w.Length() * dt;
        if (angle > 0f) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * t.Rotation;
    }

    /// <summary>1 on the axes the body may move along, 0 on frozen ones.</summary>
    internal Vector3 PositionMask() => new(
        (Constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
        (Constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
        (Constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);

    private Vector3 RotationMask() => new(
        (Constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : 1f,
        (Constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : 1f,
        (Constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : 1f);

    /// <summary>Sets the velocity from contact resolution, bypassing the wake-up.</summary>
    internal void SetResolvedVelocity(Vector3 v) => _velocity = v;

    internal bool IsDynamic => !IsKinematic;

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private void ClearForces()
    {
        _force = _acceleration = _velocityChange = Vector3.Zero;
        _torque = _angularAcceleration = _angularVelocityChange = Vector3.Zero;
    }

    private void Refuse(string what, object value) => Log.Warning($"Rigidbody '{Name}': refused {what} {value}");
}
