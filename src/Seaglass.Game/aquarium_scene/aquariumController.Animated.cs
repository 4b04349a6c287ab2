/*
 * Builds the aquarium's creatures that come from templates rather than from plain sprites.
 * AssignDefaultTemplates has to run before the makers, because an empty slot makes Body return
 * null and the maker gives up. Each maker picks a template by id, has Body instantiate it, adds a
 * swimming component, copies bounds into it, adjusts them for the kind, places the creature at a
 * point inside them and ends with Own. That order matters: the position is read from the final
 * bounds, and the rest scale from the size the template came with. Body and the makers share
 * _missingArt, which separates a missing rig from an unknown id.
 */
using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using Seaglass.Game.Props;

// Makers of the template-built creatures: animated fish, mammals, skeleton dolphins and animated deep creatures.
public partial class aquariumController
{
    /// <summary>Fills every template slot the scene left empty with the registered creature template.</summary>
    private void AssignDefaultTemplates()
    {
        // Find gives null for an unregistered path, so such a slot stays empty and its creature is
        // later refused by Body. Slots already filled are left alone by the ??= assignments below.
        static Template? Find(string path) => Engine.Current.Templates.Find(path);
        static Template? Of(string id) => Find(CreatureTemplates.PathOf(id));
        SkeletonBottlenoseDolphinPrefab ??= Of(Fishes.BottlenoseDolphin);
        SkeletonChineseDolphinPrefab ??= Of(Fishes.ChineseDolphin);
        SkeletonHectorDolphinPrefab ??= Of(Fishes.HectorsDolphin);
        SmoothDolphinPrefab ??= Of(Fishes.Dolphin);
        // The large dolphin is a second body for the id used just above, so it is looked up by its
        // own path and not through PathOf.
        LargeSmoothDolphinPrefab ??= Find(CreatureTemplates.LargeDolphin);
        SmoothAnglerPrefab ??= Of(Fishes.Angler);
        SmoothTurtlePrefab ??= Of(Fishes.Turtle);
        SmoothPufferPrefab ??= Of(Fishes.Puffer);
        SmoothParrotfishPrefab ??= Of(Fishes.Parrotfish);
        SmoothSeahorsePrefab ??= Of(Fishes.Seahorse);
        SmoothSealPrefab ??= Of(Fishes.Seal);
        SmoothSharkPrefab ??= Of(Fishes.Shark);
        SmoothViperPrefab ??= Of(Fishes.Viper);
        SmoothLanternPrefab ??= Of(Fishes.Lantern);
        SmoothDumboPrefab ??= Of(Fishes.Dumbo);
        SmoothOrcaPrefab ??= Of(Fishes.Orca);
        SmoothRay ??= Of(Fishes.Ray);
        Octopus ??= Find(CreatureTemplates.OctopusTemplate);
        SkeletonDiverPrefab ??= Of(Fishes.Diver);
        SkeletonDiverPrefab2 ??= Of(Fishes.DiverPiper);
    }

    /// <summary>
    /// An instance of the template named with the id, parented to the builder on the aquarium layer; none when the slot
    /// is empty or the body's rig is missing (the missing file was logged where the rig was asked for).
    /// </summary>
    private GameObject? Body(Template? template, string id)
    {
        if (template is null || Instantiate(template) is not { } go) return null;
        if (CreatureBodies.LacksRig(go))
        {
            // The half-made body is removed at once so that it does not stay in the scene.
            // Recording the id tells the makers that the failure is already logged, and they skip
            // their own "Unknown" warning.
            DestroyImmediate(go);
            _missingArt.Add(id);
            return null;
        }
        go.Name = id;
        // Passing false keeps the template's local scale as it is, which the makers read
        // afterwards as its drawing size.
        go.Transform.SetParent(Transform, false);
        SetLayerDeep(go, AquariumLayer);
        return go;
    }

    /// <summary>
    /// Walks the whole tree, since a child does not take its parent's layer. Objects added after
    /// this call must set their own, as the angler's light does.
    /// </summary>
    private static void SetLayerDeep(GameObject go, int layer)
    {
        go.Layer = layer;
        foreach (var child in go.Transform.Children) SetLayerDeep(child.GameObject, layer);
    }

