namespace Seaglass.Game.Core;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;

/// <summary>
/// Touch test: each press spawns, at the pressed point, the floating and the sinking template in turn, with gravity
/// and a random sink speed, and lets a touched body fall too.
/// </summary>
public sealed class Initial : Behaviour
{
    public Template? floatingObject;
    public Template? sinkObject;
    public Camera? guiCamera;
    public float type;
    public bool isDrag;
    public Template? prev;

    protected override void Start() => prev = sinkObject;

    protected override void Update()
    {
        // The emulated touch 0 begins in the frame the left button goes down.
        if (!Input.GetMouseButtonDown(0)) return;
        var screen = Input.MousePosition;
        RaycastHit hit = default;
        var touched = guiCamera is not null && Physics.Raycast(guiCamera.ScreenPointToRay(new Vector3(screen.X, screen.Y, 0f)), out hit);
        var world = Camera.Main?.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f)) ?? Vector3.Zero;
        var next = prev == floatingObject ? sinkObject : floatingObject;
        prev = next;
        var spawned = Instantiate(next, new Vector3(world.X, world.Y, 0f), Quaternion.Identity);
        if (spawned is not null)
        {
            if (spawned.GetComponent<Rigidbody>() is { } body) body.UseGravity = true;
            if (spawned.GetComponent<SinkObject>() is { } sink) sink.SinkSpeed = Rng.Range(-1, -4);
        }
        if (touched && hit.Rigidbody is { } touchedBody) touchedBody.UseGravity = true;
    }
}
