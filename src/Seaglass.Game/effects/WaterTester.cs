namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Development aid: each left click disturbs the water under the mouse, or drops a randomly sized body there.</summary>
public class WaterTester : Behaviour
{
    public Water2D? water;
    public float force;
    public int size;
    public Template? objectToInstantiate;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || water is null || Camera.Main is not { } camera) return;
        var mouse = Input.MousePosition;
        var p = camera.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, water.Transform.Position.Z - Transform.Position.Z));
        if (objectToInstantiate is null)
        {
            water.ObjectEnteredWater(p, force, size, true, false);
            return;
        }
        Drop(objectToInstantiate, p);
    }

    /// <summary>A body at the point, its mass following its random scale from 0.1 at 0.5 to 1 at 1.3.</summary>
    public static GameObject? Drop(Template template, Vector3 at)
    {
        var go = Instantiate(template);
        if (go is null) return null;
        go.Transform.Position = at + new Vector3(0f, 0f, 10f);
        go.Transform.EulerAngles = new Vector3(0f, -180f, Rng.Range(0, 360));
        var scale = Rng.Range(0.5f, 1.3f);
        go.Transform.LocalScale = new Vector3(scale);
        if (go.TryGetComponent<Rigidbody>(out var body)) body.Mass = MassForScale(scale);
        return go;
    }

    public static float MassForScale(float scale) => MathUtil.Lerp(0.1f, 1f, (scale - 0.5f) / 0.8f);
}
