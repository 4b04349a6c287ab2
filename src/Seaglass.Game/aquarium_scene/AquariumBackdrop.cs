using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Effects;

/// <summary>
/// The sea behind the creatures, by zone: sky and sun, the beach with its palm, the water's gradient to the dark deep,
/// the reef floor with rocks, weed and shells, the wall of the deep trench, light rays, the waving surface and the
/// reef decoration that grows when the reef puzzle is done.
/// </summary>
public static class AquariumBackdrop
{
    public const string Art = "sprites/aquarium/background";
    public const float FloorY = -1350f;
    public const float WallX = 4350f;
    public const float Left = -8000f;
    public const float Right = 13000f;

    /// <summary>The floor of the deep, low enough that the lowest camera still shows its sand and what stands on it.</summary>
    public const float DeepFloorY = -14150f;

    // The sand tile is 400 wide at scale 4; two dunes make one step.
    private const float SandTile = 1600f;
    private const float SandStep = 2f * SandDune;
    private const float SandEnd = WallX + 70f;
    private const float SandHeight = 800f;

    /// <summary>The sand's mean surface line as a share of its drawing's height, from the top.</summary>
    public const float SandTop = 0.15f;

    // Its dunes are 195 of its 400 units long.
    private const float SandDune = 195f * 4f;
    private static readonly Color DeepTint = new(0.45f, 0.5f, 0.68f);

    /// <summary>Depth of the waving band under the sea line: its trigger is where floating and splashing happen.</summary>
    public const float WaterBand = 240f;

    public static void Build(Transform parent)
    {
        var root = AquariumStage.Child("aquarium.backdrop", parent);
        var art = Resources.Load<SpriteCollection>(Art);
        var sea = aquariumController.SeaLevel;
        // The sea sprite stops under the troughs of the waving band, which is the surface; the sky reaches down behind it.
        Stretch(root, art, "sky", Left, Right, sea - WaterBand, 6000f, 2900f);
        Stretch(root, art, "water_top", Left, Right, -3000f, sea - 90f, 2890f);
        Stretch(root, art, "water_deep", Left, Right, -16000f, -3000f, 2890f);
        var sun = Place(root, art, "sun", new Vector3(-1500f, 3150f, 2850f), 1.4f);
        sun.GameObject.AddComponent<Parallax>().offsetMultiplier = 0.6f;
        for (var x = 0f; x < 8000f; x += 1900f) Place(root, art, "rays", new Vector3(x, 1700f, 2700f), 4f).Color = new Color(1f, 1f, 1f, 0.6f);
        Stretch(root, art, "ground", Left, WallX - 300f, -16000f, FloorY - 450f, 2300f);
        // Sand tiles step by two of their dunes, so they join without a seam; the reef's sand ends on the wall's rim.
        for (var x = SandEnd - SandTile; x > Left - SandTile; x -= SandStep) Sand(root, art, x, FloorY);
        // The wall's rim starts where the reef's sand ends; its foot lies under the deep's sand.
        var wall = Place(root, art, "cliff", new Vector3(SandEnd - 330f * 6.5f + 1300f, (FloorY - 40f + DeepFloorY - 1800f) * 0.5f, 2250f), 1f);
        wall.Transform.LocalScale = new Vector3(6.5f, (FloorY - 40f - DeepFloorY + 1800f) / 1600f, 1f);
        wall.Color = new Color(0.8f, 0.85f, 1f);
        for (var x = WallX - 2850f; x < Right; x += SandStep) Sand(root, art, x, DeepFloorY).Color = DeepTint;
        Shimmer(root);
        Decorate(root, art);
        Beach(root, art);
        Jellies(root, art);
    }

