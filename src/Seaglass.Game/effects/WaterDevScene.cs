/*
 * Assembles a scene for trying out the water by hand, entirely in code. Build registers the
 * templates, sets up the camera, creates the water with MakeWater and passes it to the tester and
 * the poker, then adds crates, a boat and a separate sine strip around it. Heights are given
 * relative to SeaLevel, so changing that constant moves the whole arrangement together.
 */
namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Development scene "water-dev-surface": the 2D water at the aquarium's sea level with idle waves, buoyancy, floating
/// crates, a rocking boat, a sine water strip and a mouse tester; an impact sweeps across it to show the splashes.
/// </summary>
public sealed class WaterDevScene : SceneDefinition
{
    public const string SceneName = "water-dev-surface";
    public const float SeaLevel = 2500f;

    public override string Name => SceneName;

    public override int BuildIndex => 1100;

    public override void Build(Scene scene)
    {
        // Comes before any object is made, so WaterSplashes.Register has run by the time MakeWater
        // calls WaterSplashes.Use.
        RegisterTemplates(Engine.Current);
        var camera = new GameObject("aquarium.camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, SeaLevel, -500f);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 400f;
        cam.BackgroundColor = new Color(0.62f, 0.84f, 0.95f);
        cam.ClearFlags = CameraClearFlags.Color;
        cam.FarClipPlane = 5000f;

        var water = MakeWater();
        var tester = new GameObject("water.tester").AddComponent<WaterTester>();
        tester.water = water;
        tester.force = 400f;
        tester.size = 60;
        new GameObject("water.poker").AddComponent<WaterDevPoker>().water = water;
        // Spreads three crates over the width and drops each from higher up: x is -420, -90 and
        // 240, the height above the sea 150, 210 and 270, the size 40, 50 and 60.
        for (var i = 0; i < 3; i++) Crate(new Vector3(-420f + i * 330f, SeaLevel + 150f + i * 60f, 0f), 40f + i * 10f);
        Boat();
        SineStrip();
    }

    private static Water2D MakeWater()
    {
        var go = new GameObject("water");
        // The mesh is centred on its object, so half of the height of 500 is subtracted to bring
        // the surface to SeaLevel exactly.
        go.Transform.Position = new Vector3(0f, SeaLevel - 250f, 0f);
        var water = go.AddComponent<Water2D>();
        water.width = 1500f;
        water.height = 500f;
        // Gives 91 columns about 16.7 apart. The idle wave covers 15 columns per second and so
        // needs about 6 seconds to cross.
        water.waterSubdivisions = 90;
        water.idleFactor = 0.3f;
        water.idleWavesSpeed = 15f;
        water.simulateImpactForce = 250f;
        water.surfaceLineWidth = 6f;
        water.surfaceLineColor = new Color(1f, 1f, 1f, 0.8f);
        water.deepColor = new Color(0.03f, 0.2f, 0.42f);
        water.surfaceColor = new Color(0.2f, 0.6f, 0.85f);
        water.uvAnimationSpeed = Vector2.Zero;
        WaterSplashes.Use(water);
        var buoyancy = go.AddComponent<Buoyancy2D>();
        buoyancy.buoyancyFactor = 0.08f;
        buoyancy.dragCoefficent = 40f;
        return water;
    }

    private static void Crate(Vector3 at, float size)
    {
        var go = new GameObject("crate");
        go.Transform.Position = at;
        Quad(go, size, size, new Color(0.75f, 0.5f, 0.25f));
        go.AddComponent<BoxCollider>().Size = new Vector3(size, size, 50f);
        var body = go.AddComponent<Rigidbody>();
        // Leaves movement in x and y and rotation about z, so a crate can tumble but stays in the
        // side-on plane.
        body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        // Mass follows the area, with size 50 as the unit: the three crates weigh 0.64, 1 and
        // 1.44.
        body.Mass = size * size / 2500f;
        go.AddComponent<FloatingObject>().floatingArea = new Vector3(size, size, 0f);
        go.AddComponent<WaveTrigger>();
    }

    private static void Boat()
    {
        var go = new GameObject("boat");
        go.Transform.Position = new Vector3(360f, SeaLevel + 20f, -1f);
        Quad(go, 160f, 40f, new Color(0.85f, 0.2f, 0.2f));
        var mast = new GameObject("mast");
        mast.Transform.SetParent(go.Transform, false);
        // The offset is local to the boat. The mast is 90 high and so spans 15 to 105, overlapping
        // the top of the hull at 20 by 5.
        mast.Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        Quad(mast, 10f, 90f, new Color(0.95f, 0.95f, 0.9f));
        var rock = go.AddComponent<RotateOnWater>();
        rock.maxAngle = 10f;
        rock.rotationSpeed = 2f;
    }

    private static void SineStrip()
    {
        var plane = Seaglass.Game.Core.MeshTools.makePlane(1500f, 60f, 60, 1);
        if (plane is null) return;
        plane.Name = "sine water";
        // Lies inside the lower part of the main water, which reaches from 500 below SeaLevel up
        // to it, at a different z.
        plane.Transform.Position = new Vector3(0f, SeaLevel - 420f, -2f);
        var mesh = plane.GetComponent<MeshFilter>()!.Mesh;
        var colors = new Color[mesh.VertexCount];
        // Needs one colour per vertex; the first half of the vertex array is dark, the second
        // lighter and slightly transparent.
        for (var i = 0; i < colors.Length; i++) colors[i] = i < colors.Length / 2 ? new Color(0.02f, 0.12f, 0.3f) : new Color(0.1f, 0.35f, 0.6f, 0.9f);
        mesh.Colors = colors;
        var sine = plane.AddComponent<SimpleWater>();
        // Matches the 60 segments passed to makePlane above; change both together.
        sine.vertHor = 60;
        sine.amp = 12f;
    }

    private static void Quad(GameObject go, float w, float h, Color color)
    {
        // Centred on the object's origin, so positions given to the callers are midpoints. The
        // four vertices share one colour, which gives an even fill.
        var mesh = new Mesh
        {
            Name = go.Name,
            Vertices = [new(-w / 2, -h / 2, 0), new(w / 2, -h / 2, 0), new(-w / 2, h / 2, 0), new(w / 2, h / 2, 0)],
            Triangles = [0, 2, 1, 2, 3, 1],
            Colors = [color, color, color, color],
        };
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>();
    }

    /// <summary>The development water's own template, registered once per engine.</summary>
    public static void RegisterTemplates(Engine engine)
    {
        WaterSplashes.Register(engine);
        // The check makes repeated calls harmless. What is registered is a function, so no water
        // is built here; when invoked, it runs MakeWater with the same settings and position as
        // the scene's own water.
        if (engine.Templates.Find(AddWater.TemplatePath) is null)
            engine.Templates.Register(AddWater.TemplatePath, () => MakeWater().GameObject);
    }
}
