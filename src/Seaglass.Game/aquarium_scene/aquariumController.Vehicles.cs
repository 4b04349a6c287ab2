/*
 * Creates the boat, the submarine and the divers. A vehicle starts high above its usual place on a
 * first look, and otherwise at its last stored position or a default; WriteVehiclePositions stores
 * the positions that are read here. Vehicles are registered in _destroyAssets, while divers are
 * kept in Divers1 and Divers2. CreateDiverSkeleton trims the list it is given to the newest diver,
 * and DiverLeft takes out one that leaves by itself.
 */
using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;

// The boat, the submarine and the divers.
public partial class aquariumController
{
    public const string BoatTemplate = "aquarium/boat";
    public const string SubTexture = "aquarium/submarine/newSub";
    public const string SubViewCone = "aquarium/submarine/viewcone";
    public const string SubLightTemplate = "aquarium/sublight";

    /// <summary>The headlamp on the submarine's nose, from the drawing's middle in shares of its size; the nose is on the beam's side.</summary>
    public static readonly Vector2 SubLampOnDrawing = new(-0.372f, 0.127f);
    /// <summary>
    /// Stands in when the stored position equals NoPosition, as does the submarine's default below.
    /// </summary>
    public static readonly Vector3 DefaultBoatPosition = new(2500f, 2500f, -10f);
    public static readonly Vector3 DefaultSubPosition = new(5000f, 1000f, 0f);

    public GameObject? CreateBoat()
    {
        var template = Engine.Current.Templates.Find(BoatTemplate);
        if (template is null)
        {
            Log.Error("# aquarium: no boat template '" + BoatTemplate + "'");
            return null;
        }
        if (Instantiate(template) is not { } boat) return null;
        var wave = boat.AddComponent<WaveTrigger>();
        boat.Transform.SetParent(Transform, true);
        boat.Layer = AquariumLayer;
        if (boat.GetComponent<Boat>() is { } driver) driver.sealevel = SeaLevel;
        var state = AquariumSpaw.instance;
        if (state?.GetLookOntoThis(AquariumSpaw.PuzzleBoat) == true)
        {
            SoundSubmarine.PlaySound("skyfall", null, 0.3f);
            // Starts 3000 above the default height of 2500, at the same x and depth.
            boat.Transform.Position = new Vector3(2500f, 5500f, -10f);
        }
        else
        {
            var last = state?.LastShipPosition ?? AquariumSpaw.NoPosition;
            // NoPosition covers both a missing game state and a position that has not been stored
            // yet.
            boat.Transform.Position = last == AquariumSpaw.NoPosition ? DefaultBoatPosition : last;
            wave.zeroDistanceTime = Time.TimeSinceStart + 3f;
        }
        boat.AddComponent<Wind>();
        _destroyAssets.Add(boat);
        return boat;
    }

    public GameObject? CreateSub()
    {
        var path = RetinaUtil.IsHD() ? SubTexture.Replace("/submarine/", "/submarine@2x/") : SubTexture;
        // On HD screens the first path is aquarium/submarine@2x/newSub; if that is not found, the
        // plain texture is used.
        var texture = Resources.Load<Texture2D>(AquariumMaterials.SpriteRoot + path) ?? Resources.Load<Texture2D>(AquariumMaterials.SpriteRoot + SubTexture);
        if (texture is null)
        {
            Log.Error("# aquarium: no submarine texture '" + path + "'");
            return null;
        }
        var sub = TexturedPlane("submarine", texture, _standardMaterial, 1000f, 1, 1)!;
        var material = sub.GetComponent<MeshRenderer>()!.Material;
        var scale = material.MainTextureScale;
        // A negative X scale mirrors the drawing. The lamp offset and the view cone are both
        // placed on the left of the submarine, so a change here has to take them along.
        material.MainTextureScale = new Vector2(-scale.X, scale.Y);
        var box = FitCollider(sub);
        // Makes the touch box larger than the drawing: 1100 wide for a plane of 1000, 200 higher,
        // and 1000 deep.
        box.Size = new Vector3(box.Size.X + 100f, box.Size.Y + 200f, 1000f);
        var move = sub.AddComponent<SubMove>();
        if (Boundaries.Instance?.SubmarineBounds is { } bounds)
        {
            move.minX = bounds.MinX;
            move.maxX = bounds.MaxX;
            move.minY = bounds.MinY;
            move.maxY = bounds.MaxY;
        }
        var state = AquariumSpaw.instance;
        if (state?.GetLookOntoThis(AquariumSpaw.PuzzleSub) == true)
        {
            SoundSubmarine.PlaySound("skyfall", null, 0.3f);
            // Starts 2500 above the default height of 1000.
            sub.Transform.Position = new Vector3(5000f, 3500f, 0f);
        }
        else
        {
            var last = state?.LastSubPosition ?? AquariumSpaw.NoPosition;
            sub.Transform.Position = last == AquariumSpaw.NoPosition ? DefaultSubPosition : last;
        }
        sub.AddComponent<Rigidbody>().UseGravity = false;
        sub.AddComponent<WaveTrigger>().AlwaysTrigger = true;
        box.IsTrigger = true;
        sub.AddComponent<InputDetectable>();
        AddViewCone(sub);
        sub.AddComponent<Wind>();
        if (Engine.Current.Templates.Find(SubLightTemplate) is { } light && Instantiate(light, sub.Transform) is { } glow)
        {
            var size = sub.GetComponent<MeshFilter>()?.SharedMesh?.Bounds.Size ?? Vector3.Zero;
            // Turns shares of the drawing into units: with a width of 1000 the lamp sits 372 to
            // the left of the middle, and with a height of 400 about 51 above it. The offset is
            // then turned with the submarine.
            var lamp = new Vector3(SubLampOnDrawing.X * size.X, SubLampOnDrawing.Y * size.Y, 0f);
            glow.Transform.Position = sub.Transform.Position + Vector3.Transform(lamp, sub.Transform.Rotation) + new Vector3(0f, 0f, 1f);
            // Hides the renderer but leaves the light object itself in place.
            if (glow.GetComponentInChildren<Renderer>() is { } r) r.Enabled = false;
        }
        _destroyAssets.Add(sub);
        return sub;
    }