    private GameObject? CreateSmoothFish(string id)
    {
        var template = id switch
        {
            Fishes.Turtle => SmoothTurtlePrefab,
            Fishes.Puffer => SmoothPufferPrefab,
            Fishes.Parrotfish => SmoothParrotfishPrefab,
            Fishes.Seahorse => SmoothSeahorsePrefab,
            _ => null,
        };
        if (Body(template, id) is not { } go)
        {
            // Body also returns null for an id outside the switch and for an empty slot. Neither
            // marks _missingArt, so both are reported here.
            if (!_missingArt.Contains(id)) Log.Warning("Unknown SmoothFish: " + id);
            return null;
        }
        var fish = go.AddComponent<SmoothFish>();
        Vector3? scale = null;
        switch (id)
        {
            case Fishes.Turtle:
                scale = new Vector3(0.75f, 0.75f, 0.75f);
                fish.IdleAnimation = "idle";
                fish.TapAnimation = "tap";
                fish.TurnAnimation = "turn";
                break;
            case Fishes.Puffer:
                // A negative x mirrors the drawing left to right; the parrotfish, seal and ray are
                // turned the same way.
                scale = new Vector3(-0.3f, 0.3f, 1f);
                fish.IdleAnimation = "puffer fish idle";
                fish.TapAnimation = "puffer fish";
                fish.VMult *= 0.6f;
                break;
            case Fishes.Parrotfish:
                scale = new Vector3(-0.6f, 0.6f, 1f);
                fish.IdleAnimation = "Idle";
                fish.TapAnimation = "Action";
                if (go.GetComponent<directViewClickSprite>() is { } prop) prop.Enabled = false;
                break;
            default:
                fish.IdleAnimation = "Idle";
                fish.TapAnimation = "Action";
                fish.VMult *= 0.2f;
                break;
        }
        // The templates draw at their own size; the kind's scale is relative to it.
        fish.RecoverScale = scale is { } s ? s * go.Transform.LocalScale.X : go.Transform.LocalScale;
        // Only the template's x scale is used as the factor, so templates are expected to be
        // uniform. A puffer whose template has scale 2 rests at (-0.6, 0.6, 2). The seahorse sets
        // no scale and keeps the template's.
        go.Transform.LocalScale = fish.RecoverScale;
        fish.RescaleOnUpdate = false;
        SetBounds(fish, Boundaries.Instance?.FishBounds);
        if (AquariumSpaw.instance?.GetLookOntoThis(AquariumSpaw.PuzzleReef) == true)
            go.Transform.Position = new Vector3(fish.MinX + 0.5f * fish.MaxX, fish.MinY + 0.5f * fish.MaxY, 0f);
        else RandomPosition(go, fish);
        Own(go, id, 500f);
        return go;
    }

