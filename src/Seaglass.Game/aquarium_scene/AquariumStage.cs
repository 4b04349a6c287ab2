/*
 * Builds the parts of the aquarium that hold no artwork: areas that limit movement, zones for the
 * facts, a touch surface and the input manager. Each Make method hangs a new object under the
 * given parent through Child. Mark turns four numbers into two marker transforms, which a
 * BoundRectangle keeps as its corners. The class holds no state, so the Make methods can run in
 * any order.
 */
using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Input;
using Seaglass.Game.Trays;

/// <summary>
/// The aquarium's scene content in world units (y up, sea level 2500): the area rectangles as marker pairs, the zone
/// rectangles, the touchable background and the cameras' input manager.
/// </summary>
public static class AquariumStage
{
    public const float SeaLevel = aquariumController.SeaLevel;
    public const float CameraHalfHeight = 768f;
    public const float StartY = 2766.755f;
    public const string BackgroundName = "aquarium.bg";

    public static Boundaries MakeBoundaries(Transform parent)
    {
        var go = Child("aquarium.bounds", parent);
        var b = go.AddComponent<Boundaries>();
        b.DrawDebug = false;
        // The fish stay above the reef floor (-1350) and left of the trench wall (4350); the
        // jellies and deep fish start right of that wall, at 4800.
        Mark(b.FishBounds, go, "fish", -2500f, 4000f, -1200f, 1000f);
        Mark(b.MammalsBounds, go, "mammals", -2000f, 11000f, -1200f, 2300f);
        Mark(b.JelliesBounds, go, "jellies", 4800f, 10500f, -6000f, -1800f);
        Mark(b.SubmarineBounds, go, "submarine", -2000f, 10500f, -14000f, 2500f);
        Mark(b.DeppfishBounds, go, "deep", 4800f, 10500f, -14000f, -6500f);
        // The wider the screen in the name, the narrower the x range: 11200 units for 4to3, 10900
        // for 3to2, 10600 for 16to9 and 10000 for IPX. The y range is the same in all four.
        Mark(b.CameraBounds, go, "camera4to3", -1700f, 9500f, -13500f, StartY);
        Mark(b.CameraBounds16to9, go, "camera16to9", -1400f, 9200f, -13500f, StartY);
        Mark(b.CameraBounds3to2, go, "camera3to2", -1550f, 9350f, -13500f, StartY);
        Mark(b.CameraBoundsIPX, go, "cameraIPX", -1100f, 8900f, -13500f, StartY);
        return b;
    }

    public static FactsZones MakeZones(Transform parent)
    {
        var go = Child("aquarium.zones", parent);
        // Inactive until each rectangle has its markers, so that code run on activation finds them
        // set; keep SetActive(true) last.
        go.SetActive(false);
        var z = go.AddComponent<FactsZones>();
        // Zones overlap: the point (0, 0) lies in both reef and zelvo, so the order in which a
        // reader tests them matters.
        Mark(z.BeachBounds, go, "beach", -8000f, 1000f, 1600f, 6000f);
        Mark(z.ReefBounds, go, "reef", -8000f, 4350f, -3000f, 1600f);
        Mark(z.ZelvoBounds, go, "zelvo", -8000f, 13000f, -5000f, 6000f);
        Mark(z.DeepBounds, go, "deep", -8000f, 13000f, -16000f, -5000f);
        go.SetActive(true);
        return z;
    }

    /// <summary>A background far behind everything, so creatures and props are hit first.</summary>
    public static InputDetectable MakeTouchBackground(Transform parent)
    {
        var go = Child(BackgroundName, parent);
        go.Transform.Position = new Vector3(2500f, -5000f, 2950f);
        go.AddComponent<BoxCollider>().Size = new Vector3(60000f, 60000f, 1f);
        return go.AddComponent<InputDetectable>();
    }

    public static InputManager MakeInputManager(Camera camera)
    {
        var go = Child("aquarium.camera.inputManager", camera.Transform);
        var manager = go.AddComponent<InputManager>();
        manager.inputCamera = camera;
        return manager;
    }

    public static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>
    /// With y up, the top left corner takes minX and maxY: the fish area gets (-2500, 1000) and
    /// (4000, -1200).
    /// </summary>
    private static void Mark(BoundRectangle rect, GameObject holder, string name, float minX, float maxX, float minY, float maxY)
    {
        rect.TopLeft = Child(name + ".topLeft", holder.Transform).Transform;
        rect.TopLeft.Position = new Vector3(minX, maxY, 0f);
        rect.BottomRight = Child(name + ".bottomRight", holder.Transform).Transform;
        rect.BottomRight.Position = new Vector3(maxX, minY, 0f);
    }
}