    public GameObject? AddSubContent() => CreateSub();

    /// <summary>The cone ahead of the submarine, twice its width and four times its height, behind it in depth.</summary>
    private GameObject? AddViewCone(GameObject sub)
    {
        var texture = Resources.Load<Texture2D>(AquariumMaterials.SpriteRoot + SubViewCone);
        if (texture is null)
        {
            Log.Error("# aquarium: no view cone texture '" + SubViewCone + "'");
            return null;
        }
        var height = sub.GetComponent<MeshFilter>()?.SharedMesh?.Bounds.Size.Y ?? 0f;
        if (MeshTools.makePlane(2000f, 4f * height, 1, 1) is not { } cone) return null;
        cone.Name = "viewcone";
        cone.Transform.SetParent(sub.Transform, false);
        // The cone is 2000 wide and its middle lies 1000 to the left, so its right edge falls on
        // the submarine's middle. Moving it or changing its width means adjusting the other.
        cone.Transform.Position = sub.Transform.Position - 1000f * sub.Transform.Right + new Vector3(0f, 0f, -500f);
        var renderer = cone.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = AquariumMaterials.Load(MaskPath);
        renderer.Material.MainTexture = texture;
        cone.Layer = AquariumLayer;
        return cone;
    }

    /// <summary>A diver of that template into its list; a second one of the list sends the first away.</summary>
    public GameObject? CreateDiverSkeleton(Template? template, List<GameObject?> divers)
    {
        if (template is null || Instantiate(template) is not { } diver) return null;
        // Compares the list itself, not its contents, so callers must pass Divers1 or Divers2
        // directly. RescueFish also goes by the list when it stores a diver's id.
        diver.Name = divers == Divers2 ? Fishes.DiverPiper : Fishes.Diver;
        // A diver without an IDiver component keeps the template's position and reports no
        // leaving.
        if (diver.GetComponents<IDiver>().FirstOrDefault() is { } character)
        {
            character.RegisterOnLeave(DiverLeft);
            var r = character.GetBounds();
            // The height may be negative; the position lies between the two ends all the same.
            diver.Transform.Position = new Vector3(r.X + Rng.Range(0f, 1f) * r.Width, r.Y + Rng.Range(0f, 1f) * r.Height, 0f);
        }
        diver.Layer = AquariumLayer;
        divers.Add(diver);
        // The new diver is added first, so the older one is at index 0. It leaves the list at
        // once, while it is still swimming away, and so RescueFish no longer counts it.
        if (divers.Count > 1)
        {
            if (Alive(divers[0]))
            {
                // Called directly where the component exists; otherwise the message reaches
                // whatever handles SwimAway on the object.
                if (divers[0]!.GetComponents<IDiver>().FirstOrDefault() is { } leaving) leaving.SwimAway();
                else divers[0]!.SendMessage("SwimAway");
            }
            divers.RemoveAt(0);
        }
        return diver;
    }

    public void DiverLeft(IDiver diver)
    {
        if (diver is Component c) DiverLeft(c.GameObject);
    }

    /// <summary>
    /// Tries both lists, since the caller does not say which one holds the diver. One that
    /// CreateDiverSkeleton has already taken out is in neither, and nothing happens.
    /// </summary>
    public void DiverLeft(GameObject diver)
    {
        if (Divers1.Remove(diver)) Log.Info("remove from diver 1");
        if (Divers2.Remove(diver)) Log.Info("remove from diver 2");
    }
}