    private static void Decorate(GameObject root, SpriteCollection? art)
    {
        (string Name, float X, float Scale)[] floor =
        [
            ("weed", -600f, 4f), ("rock", -200f, 2.4f),
            ("weed", 500f, 3.5f), ("shell", 1100f, 2.2f), ("rock", 1700f, 3.4f), ("weed", 2400f, 3f), ("weed", 2700f, 4.4f),
            ("rock", 3500f, 2.6f), ("shell", 3900f, 1.8f), ("coral_pink", 850f, 2.4f), ("coral_orange", 3250f, 2.2f),
        ];
        foreach (var (name, x, scale) in floor)
        {
            var r = Place(root, art, name, new Vector3(x, FloorY, 2100f), scale);
            var half = (r.Sprite?.Height ?? 64f) * scale * 0.5f;
            r.Transform.Position = new Vector3(x, FloorY + half - 40f, 2100f - x * 0.01f);
        }
        (string Name, float X, float Scale)[] deep =
        [
            ("rock", 5200f, 2.6f), ("weed", 5900f, 3.4f), ("rock", 6900f, 2f), ("weed", 7600f, 2.8f), ("weed", 7850f, 3.6f),
            ("rock", 8700f, 3f), ("weed", 9500f, 3f), ("rock", 10400f, 2.4f), ("weed", 11200f, 3.8f),
        ];
        foreach (var (name, x, scale) in deep)
        {
            var r = Place(root, art, name, Vector3.Zero, scale);
            var half = (r.Sprite?.Height ?? 64f) * scale * 0.5f;
            r.Transform.Position = new Vector3(x, DeepFloorY + half - 40f, 2100f - x * 0.01f);
            r.Color = DeepTint;
        }
    }

    /// <summary>A sand tile whose left end is at x and whose dunes run along y.</summary>
    private static SpriteRenderer Sand(GameObject root, SpriteCollection? art, float x, float surface) =>
        Place(root, art, "sand", new Vector3(x + SandTile * 0.5f, surface + SandTop * SandHeight - SandHeight * 0.5f, 2200f), 4f);

    public const string ShimmerName = "bg.shimmer";
    public const int ShimmerSegments = 210;

    /// <summary>A band of sunlight under the surface whose upper edge sways; it rests while the camera is far below.</summary>
    private static void Shimmer(GameObject root)
    {
        const float height = 220f;
        if (Seaglass.Game.Core.MeshTools.makePlane(Right - Left, height, ShimmerSegments, 1) is not { } band) return;
        band.Name = ShimmerName;
        band.Transform.SetParent(root.Transform, false);
        band.Transform.Position = new Vector3((Left + Right) * 0.5f, aquariumController.SeaLevel - WaterBand - 200f - height * 0.5f, 2800f);
        var mesh = band.GetComponent<MeshFilter>()!.Mesh;
        var colors = new Color[mesh.VertexCount];
        // The first row is the lower edge: clear, fading up to a pale light at the swaying edge.
        for (var i = 0; i < colors.Length; i++) colors[i] = i <= ShimmerSegments ? new Color(1f, 1f, 1f, 0f) : new Color(0.85f, 0.97f, 1f, 0.22f);
        mesh.Colors = colors;
        var sway = band.AddComponent<SimpleWater>();
        (sway.vertHor, sway.amp, sway.speed) = (ShimmerSegments, 45f, 0.004f);
    }

    // Land is in front of the waving surface (z 5), whose tint must not show through the hill, and behind the creatures (z 0);
    // its bank of wet sand runs down in front of the reef floor, and its foot lies below what the camera shows.
    private static void Beach(GameObject root, SpriteCollection? art) =>
        Place(root, art, "beach", new Vector3(-1900f, 3650f - 2750f, 3f), 5f);

    private static void Jellies(GameObject root, SpriteCollection? art)
    {
        var jellies = Resources.Load<SpriteCollection>("sprites/aquarium/jellies");
        foreach (var (x, y) in new[] { (6000f, -4500f), (9000f, -9000f) })
        {
            var go = AquariumStage.Child("aquarium.bgJelly", root.Transform);
            go.Transform.LocalPosition = new Vector3(x, y, 2600f);
            go.Transform.LocalScale = new Vector3(2.5f, 2.5f, 1f);
            var r = go.AddComponent<SpriteRenderer>();
            if (jellies is not null) r.SetSprite(jellies, "bluejelly");
            r.Color = new Color(0.5f, 0.65f, 0.9f, 0.45f);
            go.AddComponent<JellyfishBackgroundView>();
        }
        _ = art;
    }

