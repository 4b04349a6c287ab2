/*
 * Eases a layer towards its starting position plus a fraction of how far the camera has moved from
 * its own starting point. Start records both origins, GetOffset derives the target from them, and
 * Update smooths each axis towards it. Because the target is rebuilt from the origins each time,
 * errors do not add up.
 */
using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;

/// <summary>A background layer that drifts after the aquarium camera by a share of its movement, so it looks far away.</summary>
public class Parallax : Behaviour
{
    public float speed = 1f;
    public float offsetMultiplier = 0.1f;
    public bool moveVertical = true;
    public bool moveHorizontal = true;
    public Transform? t;
    public Transform? camT;
    public Vector3 smoothDump;
    public Vector3 originalPos;
    public Vector3 originalCamPos;

    private InputManager? _inputManager;

    protected override void Start()
    {
        t = Transform;
        originalPos = t.Position;
        _inputManager = FindObjectOfType<InputManager>();
        originalCamPos = AquariumSpaw.instance?.OriginalCameraPos ?? Vector3.Zero;
        camT = _inputManager?.inputCamera?.Transform;
    }

    public Vector3 GetOffset()
    {
        if (camT is null) return originalPos;
        // A camera 1000 units to the right with a multiplier of 0.1 shifts the layer 100. The two
        // switches cover x and y; z follows regardless.
        var o = (camT.Position - originalCamPos) * offsetMultiplier;
        return originalPos + new Vector3(moveHorizontal ? o.X : 0f, moveVertical ? o.Y : 0f, o.Z);
    }

    protected override void Update()
    {
        if (t is null || camT is null) return;
        var target = GetOffset();
        var p = t.Position;
        var dt = Time.DeltaTime;
        // The speed field acts as the smoothing time, so a larger value makes the layer lag more.
        t.Position = new Vector3(
            MathUtil.SmoothDamp(p.X, target.X, ref smoothDump.X, speed, dt),
            MathUtil.SmoothDamp(p.Y, target.Y, ref smoothDump.Y, speed, dt),
            MathUtil.SmoothDamp(p.Z, target.Z, ref smoothDump.Z, speed, dt));
    }
}
