using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Sound;

/// <summary>
/// The object templates of the aquarium's animated creatures, divers and octopus ("aquarium/creatures/&lt;id&gt;"):
/// a body drawn by the kind's rig, without the creature component, which the builder's makers add and set.
/// Registering twice keeps the first registration.
/// </summary>
public static class CreatureTemplates
{
    public const string Root = "aquarium/creatures/";
    public const string LargeDolphin = Root + "fish_dolphin_large";
    public const string AnglerLight = "aquarium/AnglerLight";
    public const string OctopusTemplate = Root + "octopus";
    public const string OctopusCircle = "aquarium/circle";
    public const string DiverScare = "diver_scare";
    public const string DiverPress = "diver_press";
    public const string DiverSplash = "diver_splash";
    public const string DiverLand = "diver_land";

    public static string PathOf(string id) => Root + id;

    public static void Register(Engine engine)
    {
        Add(engine, Fishes.Turtle, () => Rigged(Fishes.Turtle, "rigs/turtle", 1.5f));
        foreach (var id in new[] { Fishes.Seahorse, Fishes.Parrotfish, Fishes.Seal, Fishes.Ray, Fishes.Angler, Fishes.Lantern, Fishes.Viper, Fishes.Dumbo })
            Add(engine, id, () => Rigged(id, "rigs/" + id, id is Fishes.Seal or Fishes.Ray ? 2f : 1.4f));
        Add(engine, Fishes.Puffer, Puffer);
        Add(engine, Fishes.Shark, () => Rigged(Fishes.Shark, "rigs/shark", 1.5f));
        Add(engine, Fishes.Orca, () => Rigged(Fishes.Orca, "rigs/orca", 1.7f));
        Add(engine, Fishes.Dolphin, () => Dolphin(Fishes.Dolphin, 1.6f));
        AddPath(engine, LargeDolphin, () => Dolphin(Fishes.Dolphin, 2.1f));
        foreach (var id in Fishes.SkeletonMammalNames) Add(engine, id, () => Dolphin(id, id == Fishes.BottlenoseDolphin ? 1.9f : 1.4f));
        Add(engine, Fishes.Diver, () => SideDiver(Fishes.Diver, 1.3f));
        Add(engine, Fishes.DiverPiper, () => SideDiver(Fishes.DiverPiper, 1.1f));
        AddPath(engine, OctopusTemplate, BuildOctopus);
        AddPath(engine, OctopusCircle, BuildTapCircle);
        AddPath(engine, AnglerLight, () => Glow("AnglerLight"));
    }

    private static void Add(Engine engine, string id, Func<GameObject> build) => AddPath(engine, PathOf(id), build);

    private static void AddPath(Engine engine, string path, Func<GameObject> build)
    {
        if (engine.Templates.Find(path) is null) engine.Templates.Register(path, build);
    }

    /// <summary>A body played by a bone animation; its size gives the touch box.</summary>
    private static GameObject Rigged(string id, string rig, float scale)
    {
        var go = CreatureBodies.RigBody(id, rig, scale);
        go.AddComponent<BoxCollider>().Size = new Vector3(200f, 140f, 100f);
        return go;
    }

    /// <summary>The puffer sounds its tap clip's "inflate" and "deflate" moments.</summary>
    private static GameObject Puffer()
    {
        var go = Rigged(Fishes.Puffer, "rigs/" + Fishes.Puffer, 1.4f);
        go.AddComponent<pufferSoundMakerAquarium>();
        return go;
    }

    /// <summary>Root with a touch box and a "body" child whose skeleton player loops the given clip.</summary>
    private static GameObject Skeleton(string id, string rig, float scale, string clip)
    {
        var go = new GameObject(id);
        go.AddComponent<BoxCollider>().Size = new Vector3(260f * scale, 120f * scale, 100f);
        var body = new GameObject("body");
        body.Transform.SetParent(go.Transform, false);
        body.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var skeleton = body.AddComponent<SkeletonAnimation>();
        skeleton.Loop = true;
        CreatureBodies.UseRig(skeleton, rig);
        skeleton.AnimationName = clip;
        return go;
    }

