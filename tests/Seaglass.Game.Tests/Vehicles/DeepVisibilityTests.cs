/*
 * Checks how visible a creature of the deep is, given nearby submarine lights and its depth, and
 * how its sprite and burst effect follow. The first two tests ask Visibility for a value at a
 * chosen point, so the creature itself need not be there. The last one runs frames with a lamp
 * switched off and then on, and watches the colour and the particles.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Vehicles;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;

public class DeepVisibilityTests
{
    // The light sits at (0, -12000) with its x axis along +x, so its beam point is (-400, -12000).
    [Theory]
    [InlineData(-700f, -12000f, true, 1f)]
    [InlineData(-1650f, -12000f, true, 0.625f)]
    [InlineData(-200f, -12000f, true, 0f)]
    [InlineData(-20000f, -12000f, true, 0f)]
    [InlineData(-700f, -6000f, false, 0.5f)]
    [InlineData(-700f, 100f, false, 1f)]
    [InlineData(-700f, -13000f, false, 0f)]
    public void VisibilityComesFromTheNearestLightAndTheDepthFloor(float x, float y, bool lightOn, float expected)
    {
        // With the light on, distance counts from the beam point: 300 away gives 1, 1250 away
        // gives 0.625, and a point behind it or very far off gives 0. With the light off, depth
        // decides: 1 above the surface, 0.5 at -6000 and 0 at -13000.
        using var rig = new VehicleRig();
        var lamp = new GameObject("lamp");
        lamp.Transform.Position = new Vector3(0f, -12000f, 0f);
        var light = lamp.AddComponent<LightSubmarine>();
        light.Init(false, lightOn);
        var deep = new GameObject("jelly").AddComponent<VisibilityDeepObject>();
        Assert.Equal(expected, deep.Visibility(new Vector3(x, y, 0f)), 3);
    }

    [Fact]
    public void EightyDegreesOffTheBeamIsDarkButALampWithoutAnglesLightsAllAround()
    {
        using var rig = new VehicleRig();
        var lamp = new GameObject("lamp");
        lamp.Transform.Position = new Vector3(0f, -12000f, 0f);
        var light = lamp.AddComponent<LightSubmarine>();
        light.Init(false, true);
        var deep = new GameObject("jelly").AddComponent<VisibilityDeepObject>();
        // The point is about (-452, -12295), 300 from the beam point. That distance is fully lit
        // straight ahead, so the angle alone makes it dark, and ignoring angles brings back 1.
        var a = 80f * MathF.PI / 180f;
        var at = new Vector3(-400f - 300f * MathF.Cos(a), -12000f - 300f * MathF.Sin(a), 0f);
        Assert.Equal(0f, deep.Visibility(at));
        light.dontUseAngles = true;
        Assert.Equal(1f, deep.Visibility(at));
    }

    [Fact]
    public void CrossingTheThresholdPlaysTheBurstOnceAndDarkensTheSprite()
    {
        using var rig = new VehicleRig();
        var lamp = new GameObject("lamp");
        lamp.Transform.Position = new Vector3(0f, -12000f, 0f);
        var light = lamp.AddComponent<LightSubmarine>();
        light.Init(false, false);
        var go = new GameObject("jelly");
        go.Transform.Position = new Vector3(-700f, -12000f, 0f);
        go.AddComponent<SpriteRenderer>().Color = new Color(1f, 0.5f, 0.5f);
        var fx = new GameObject("fx").AddComponent<ParticleSystem>();
        var deep = go.AddComponent<VisibilityDeepObject>();
        deep.FXLitUnlit = fx;
        // With the lamp off, thirty frames darken red from 1 to between 0.09 and 0.2, so the
        // sprite does not go fully black. The burst must not play for this.
        rig.Run(30);
        Assert.False(fx.EmissionEnabled);
        Assert.InRange(go.GetComponent<SpriteRenderer>()!.Color.R, 0.09f, 0.2f);
        // Switching the lamp on lifts visibility from 0 to 1. The burst starts on the next frame
        // and is over within 0.35 s, and a further second brings the sprite back to nearly its
        // first colour.
        light.bOn = true;
        rig.Run(1);
        Assert.True(fx.EmissionEnabled);
        rig.RunFor(0.35);
        Assert.False(fx.EmissionEnabled);
        rig.Run(60);
        Assert.InRange(go.GetComponent<SpriteRenderer>()!.Color.R, 0.95f, 1f);
    }
}