    /// <summary>
    /// The dolphin's template is chosen on each call, so it follows the screen ratio at the moment
    /// of creation.
    /// </summary>
    private GameObject? CreateSmoothMammal(string id)
    {
        var template = id switch
        {
            Fishes.Dolphin => DolphinTemplate(),
            Fishes.Seal => SmoothSealPrefab,
            Fishes.Shark => SmoothSharkPrefab,
            Fishes.Orca => SmoothOrcaPrefab,
            Fishes.Ray => SmoothRay,
            _ => null,
        };
        if (Body(template, id) is not { } go)
        {
            if (!_missingArt.Contains(id)) Log.Warning("Unknown SmoothMammal: " + id);
            return null;
        }
        // Read before the root is reset to one, because the branches below build RecoverScale from
        // it. With a size of 2 the seal rests at (-1.6, 1.6, 1.6).
        var size = go.Transform.LocalScale;
        go.Transform.LocalScale = Vector3.One;
        var mammals = Boundaries.Instance?.MammalsBounds;
        var fishBounds = Boundaries.Instance?.FishBounds;
        Fish fish;
        switch (id)
        {
            case Fishes.Dolphin:
                var dolphin = go.AddComponent<SmoothDolphin>();
                dolphin.BreathLevel = 2200f;
                SetBounds(dolphin, mammals);
                // Must follow SetBounds, which writes all four edges. Only the floor is taken from
                // the fish bounds; the ceiling stays that of the mammals.
                if (fishBounds is not null) dolphin.MinY = fishBounds.MinY;
                fish = dolphin;
                break;
            case Fishes.Seal:
                var seal = go.AddComponent<SmoothFish>();
                seal.RecoverScale = new Vector3(-0.8f, 0.8f, 0.8f) * size.X;
                seal.IdleAnimation = "seal idle";
                seal.TapAnimation = "New Clip";
                SetBounds(seal, mammals);
                fish = seal;
                break;
            case Fishes.Shark:
                var shark = go.AddComponent<SmoothShark>();
                shark.RecoverScale = size;
                shark.DragEase = 0.03f;
                shark.TurnAnimation = "Turn";
                shark.IdleAnimation = "Swim";
                shark.TapAnimation = FishScatter.BiteClip;
                var scatter = go.AddComponent<FishScatter>();
                // The scatter component is switched on by the shark's click and off by its
                // release, so both handlers must stay paired.
                shark.ClickAction += scatter.Enable;
                shark.ReleaseAction += scatter.Disable;
                SetBounds(shark, mammals);
                if (fishBounds is not null)
                {
                    shark.MinX = fishBounds.MinX;
                    shark.MaxY = fishBounds.MaxY;
                }
                fish = shark;
                break;
            case Fishes.Orca:
                var orca = go.AddComponent<SmoothOrca>();
                orca.RecoverScale = size;
                orca.DragEase = 0.016f;
                orca.BreathLevel = 2300f;
                orca.VMult *= 0.5f;
                orca.IdleAnimation = SmoothOrca.SwimClip;
                orca.TurnAnimation = SmoothOrca.TurnClip;
                SetBounds(orca, mammals);
                // Replaces the ceiling from the bounds with the breath level, and does so even
                // when the scene has no bounds.
                orca.MaxY = orca.BreathLevel;
                fish = orca;
                break;
            // Only the ray gets here, since any other id had no template and returned above.
            default:
                var ray = go.AddComponent<SmoothFish>();
                ray.IdleAnimation = "Idle";
                ray.TapAnimation = "Action";
                ray.RecoverScale = new Vector3(-1f, 1f, 1f) * size.X;
                SetBounds(ray, mammals);
                if (fishBounds is not null) ray.MinX = fishBounds.MinX;
                // Keeps the ray in the top 1300 units of the mammal bounds: with a ceiling of 2000
                // its floor is 700.
                if (mammals is not null) ray.MinY = mammals.MaxY - 1300f;
                fish = ray;
                break;
        }
        // The rigged bodies carry their drawing size on the root; the creature keeps it as its rest scale.
        if (fish is SmoothFish) go.Transform.LocalScale = fish.RecoverScale;
        RandomPosition(go, fish);
        Own(go, id, 1200f);
        return go;
    }

    /// <summary>The large dolphin on 3:2 and 16:9 screens, the normal one on 4:3 and every other ratio.</summary>
    public Template? DolphinTemplate() =>
        ScreenRatio.Class() is AspectRatioUtils.threeByTwo or AspectRatioUtils.sixteenByNine ? LargeSmoothDolphinPrefab : SmoothDolphinPrefab;

    /// <summary>
    /// Any id other than the two named ones gets the bottlenose body without a warning, though the
    /// object still carries the id it was asked for.
    /// </summary>
    private GameObject? CreateSkeletonMammal(string id)
    {
        var template = id switch
        {
            Fishes.ChineseDolphin => SkeletonChineseDolphinPrefab,
            Fishes.HectorsDolphin => SkeletonHectorDolphinPrefab,
            _ => SkeletonBottlenoseDolphinPrefab,
        };
        if (Body(template, id) is not { } go) return null;
        go.Transform.LocalScale = Vector3.One;
        var dolphin = go.AddComponent<SmoothDolphin>();
        dolphin.BreathLevel = id is Fishes.ChineseDolphin or Fishes.HectorsDolphin ? 2400f : 2350f;
        SetBounds(dolphin, Boundaries.Instance?.MammalsBounds);
        if (Boundaries.Instance?.FishBounds is { } fishBounds) dolphin.MinY = fishBounds.MinY;
        // The dolphin ranges from the floor of the fish bounds up to its own breath level, so both
        // edges are set after SetBounds and before the position is drawn.
        dolphin.MaxY = dolphin.BreathLevel;
        RandomPosition(go, dolphin);
        Own(go, id, 1200f);
        return go;
    }

