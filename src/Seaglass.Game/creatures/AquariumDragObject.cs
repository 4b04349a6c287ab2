using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// Base of the characters the child drags with a finger (octopus, divers): a rectangle the target is clamped to, a
/// target point at depth -300, touch wiring of the object's own <see cref="InputDetectable"/> (DOWN calls
/// <see cref="Click"/>, RELEASE calls <see cref="Up"/>), a steady move towards the target and rotation steps.
/// </summary>
public class AquariumDragObject : Behaviour
{
    public const float DragDepth = -300f;

    public float Speed = 100f;
    public float RotSpeed = 100f;
    public bool ReverseXRotation;
    public Transform? ColliderCenter;
    public float distance = 100f;
    public InputDetectable? inputDetectable;
    public Camera? scrollCam;

    protected BoxCollider? _boxCollider;
    protected Rect _boundaries;
    protected Vector3 _target;

    /// <summary>Writing clamps x and y into the rectangle (either sign of height) and puts z at -300.</summary>
    public Vector3 Target
    {
        get => _target;
        set
        {
            var b = _boundaries;
            var x = Math.Clamp(value.X, MathF.Min(b.X, b.X + b.Width), MathF.Max(b.X, b.X + b.Width));
            var y = Math.Clamp(value.Y, MathF.Min(b.Y, b.Y + b.Height), MathF.Max(b.Y, b.Y + b.Height));
            _target = new Vector3(x, y, DragDepth);
        }
    }

    /// <summary>The rectangle <see cref="Target"/> clamps to; subclasses set it from their bounds query.</summary>
    public Rect DragBounds
    {
        get => _boundaries;
        set => _boundaries = value;
    }

    public BoxCollider? BoxCollider => _boxCollider;

    public void ForceTargetRaw(float x, float y, float z) => _target = new Vector3(x, y, z);

    public virtual void Initialize()
    {
    }

    public virtual void Click()
    {
    }

    public virtual void Up()
    {
    }

    protected override void OnEnable()
    {
        _boxCollider = GetComponent<BoxCollider>();
        scrollCam = GameObject.Find("aquarium.camera")?.GetComponent<Camera>();
        inputDetectable = GetComponent<InputDetectable>() ?? inputDetectable;
        if (inputDetectable is null)
        {
            Log.WarningOnce($"drag:{Name}", $"# AquariumDragObject '{Name}' has no InputDetectable; it cannot be touched");
            return;
        }
        this.Listen(inputDetectable.dispatcher, InputEvent.DOWN, Click);
        this.Listen(inputDetectable.dispatcher, InputEvent.RELEASE, Up);
    }

    protected override void Update()
    {
        if (Alive(ColliderCenter) && Alive(_boxCollider)) _boxCollider!.Center = ColliderCenter!.LocalPosition;
    }

    public void SetColliderEnabled(bool on)
    {
        if (Alive(_boxCollider)) _boxCollider!.Enabled = on;
    }

    public void MakeFingerCamFollowMe()
    {
        if (FingerCamera() is { } cam) cam.DragSubmarine = GameObject;
    }

    public void StopFingerCamFollowMe()
    {
        if (FingerCamera() is { } cam && cam.DragSubmarine == GameObject) cam.DragSubmarine = null;
    }

    private FingerCam? FingerCamera() => Alive(scrollCam) ? scrollCam!.GetComponent<FingerCam>() : null;

    /// <summary>The pointer (first touch, else the mouse) as a world point through <see cref="scrollCam"/>, at depth -300.</summary>
    public Vector3 GetInputPos()
    {
        var screen = Seaglass.Engine.Input.TouchCount > 0
            ? Seaglass.Engine.Input.GetTouch(0).Position
            : new Vector2(Seaglass.Engine.Input.MousePosition.X, Seaglass.Engine.Input.MousePosition.Y);
        if (!Alive(scrollCam)) return new Vector3(Transform.Position.X, Transform.Position.Y, DragDepth);
        var w = scrollCam!.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, scrollCam.Transform.Position.Z));
        return new Vector3(w.X, w.Y, DragDepth);
    }

    /// <summary>The roll that points the object's up axis at the target; <paramref name="dir"/> is not used.</summary>
    public Quaternion GetTargetRot(float dir = 0f)
    {
        var p = Transform.Position;
        var d = new Vector2(_target.X - p.X, _target.Y - p.Y);
        if (d.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var cos = Math.Clamp(Vector2.Dot(Vector2.UnitY, Vector2.Normalize(d)), -1f, 1f);
        var angle = MathF.Acos(cos) * MathUtil.Rad2Deg;
        if (p.X < _target.X) angle = -angle;
        return Euler.ToQuaternion(new Vector3(0f, 0f, angle));
    }

    public void HandleRotation(Quaternion targetRotation, bool CorrectQuaternion, float speedFactor)
    {
        if (CorrectQuaternion) targetRotation = DragRotations.LookRotation(Vector3.UnitZ, Vector3.UnitX) * targetRotation;
        var t = MathF.Min(Time.DeltaTime * RotSpeed * speedFactor, 1f);
        Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, targetRotation, t));
    }

    public void DefaultHandleRotation(float speedFactor) => HandleRotation(GetTargetRot(), false, speedFactor);

    public bool TargetRotIsOver180Degrees(float dir = 0f)
    {
        var angle = DragRotations.Angle(Quaternion.Identity, GetTargetRot(dir));
        Log.Debug($"{angle} IS THE ANGLE");
        return angle > 179f;
    }

    public void SearchRandomTargetRelative()
    {
        var p = Transform.Position;
        var r1 = Rng.Range(800f, 1200f);
        var r2 = Rng.Range(800f, 1200f);
        var s1 = Rng.Range(0, 2) == 0 ? -1f : 1f;
        var s2 = Rng.Range(0, 2) == 0 ? -1f : 1f;
        Target = new Vector3(p.X + s1 * r1, p.Y + s2 * r2, DragDepth);
    }

    public void SearchRandomTargetInBounds()
    {
        var b = _boundaries;
        var x = Math.Clamp(Transform.Position.X + Rng.Range(-2000f, 2000f), MathF.Min(b.X, b.X + b.Width), MathF.Max(b.X, b.X + b.Width));
        var y = b.Y + Rng.Value * b.Height;
        Target = new Vector3(x, y, DragDepth);
    }

    public bool IsNotCloseToTarget() => Vector3.Distance(Transform.Position, _target) > distance + 200f;

    /// <summary>Full speed from 1100 away, slowing linearly, stopping <see cref="distance"/> short; never overshoots.</summary>
    public void MoveToTarget(float speedFactor)
    {
        var p = Transform.Position;
        var gap = Vector3.Distance(p, _target);
        if (gap <= 1e-6f) return;
        var step = MathUtil.Clamp01((gap - distance) / 1000f) * Time.DeltaTime * 25f * Speed * speedFactor;
        if (step <= 0f) return;
        Transform.Position = step >= gap ? _target : p + (_target - p) / gap * step;
    }
}
