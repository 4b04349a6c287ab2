/*
 * Builds creatures from catalogue ids and keeps their numbers within limits. CreateAnimal
 * classifies an id, passes it to the maker for its kind and then lets ApplyLimit send an earlier
 * creature of that id away if there are too many. The plane-based makers follow one path: find a
 * texture, make a TexturedPlane, fit the collider, add the creature component, Settle it, then
 * wire its touch input. Settle needs the component, because the bounds are written into it, and it
 * joins the creature to a school. ApplyLimit counts through those schools, so it has to run after
 * the maker.
 */
using System.Globalization;
using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Input;

// Creature makers by kind list, and the per-kind limits every creation enforces.
public partial class aquariumController
{
    /// <summary>Builds a creature of the catalogue id and applies its kind's limit; none (logged) when it cannot be made.</summary>
    public GameObject? CreateAnimal(string id)
    {
        // An id of Unknown kind ends here, before a maker runs, so it does not get into
        // _missingArt by this route.
        var kind = Fishes.Classify(id);
        if (kind == FishKind.Unknown) return null;
        var made = kind switch
        {
            FishKind.SmoothFish => CreateSmoothFish(id),
            FishKind.Fish => CreateFish(id),
            FishKind.SkeletonMammal => CreateSkeletonMammal(id),
            FishKind.Mammal => CreateSmoothMammal(id),
            FishKind.Jelly => CreateJelly(id),
            FishKind.SmoothDeep => CreateSmoothDeepFish(id),
            FishKind.Deep => _CreateDeepFish(id),
            FishKind.Diver => id == Fishes.Diver
                ? CreateDiverSkeleton(SkeletonDiverPrefab, Divers1)
                : CreateDiverSkeleton(SkeletonDiverPrefab2, Divers2),
            _ => null,
        };
        if (made is null)
        {
            // MissingArt has already logged ids without a drawing, so this line reports the other
            // causes, such as a plane that could not be made.
            if (!_missingArt.Contains(id)) Log.Error("Tried to create fish named '" + id + "' but maker function returned null.");
            return null;
        }
        // Divers are limited by their lists, not by schools.
        if (kind != FishKind.Diver) ApplyLimit(id, made);
        return made;
    }

    /// <summary>
    /// Accepts any catalogue id, not just deep ones, because it goes through the same
    /// classification and limit.
    /// </summary>
    public GameObject? CreateDeepFish(string id) => CreateAnimal(id);

    /// <summary>A creature whose drawing or rig is missing is logged once; every later attempt stays out quietly.</summary>
    private void MissingArt(string id, string line)
    {
        // Add returns false for an id already in the set, which keeps repeats quiet. RestoreFish
        // reads the same set to decide which uncreated entries stay in the collection.
        if (_missingArt.Add(id)) Log.Error(line);
    }

    /// <summary>
    /// Sends away at most one creature per call, which is enough while each creation adds one. The
    /// new creature is excluded from the choice, so it stays even when no other can make room.
    /// </summary>
    private void ApplyLimit(string id, GameObject made)
    {
        var max = GetMaxAnimalCount(id);
        var fish = made.GetComponent<Fish>();
        if (Array.IndexOf(Fishes.NotSchooling, id) >= 0)
        {
            var own = fish?.MySchool;
            // JoinSchool gives each non-schooling creature a group of its own, named id plus a
            // random number, so the count is of schools whose tag begins with the id. With a limit
            // of 1, a second arrival makes two schools, and the first one that is not its own is
            // removed.
            var same = SchoolManager.Schools.Where(s => s.TagName?.StartsWith(id, StringComparison.Ordinal) == true).ToList();
            if (same.Count <= max) return;
            var oldest = same.FirstOrDefault(s => s != own);
            if (oldest is null) return;
            if (oldest.Group.FirstOrDefault(Alive)?.GetComponent<Fish>() is { } leaving) oldest.RemoveMember(leaving);
            // The emptied school has to leave the manager as well, or it would be counted again at
            // the next creation.
            SchoolManager.Schools.Remove(oldest);
            return;
        }
        // Schooling kinds share one group, so its members are counted. The 31st herring makes 31
        // against a limit of 30, and the first living member other than the new one goes.
        if (fish?.MySchool is not { } school || school.Group.Count <= max) return;
        var first = school.Group.FirstOrDefault(m => m != made && Alive(m));
        if (first?.GetComponent<Fish>() is { } earliest) school.RemoveMember(earliest);
    }

