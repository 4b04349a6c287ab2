/*
 * Start places a wave a little below the boat, and Update fades and pulses it by the boat's height
 * over it. The wave keeps its starting height and changes x only while invisible, so it never
 * slides in view.
 */
namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;

/// <summary>A breathing wave sprite under a boat that fades out while the boat is well above or below it.</summary>
public class FakeWaterForBoat : Behaviour
{
    public Vector3 oldLocalScale;
    public Template? waveTemplate;
    public Transform? wave;
    public Transform? ship;
    public float time;
    public float maxTime = 0.2f;

    private Material? _material;

    protected override void Start()
    {
        if (waveTemplate is not null && Instantiate(waveTemplate) is { } instance)
        {
            wave = instance.Transform;
            wave.Position = Transform.Position + new Vector3(0f, -100f, -50f);
            _material = instance.GetComponentInChildren<Renderer>()?.Material;
        }
        oldLocalScale = new Vector3(200f, 50f, 100f);
    }

    protected override void Update()
    {
        if (!Alive(wave)) return;
        var dt = Time.DeltaTime;
        var dy = Transform.Position.Y - wave!.Position.Y;
        var alpha = 0f;
        if (_material is not null)
        {
            var c = _material.GetColor(LightSubmarine.TintColor);
            // Alpha moves by one per second within 0 to 0.3, so a full fade takes 0.3 s. The boat
            // starts 100 above the wave, inside the -400 to 300 band, so the wave fades in.
            alpha = MathUtil.Clamp(c.A + (dy > 300f || dy < -400f ? -dt : dt), 0f, 0.3f);
            _material.SetColor(LightSubmarine.TintColor, c.WithAlpha(alpha));
        }
        // Scales between 0.75 and 1.25 of the base size, one cycle in about 3.1 s.
        wave.LocalScale = oldLocalScale * (1f + 0.25f * MathF.Sin(2f * Time.TimeSinceStart));
        if (alpha <= 0f) wave.Position = wave.Position with { X = Transform.Position.X };
        time += dt;
        if (time > maxTime) time = 0f;
    }
}