    private GameObject? CreateSmoothDeepFish(string id)
    {
        var template = id switch
        {
            Fishes.Angler => SmoothAnglerPrefab,
            Fishes.Lantern => SmoothLanternPrefab,
            Fishes.Viper => SmoothViperPrefab,
            Fishes.Dumbo => SmoothDumboPrefab,
            _ => null,
        };
        if (Body(template, id) is not { } go)
        {
            if (!_missingArt.Contains(id)) Log.Warning("Unknown SmoothDeep: " + id);
            return null;
        }
        var fish = go.AddComponent<SmoothFish>();
        fish.RecoverScale = go.Transform.LocalScale;
        fish.IdleAnimation = "Idle";
        SetBounds(fish, Boundaries.Instance?.DeppfishBounds);
        // The angler has no case and keeps the component's default tap clip and speed.
        switch (id)
        {
            case Fishes.Lantern or Fishes.Viper:
                fish.TapAnimation = "Action";
                fish.VMult *= 0.5f;
                break;
            case Fishes.Dumbo:
                fish.VMult *= 0.5f;
                // Replaces only the vertical limits. The whole band lies below the default
                // fullDarkY of -12000 in VisibilityDeepObject, so depth alone leaves the creature
                // at its darkest and only a light brightens it.
                fish.MinY = -14500f;
                fish.MaxY = -12500f;
                break;
        }
        // It collects the lights when set up and repeats that in Start and on its first Update, so
        // the angler's lamp, added below, can still be found.
        go.AddComponent<VisibilityDeepObject>();
        RandomPosition(go, fish);
        // Comes after the position is drawn, because the light is placed from the angler's
        // position.
        if (id == Fishes.Angler) AddAnglerLamp(go, fish);
        Own(go, id, 200f);
        return go;
    }

    private static void AddAnglerLamp(GameObject angler, Fish fish)
    {
        var lamp = angler.AddComponent<LightSubmarine>();
        // The beam point lies 400 units from the lamp, inside the default minDistance of 500, so
        // the angler is fully lit by its own lamp. With angles in use it would count as about 180
        // degrees off the beam, past maxAngle, and get nothing.
        lamp.dontUseAngles = true;
        lamp.Init(false, true);
        // Without the light's template the angler still keeps its lamp component and only lacks
        // the separate light object.
        if (Engine.Current.Templates.Find(CreatureTemplates.AnglerLight) is not { } template || Instantiate(template) is not { } light) return;
        light.Layer = AquariumLayer;
        light.Transform.Position = angler.Transform.Position + new Vector3(0f, 0f, 1f);
        var follow = light.AddComponent<Follow>();
        follow.useRotation = false;
        follow.target = angler.Transform;
        // The light is not a child of the angler, so the hierarchy does not tie them. Follow moves
        // it, and this list is how the fish knows of it.
        fish.AttachedObjects.Add(light.Transform);
    }

    private static void SetBounds(Fish fish, BoundRectangle? bounds)
    {
        // Not a failure for the caller: the creature is still made and placed within its default
        // bounds.
        if (bounds is null)
        {
            Log.WarningOnce("aquarium-bounds", "# aquarium: no Boundaries in the scene; creatures keep their default bounds");
            return;
        }
        // The edges are copied, so a maker can change them for one creature without touching the
        // shared rectangle.
        fish.MinX = bounds.MinX;
        fish.MaxX = bounds.MaxX;
        fish.MinY = bounds.MinY;
        fish.MaxY = bounds.MaxY;
    }

    /// <summary>
    /// Reads the bounds as they stand at the call, so every adjustment to them must be made first.
    /// Depth is always 0.
    /// </summary>
    private static void RandomPosition(GameObject go, Fish fish) =>
        go.Transform.Position = new Vector3(Rng.Range(fish.MinX, fish.MaxX), Rng.Range(fish.MinY, fish.MaxY), 0f);

    /// <summary>School and ownership by the builder.</summary>
    private void Own(GameObject go, string id, float spacing)
    {
        // The spacing depends on the maker: 500 for smooth fish, 1200 for mammals and 200 for deep
        // creatures.
        JoinSchool(go, id, spacing);
        _destroyAssets.Add(go);
    }
}
