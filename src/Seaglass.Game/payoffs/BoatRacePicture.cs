/*
 * Assembles the boat race's scene as one object tree and returns its root, with every horizontal
 * position derived from the view width. Build reads the board camera's aspect once, places the
 * sky, stars, clouds and bird, then hands the root to Water and Boat. Those two share WaterTop,
 * which fixes both the water's surface and the height the boat starts at. Object names matter
 * here, because the views find their children and the water by name once they start.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using static Seaglass.Game.Payoffs.BoatRaceArt;

/// <summary>
/// The finished boat picture that carries the race: sky "background0", holder "background", water "foreground0",
/// the boat "boat complete group" with its crew, clouds, a bird, the star field and the race controller. It is laid
/// out for a view whose lower-left corner is the world origin, as the race's arithmetic expects.
/// </summary>
public static class BoatRacePicture
{
    public const string Path = PayoffBoatView.Prefabs + "race";
    public const float ViewHalfHeight = 1536f;
    public const float WaterTop = 900f;
    public const float WaterHeight = 900f;
    public const float BoatMass = 1f;

    /// <summary>
    /// Index i in this array, s_crewX and s_crewTints describes one crew member, so the three must
    /// keep equal length and order. BoatView.Start looks these names up as direct children of the
    /// boat; a renamed member is still drawn but no longer jumps.
    /// </summary>
    private static readonly string[] s_crew = ["lildudes", "bird0", "bird1", "pinkgirl", "skipper", "eggman"];

    /// <summary>
    /// Offsets from the boat's centre, three to the left and three to the right, leaving the middle
    /// from -230 to 280 free.
    /// </summary>
    private static readonly float[] s_crewX = [-410f, -320f, -230f, 280f, 360f, 430f];

    private static readonly Color[] s_crewTints =
    [
        new(1f, 0.85f, 0.4f), new(0.6f, 0.85f, 1f), new(0.7f, 1f, 0.7f), new(1f, 0.7f, 0.85f), new(1f, 1f, 1f), new(1f, 0.95f, 0.75f),
    ];

    /// <summary>
    /// Nothing is positioned again if the camera's aspect changes later, so the board camera should
    /// exist with its final aspect before this runs.
    /// </summary>
    public static GameObject Build()
    {
        var camera = GameBoardCamera.main;
        // Without a board camera the layout assumes 16:9, which gives a width of 2 * 1536 * 16 /
        // 9, about 5461 units.
        var aspect = camera?.Aspect ?? 16f / 9f;
        var width = 2f * ViewHalfHeight * aspect;
        var root = new GameObject("boat payoff");
        root.AddComponent<PayoffBoatView>();

        var sky = Sprite("background0", "sky", root.Transform, new Vector3(width / 2f, 500f, 800f));
        // Dividing by 200 makes a drawing 200 units wide span 1.2 view widths, a tenth of the
        // width spare at each side.
        sky.Transform.LocalScale = new Vector3(width * 1.2f / 200f, 24f, 1f);
        sky.AddComponent<BoatBackgroundView>();
        var holder = new GameObject("background");
        holder.Transform.SetParent(root.Transform, false);

        var stars = new GameObject("starsField");
        stars.Transform.SetParent(root.Transform, false);
        stars.AddComponent<StarsFieldView>();
        for (var i = 0; i < 5; i++)
        {
            // Stars stand at 10, 30, 50, 70 and 90 percent of the width, alternating between
            // heights 2300 and 2650.
            var star = Sprite("star" + i, "star", stars.Transform, new Vector3(width * (0.1f + 0.2f * i), 2300f + 350f * (i % 2), 790f));
            // Staggered from 0 to 1.6 s so that the five do not start in step.
            star.AddComponent<StarView>().nextFlick = 0.4f * i;
        }
        for (var i = 0; i < 2; i++)
        {
            // The first cloud is at 30 percent of the width, 2500 high and scaled 1.2; the second
            // at 75 percent, 2200 high and scaled 0.9.
            var cloud = Sprite("cloud" + i, "cloud", root.Transform, new Vector3(width * (0.3f + 0.45f * i), 2500f - 300f * i, 700f), 1.2f - 0.3f * i);
            cloud.AddComponent<CloudView>();
            var rain = new GameObject("rain");
            rain.Transform.SetParent(cloud.Transform, false);
            var p = Particles(rain, new Color(0.5f, 0.75f, 0.95f), 30f, 50f, 20f, 80f);
            // The cloud starts dry. CloudView finds this child by the name "rain" and only
            // switches its emission off, so the name must stay.
            p.EmissionEnabled = false;
        }
        // Starts 100 units left of the view's left edge, which is x = 0.
        var bird = Sprite("bird", "bird", root.Transform, new Vector3(-100f, 2000f, 600f));
        bird.AddComponent<BirdView>();

        Water(root.Transform, width);
        Boat(root.Transform, width);
        return root;
    }

    private static void Water(Transform root, float width)
    {
        var go = new GameObject(Water2DView.WaterObjectName);
        go.Transform.SetParent(root, false);
        // The position is the water's centre: 900 - 900 / 2 = 450, so the body reaches from y = 0,
        // the bottom of the view, up to WaterTop.
        go.Transform.LocalPosition = new Vector3(width / 2f, WaterTop - WaterHeight / 2f, 0f);
        var water = go.AddComponent<Water2D>();
        // The surplus puts 20 percent of the view width beyond each side, keeping the water's ends
        // out of sight.
        water.width = width * 1.4f;
        water.height = WaterHeight;
        water.waterSubdivisions = 80;
        water.idleFactor = 0.4f;
        water.idleWavesSpeed = 12f;
        water.surfaceLineWidth = 10f;
        water.surfaceLineColor = new Color(1f, 1f, 1f, 0.85f);
        water.deepColor = new Color(0.05f, 0.25f, 0.5f, 0.95f);
        water.surfaceColor = new Color(0.25f, 0.65f, 0.9f, 0.9f);
        water.uvAnimationSpeed = Vector2.Zero;
        // The race water splashes with the shared water particles.
        WaterDevScene.RegisterTemplates(Engine.Current);
        // These lookups depend on the registration just before them; moved ahead of it, they could
        // find no splash templates.
        water.waterSplash = Engine.Current.Templates.Find(WaterDevScene.SplashPath);
        water.waterSplashExtreme = Engine.Current.Templates.Find(WaterDevScene.BigSplashPath);
        water.afterPeakwaterSplash = Engine.Current.Templates.Find(WaterDevScene.CrestPath);
        var buoyancy = go.AddComponent<Buoyancy2D>();
        buoyancy.buoyancyFactor = 0.0007f;
        buoyancy.dragCoefficent = 300f;
        var placement = go.AddComponent<Water2DView>();
        // Must equal the centre height given to the transform above, 450, or the two would
        // disagree about where the water lies.
        placement.yPos = WaterTop - WaterHeight / 2f;
    }

    private static void Boat(Transform root, float width)
    {
        var go = Sprite("boat complete group", "boat", root, new Vector3(width * 0.3f, WaterTop + 120f, 100f));
        var box = go.AddComponent<BoxCollider>();
        // Deep enough to reach into the water's box, short of the board camera 200 in front: a ray from inside misses.
        box.Size = new Vector3(860f, 420f, 300f);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = BoatMass;
        // Leaves only vertical movement free: the boat can bob, be dragged and fall, but not drift
        // sideways or tip over.
        body.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        go.AddComponent<FloatingObject>().floatingArea = new Vector3(860f, 420f, 0f);
        // Goes on before BoatView, whose OnEnable looks for a Draggable and returns without
        // listening for presses when there is none.
        go.AddComponent<BoatDraggable>();
        go.AddComponent<BoatView>();
        for (var i = 0; i < s_crew.Length; i++)
        {
            // The offset of -1 in z draws the crew in front of the hull, and parenting them to the
            // boat carries them along as it bobs.
            var member = Sprite(s_crew[i], "crew", go.Transform, new Vector3(s_crewX[i], 52f, -1f), 0.9f, s_crewTints[i]);
            member.AddComponent<BoatCharacterView>();
        }
    }
}
