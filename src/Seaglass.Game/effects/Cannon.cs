namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Development aid: aims with the mouse and fires its projectile template with the left button.</summary>
public class Cannon : Behaviour
{
    /// <summary>Degrees of aim per screen pixel of mouse movement ("Mouse X" and "Mouse Y" axes).</summary>
    public const float AxisPerPixel = 0.1f;

    public Template? projectilePrefab;

    private Vector3 _lastMouse;
    private bool _hasMouse;

    protected override void LateUpdate()
    {
        var mouse = Input.MousePosition;
        var delta = _hasMouse ? (mouse - _lastMouse) * AxisPerPixel : Vector3.Zero;
        _lastMouse = mouse;
        _hasMouse = true;
        Transform.Rotate(new Vector3(-delta.Y, 0f, 0f), Space.Self);
        // A turn about the vertical axis through (0, 3, 0).
        var pivot = new Vector3(0f, 3f, 0f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f * delta.X * MathUtil.Deg2Rad);
        Transform.Position = pivot + Vector3.Transform(Transform.Position - pivot, turn);
        Transform.Rotation = turn * Transform.Rotation;
    }

    protected override void FixedUpdate()
    {
        if (projectilePrefab is null || !Input.GetMouseButtonDown(0) || !Seaglass.Game.Input.ModalLayer.Admits(this)) return;
        var shot = Instantiate(projectilePrefab);
        if (shot is null) return;
        shot.Transform.Position = Transform.Position;
        shot.Transform.Rotation = Transform.Rotation;
        shot.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, 0f, 2000f));
    }
}