    /// <summary>How many creatures of that kind the aquarium keeps; 0 (logged) for an id in no list.</summary>
    public int GetMaxAnimalCount(string id)
    {
        // These per-species numbers come before the list constants below, so they win for an id
        // that is also in one of the lists.
        switch (id)
        {
            case Fishes.Herring: return 30;
            // CreateAnimal does not call ApplyLimit for divers; CreateDiverSkeleton trims their
            // lists itself.
            case Fishes.Diver or Fishes.DiverPiper: return 2;
            case Fishes.Puffer: return 1;
            case Fishes.Lion: return 3;
            case Fishes.Orca: return 1;
            case Fishes.Dolphin: return 2;
            case Fishes.Shark: return 1;
            case Fishes.Barracuda or Fishes.Seal: return 2;
            case Fishes.Seahorse: return 6;
            case Fishes.Parrotfish: return 4;
        }
        if (Fishes.SmoothFishNames.Contains(id)) return 2;
        if (Fishes.FishNames.Contains(id)) return MaxFishCount;
        if (Fishes.MammalNames.Contains(id)) return MaxMammalCount;
        if (Fishes.JellyNames.Contains(id)) return MaxJellyCount;
        if (Fishes.DeepNames.Contains(id)) return MaxDeepCount;
        Log.Error("Don't know the maximum count for '" + id + "'.");
        return 0;
    }

    public static Texture2D? FindTexture(List<Texture2D> textures, string name) => AquariumMaterials.FindTexture(textures, name);

    /// <summary>
    /// Sets the width only; TexturedPlane derives the height from the texture. CreateFish also
    /// bases the school spacing on this number.
    /// </summary>
    public static float PlaneWidth(string id) => id switch
    {
        Fishes.Barracuda => 300f,
        Fishes.Herring => 72f,
        Fishes.newfish_7 => 174f,
        Fishes.newfish_6 => 162f,
        Fishes.newfish_4 or Fishes.newfish_9 => 144f,
        Fishes.Clown => 60f,
        Fishes.Lion => 240f,
        _ => 120f,
    };

    private GameObject? CreateFish(string id)
    {
        var puzzleDrawn = PuzzleDrawnCreatures.SpriteOf(id)?.Texture;
        // A drawing from the puzzle wins over the reef textures, and those win over the general
        // fish textures.
        var texture = puzzleDrawn ?? FindTexture(_reefFishTextures, id) ?? FindTexture(_fishTextures, id);
        if (texture is null)
        {
            MissingArt(id, "Cannot find fish with name '" + id + "'");
            return null;
        }
        var width = PlaneWidth(id);
        var cells = id switch { Fishes.Barracuda => 20, Fishes.Herring => 1, _ => 4 };
        var go = TexturedPlane(id, texture, _standardMaterial, width, cells, 1);
        if (go is null) return null;
        if (puzzleDrawn is not null && go.GetComponent<MeshFilter>()?.SharedMesh is { } mesh) PuzzleDrawnCreatures.FaceLeft(mesh);
        var box = FitCollider(go);
        var touchFactor = id == Fishes.Herring ? 3f : 1f;
        // Herring get a touch box three times their size: the plane is 72 wide, the box 216. The
        // school spacing grows by the same factor, to 2 * 72 * 3 = 432.
        box.Size *= touchFactor;
        var fish = go.AddComponent<Fish>();
        if (id == Fishes.Lion) fish.ContractFactor = new Vector3(1.2f, 0.8f, 1f);
        var bounds = id is Fishes.Barracuda or Fishes.Herring ? Boundaries.Instance?.MammalsBounds : Boundaries.Instance?.FishBounds;
        Settle(go, fish, bounds, id, 2f * width * touchFactor);
        WireTouch(go, fish);
        return go;
    }

    private GameObject? CreateJelly(string id)
    {
        var texture = FindTexture(_jellyTextures, id);
        if (texture is null)
        {
            MissingArt(id, "Cannot find mammal with name '" + id + "'");
            return null;
        }
        var go = TexturedPlane(id, texture, _standardMaterial, 100f, 6, 6);
        if (go is null) return null;
        FitCollider(go);
        var jelly = go.AddComponent<AquariumJelly>();
        Settle(go, jelly, Boundaries.Instance?.JelliesBounds, id, 200f);
        WireTouch(go, jelly);
        go.AddComponent<VisibilityDeepObject>();
        return go;
    }