    /// <summary>A dolphin with its swipe-up arrow above its back (the object's name holds "dolphin", so the arrow is a dolphin arrow).</summary>
    private static GameObject Dolphin(string id, float scale)
    {
        var go = Skeleton(id, DolphinRig(id), scale, "idle");
        go.AddComponent<DolphinInteractionHint>().Offset = new Vector3(0f, 150f * scale, 0f);
        return go;
    }

    /// <summary>Each dolphin kind has its own drawing: "rigs/dolphin" for the plain dolphin, "rigs/&lt;id&gt;" for the others.</summary>
    public static string DolphinRig(string id) => id == Fishes.Dolphin ? "rigs/dolphin" : "rigs/" + id;

    private static GameObject SideDiver(string id, float scale)
    {
        var go = Skeleton(id, "rigs/diver_side", scale, "swim_right");
        go.AddComponent<Seaglass.Game.Input.InputDetectable>();
        var diver = go.AddComponent<Diver_Side>();
        diver.LeftSwim = "swim_left";
        diver.RightSwim = "swim_right";
        diver.LeftToRightTurn = "turn_left_to_right";
        diver.RightToLeftTurn = "turn_right_to_left";
        diver.LeftScare = "scare_left";
        diver.RightScare = "scare_right";
        diver.LeftLookSpecial = "look_left";
        diver.RightLookSpecial = "look_right";
        diver.LeftLand = "land_left";
        diver.RightLand = "land_right";
        (diver.scareSound, diver.interactSound, diver.splashSoundFallIn, diver.splashSound) = (DiverScare, DiverPress, DiverSplash, DiverLand);
        return go;
    }

    private static GameObject BuildOctopus()
    {
        var go = Skeleton("octopus", "rigs/octopus", 1.6f, "idle");
        go.AddComponent<Seaglass.Game.Input.InputDetectable>();
        var octopus = go.AddComponent<Octopus>();
        (octopus.Idle, octopus.SleepToSwim, octopus.SwimToSleep, octopus.Swim, octopus.Turn, octopus.TapAnim) =
            ("idle", "sleep_to_swim", "swim_to_sleep", "swim", "turn", "tap");
        octopus.CirclePrefab = Engine.Current.Templates.Find(OctopusCircle);
        // Sand kicked up where it settles, and a trail of bubbles as it swims in.
        octopus.FXSand = Puffs(go.Transform, "FXSand", new Vector3(0f, -120f, -2f), 0.35f, 160f, 0.9f, 260f, 40f, new Color(0.96f, 0.85f, 0.63f, 0.9f), 300f);
        octopus.FXBubble = Puffs(go.Transform, "FXBubble", new Vector3(0f, 60f, -2f), 2f, 14f, 2.2f, 90f, 26f, new Color(0.85f, 0.95f, 1f, 0.8f), -120f);
        return go;
    }

    /// <summary>A burst that waits for its owner to play it.</summary>
    private static ParticleSystem Puffs(Transform parent, string name, Vector3 at, float duration, float rate, float life, float speed, float size, Color colour, float gravity)
    {
        var go = VehicleTemplates.Particles(name, rate, life, speed, size, colour, gravity);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var p = go.GetComponent<ParticleSystem>()!;
        p.PlayOnAwake = false;
        p.Loop = false;
        p.Duration = duration;
        return p;
    }

    /// <summary>The octopus' tap hint: a dashed ring that breathes in and out until the first press takes it away.</summary>
    private static GameObject BuildTapCircle()
    {
        var go = new GameObject("circle");
        var r = go.AddComponent<SpriteRenderer>();
        if (Resources.Load<SpriteCollection>(VehicleTemplates.Art) is { } art) r.SetSprite(art, "circle");
        go.Transform.LocalScale = new Vector3(2.4f, 2.4f, 1f);
        go.Transform.ScaleTo(new Vector3(2.9f, 2.9f, 1f), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return go;
    }

    private static GameObject Glow(string name)
    {
        var go = new GameObject(name);
        go.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        if (Resources.Load<SpriteCollection>(VehicleTemplates.Art) is { } art) r.SetSprite(art, "glow");
        r.Color = new Color(1f, 0.95f, 0.6f, 0.8f);
        return go;
    }
}
