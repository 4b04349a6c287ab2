using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// Follows the finger while held, keeping the point where it was grabbed, with an optional ceiling at its start height
/// and left and right limits (0 means none). It moves in its manager's <see cref="InputManager.OnInputUpdate"/>.
/// Unlike other items it does not register with the managers when it starts.
/// </summary>
public class Draggable : InputDetectable
{
    public Vector3 offset;
    public bool isActive;
    public Vector3 initPos;
    public bool lockUpDrag;
    public float leftBound;
    public float rightBound;
    public bool dragEnabled = true;

    private InputManager? _inputManager;
    private readonly Action _updatePosition;

    public Draggable() => _updatePosition = UpdatePosition;

    public InputManager? inputManager
    {
        get => _inputManager;
        set => _inputManager = value;
    }

    protected override void Start() => initPos = Transform.Position;

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!isActive) return;
        if (_inputManager is not null) _inputManager.OnInputUpdate -= _updatePosition;
        isActive = false;
    }

    protected override void OnInputDown()
    {
        base.OnInputDown();
        if (_inputManager is null)
        {
            Log.WarningOnce("draggable:no-manager", $"# Draggable '{Name}' was pressed without an input manager; it stays put");
            return;
        }
        if (!isActive) _inputManager.OnInputUpdate += _updatePosition;
        isActive = true;
        offset = Vector3.Zero;
        offset = Transform.Position - CalculateNewPosition();
    }

    protected override void OnInputRelease()
    {
        base.OnInputRelease();
        if (isActive && _inputManager is not null) _inputManager.OnInputUpdate -= _updatePosition;
        isActive = false;
    }

    /// <summary>Moves the object to the finger within its limits; does nothing while <see cref="dragEnabled"/> is off.</summary>
    public virtual void UpdatePosition()
    {
        if (!dragEnabled) return;
        var p = CalculateNewPosition();
        if (lockUpDrag && p.Y > initPos.Y) p = new Vector3(p.X, initPos.Y, Transform.Position.Z);
        if (leftBound != 0f && p.X < leftBound) p.X = leftBound;
        if (rightBound != 0f && p.X > rightBound) p.X = rightBound;
        Transform.Position = p;
    }

    /// <summary>Where the object would be now: the stored touch in the manager camera's world plus the grab offset, at the object's own depth.</summary>
    public virtual Vector3 CalculateNewPosition()
    {
        var position = Transform.Position;
        var camera = _inputManager?.inputCamera;
        if (!Alive(camera)) return position;
        var touch = Touch.position;
        var w = camera!.ScreenToWorldPoint(new Vector3(touch.X, touch.Y, position.Z - camera.Transform.Position.Z));
        return new Vector3(w.X + offset.X, w.Y + offset.Y, position.Z + offset.Z);
    }
}
