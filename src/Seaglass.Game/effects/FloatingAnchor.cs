namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Input;

/// <summary>
/// Keeps the visible child (<see cref="VisualFloater"/>) of a floating body riding the surface at the vertex nearest
/// to where the body entered, while the body rests in the water and is not held; else the child goes back to its offset.
/// </summary>
public class FloatingAnchor : Behaviour
{
    public VisualFloater? visual;
    public bool touchesWater;
    public Water2D? water;
    public int vertexIDToCheckForY = -1;
    public Vector3 initialLocalOffset;
    public float oldHeight;
    public Collider? Collider;
    public Rigidbody? Rigidbody;
    public Boat? Boat;
    public InputDetectable? InputDetectable;

    protected override void Start()
    {
        visual = GetComponentInChildren<VisualFloater>(true);
        if (visual is null) Log.Error($"FloatingAnchor '{Name}': no VisualFloater in its children; it does not ride the waves");
        else
        {
            visual.target = Vector3.Zero;
            initialLocalOffset = visual.Transform.LocalPosition;
        }
        Collider = GetComponent<Collider>();
        Rigidbody = GetComponent<Rigidbody>();
        Boat = GetComponent<Boat>();
        InputDetectable = GetComponent<InputDetectable>();
    }

    protected override void Update()
    {
        if (visual is null) return;
        if (CanISwimOnWave())
        {
            var p = water!.GetVertexPosForIndex(vertexIDToCheckForY);
            var halfHeight = Collider is not null ? Collider.Bounds.Extents.Y : 0f;
            var rise = p.Y - Transform.Position.Y + halfHeight * 0.5f;
            var scaleY = Transform.LocalScale.Y;
            var lift = scaleY != 0f ? rise / scaleY : 0f;
            visual.target = new Vector3(initialLocalOffset.X, lift + initialLocalOffset.Y, initialLocalOffset.Z);
        }
        else visual.target = initialLocalOffset;
        visual.UpdateMe();
        oldHeight = Transform.Position.Y;
    }

    public void EnterWater(Water2D surface)
    {
        water = surface;
        touchesWater = true;
        var position = Transform.Position;
        surface.SimulateCollision(position, true, false);
        vertexIDToCheckForY = surface.GetIndexOfVertexNearX(position.X);
    }

    public void ExitWater()
    {
        touchesWater = false;
        if (visual is not null) visual.target = initialLocalOffset;
    }

    /// <summary>
    /// True when the body moved less than 0.5 in height since the last frame; it then also stops the body's rise and
    /// fall. A glide along the surface (a boat's turn, a fling) goes on.
    /// </summary>
    public bool IsOnWaterSurface()
    {
        if (MathF.Abs(Transform.Position.Y - oldHeight) >= 0.5f) return false;
        if (Rigidbody is not null) Rigidbody.Velocity = Rigidbody.Velocity with { Y = 0f };
        return true;
    }

    public bool BeingClickedOn()
    {
        if (Boat is not null) return Boat.isDragging;
        return InputDetectable is not null && InputDetectable.IsPressed;
    }

    public bool CanISwimOnWave() => Alive(water) && touchesWater && IsOnWaterSurface() && !BeingClickedOn();
}