    /// <summary>The reef puzzle's piece folders: its corals grow on the aquarium's reef once the child has built it.</summary>
    public const string ReefCorals = "puzzles/reef/reef_ipadhd_frame0";
    public const string ReefPlants = "puzzles/reef/reef_ipadhd_frame1";

    /// <summary>
    /// The reef decoration, tagged "reef": the reef puzzle's own corals, sea fans, anemone, grass and starfish standing
    /// on the sand; the builder hides it until the reef puzzle is finished.
    /// </summary>
    public static PopUpSprites BuildReef(Transform parent)
    {
        var reef = AquariumStage.Child("aquarium.reef", parent);
        reef.Tag = aquariumController.ReefTag;
        var corals = Resources.Load<SpriteCollection>(ReefCorals);
        var plants = Resources.Load<SpriteCollection>(ReefPlants);
        (bool Coral, string Name, float X, float Scale)[] pieces =
        [
            (true, "orange fcoral", -380f, 1.3f), (false, "tall grass 1", -60f, 1.6f), (false, "brain coral 7", 260f, 2f),
            (true, "new tube coral", 700f, 1.3f), (false, "staghorn coral", 1150f, 2f), (true, "starfish 1", 1480f, 0.9f),
            (false, "sea fan", 1820f, 2.2f), (false, "table coral", 2220f, 2f), (false, "seaweed", 2520f, 1.8f),
            (false, "clump coralleft", 2820f, 2f), (true, "anemone3", 3170f, 1f), (false, "disk coral1", 3520f, 2f),
            (false, "urchin 2", 3780f, 1.6f), (false, "tall grass 2", 4040f, 1.5f),
        ];
        foreach (var (coral, name, x, scale) in pieces)
        {
            var r = Place(reef, coral ? corals : plants, name, Vector3.Zero, scale);
            var half = (r.Sprite?.Height ?? 64f) * scale * 0.5f;
            r.Transform.Position = new Vector3(x, FloorY + half - 30f, 100f + x * 0.001f);
        }
        return reef.AddComponent<PopUpSprites>();
    }

    /// <summary>The waving surface; a tap on the background makes a wave here.</summary>
    public static Water2D BuildWater(Transform parent)
    {
        var go = AquariumStage.Child("aquarium.water", parent);
        const float height = WaterBand;
        go.Transform.Position = new Vector3((Left + Right) * 0.5f, aquariumController.SeaLevel - height * 0.5f, 5f);
        var water = go.AddComponent<Water2D>();
        water.width = Right - Left;
        water.height = height;
        water.waterSubdivisions = 420;
        // A kick that runs along the whole surface keeps the resting sea rolling gently.
        water.idleFactor = 40f;
        water.idleWavesSpeed = 40f;
        water.simulateImpactForce = 260f;
        water.surfaceLineWidth = 10f;
        water.surfaceLineColor = new Color(1f, 1f, 1f, 0.85f);
        water.surfaceColor = new Color(0.55f, 0.88f, 0.98f, 1f);
        // Opaque: crests rise over the sky, troughs over the sky behind, and its foot runs on into the sea sprite.
        water.deepColor = new Color(0.25f, 0.76f, 0.91f, 1f);
        water.uvAnimationSpeed = Vector2.Zero;
        WaterSplashes.Use(water);
        go.AddComponent<TriggerInputWave>();
        // Floats the boat about half sunk under the aquarium's gravity and settles it within a bob or two.
        var buoyancy = go.AddComponent<Buoyancy2D>();
        buoyancy.buoyancyFactor = 0.0014f;
        buoyancy.dragCoefficent = 600f;
        return water;
    }

    private static void Stretch(GameObject root, SpriteCollection? art, string name, float x0, float x1, float y0, float y1, float z)
    {
        var r = Place(root, art, name, new Vector3((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, z), 1f);
        var w = r.Sprite?.Width ?? 64f;
        var h = r.Sprite?.Height ?? 64f;
        r.Transform.LocalScale = new Vector3((x1 - x0) / w, (y1 - y0) / h, 1f);
    }

    private static SpriteRenderer Place(GameObject root, SpriteCollection? art, string name, Vector3 at, float scale)
    {
        var go = AquariumStage.Child("bg." + name, root.Transform);
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        if (art is not null) r.SetSprite(art, name);
        return r;
    }
}