    private GameObject? _CreateDeepFish(string id)
    {
        var texture = FindTexture(_deepTextureList, id);
        if (texture is null)
        {
            MissingArt(id, "Cannot find deep fish with name '" + id + "'");
            return null;
        }
        // Gives a width between 140 (200 * 0.7) and 280 (400 * 0.7), so deep fish of one kind
        // differ in size.
        var width = (200f + 200f * Rng.Range(0f, 1f)) * 0.7f;
        var go = TexturedPlane(id, texture, _glowMaterial, width, 2, 2);
        if (go is null) return null;
        var material = go.GetComponent<MeshRenderer>()!.Material;
        material.SetColor("_GlowColor", new Color(1f, 1f, 1f, 1f));
        material.SetFloat("_blurMult", 1.3f);
        FitCollider(go);
        var glow = go.AddComponent<GlowDude>();
        Settle(go, glow, Boundaries.Instance?.DeppfishBounds, id, 2f * width);
        glow.setupMorphTarget();
        // Read after Settle, which picks the random start; earlier, the glow would be given a
        // position the creature does not keep.
        var at = go.Transform.Position;
        glow.setInitPos(at.X, at.Y, at.Z);
        WireTouch(go, glow);
        go.AddComponent<VisibilityDeepObject>();
        go.AddComponent<ClickAndSpin>();
        return go;
    }

    /// <summary>A plane <paramref name="width"/> wide with the texture's aspect, parented to the builder on the aquarium layer.</summary>
    private GameObject? TexturedPlane(string id, Texture2D texture, Material? material, float width, int across, int down)
    {
        // A 512 by 256 texture gives 0.5, so a plane 100 wide becomes 50 high. A texture of zero
        // width counts as square, which avoids the division.
        var aspect = texture.Width > 0 ? (float)texture.Height / texture.Width : 1f;
        var go = MeshTools.makePlane(width, width * aspect, across, down);
        if (go is null) return null;
        go.Name = id;
        go.Transform.SetParent(Transform, false);
        go.Layer = AquariumLayer;
        var renderer = go.GetComponent<MeshRenderer>()!;
        if (material is not null) renderer.SharedMaterial = material;
        // The texture goes on after the shared material is assigned, so that it lands on the
        // material the plane will use.
        renderer.Material.MainTexture = texture;
        return go;
    }

    private static BoxCollider FitCollider(GameObject go)
    {
        var box = go.AddComponent<BoxCollider>();
        var size = go.GetComponent<MeshFilter>()?.SharedMesh?.Bounds.Size ?? Vector3.One;
        // A flat plane has next to no depth, so the box gets at least 1 in Z. Without a mesh it
        // starts from a unit cube.
        box.Size = size with { Z = MathF.Max(size.Z, 1f) };
        return box;
    }

    /// <summary>Bounds, a random start inside them, z 0, the school, and ownership by the builder.</summary>
    private void Settle(GameObject go, Fish fish, BoundRectangle? bounds, string id, float spacing)
    {
        if (bounds is not null)
        {
            fish.MinX = bounds.MinX;
            fish.MaxX = bounds.MaxX;
            fish.MinY = bounds.MinY;
            fish.MaxY = bounds.MaxY;
        }
        else
        {
            Log.WarningOnce("aquarium-bounds", "# aquarium: no Boundaries in the scene; creatures keep their default bounds");
        }
        go.Transform.Position = new Vector3(Rng.Range(fish.MinX, fish.MaxX), Rng.Range(fish.MinY, fish.MaxY), 0f);
        JoinSchool(go, id, spacing);
        _destroyAssets.Add(go);
    }

    private void JoinSchool(GameObject go, string id, float spacing)
    {
        // The random suffix keeps non-schooling creatures apart in schools of their own. The id
        // must stay at the front, because ApplyLimit finds these schools by that prefix.
        var group = Array.IndexOf(Fishes.NotSchooling, id) >= 0
            ? id + Rng.Range(0f, 1f).ToString(CultureInfo.InvariantCulture)
            : id;
        // Spacing is used only when a new school is made. For deep fish of random width, the first
        // member's width therefore sets the spacing for those that join later.
        if (!SchoolManager.AddToSchool(go, group)) SchoolManager.MakeSchoolFromList([go], group, spacing);
    }

    private static void WireTouch(GameObject go, Fish fish) => fish.ListenTo(go.AddComponent<InputDetectable>());
}
