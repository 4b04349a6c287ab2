/*
 * Sets up a camera, then a view object that holds an aquariumController, its SchoolManager and the
 * driver that updates the manager each frame. Each creature body comes from CreatureBodies and
 * passes through Place, which positions it, adds its Fish component and sets its limits. The
 * result is handed to the manager, through School as a group or through Lone as a school of one.
 * The manager must exist before the first of these calls, and Animate only stores clip names on a
 * swimmer already placed.
 */
using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;

/// <summary>
/// Development scene "creatures-dev": two schools of plane fish, a lone clownfish, a turtle, an orca and a shark
/// swimming in one band of water, with the slots of the schools updated each frame.
/// </summary>
public sealed class CreaturesDevScene : SceneDefinition
{
    public const string SceneName = "creatures-dev";
    /// <summary>
    /// Place turns the two half sizes into limits around the origin, so creatures get x from -1900
    /// to 1900 and y from -950 to 950.
    /// </summary>
    public const float HalfWidth = 1900f;
    public const float HalfHeight = 950f;

    public override string Name => SceneName;

    public override int BuildIndex => 1200;

    public override void Build(Seaglass.Engine.Scene scene)
    {
        var camera = new GameObject("aquarium.camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -3000f);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 1000f;
        cam.BackgroundColor = new Color(0.16f, 0.52f, 0.72f);
        cam.ClearFlags = CameraClearFlags.Color;
        cam.FarClipPlane = 6000f;

        var view = new GameObject("aquarium.view");
        var controller = view.AddComponent<aquariumController>();
        var manager = controller.SchoolManager = new SchoolManager();
        // The driver reaches the manager through this reference and does nothing while it is null.
        view.AddComponent<CreaturesDevDriver>().controller = controller;

        School(manager, Fishes.newfish_2, 5, new Vector2(-900f, 300f));
        School(manager, Fishes.Herring, 7, new Vector2(700f, -350f));
        Lone(manager, Place<Fish>(CreatureBodies.PlaneBody(Fishes.Clown, 420f), new Vector2(0f, 550f)), Fishes.Clown);
        var turtle = Place<SmoothFish>(CreatureBodies.RigBody(Fishes.Turtle, "rigs/turtle", 1.5f), new Vector2(-500f, -550f));
        Animate(turtle, "idle", "turn", "tap");
        Lone(manager, turtle, Fishes.Turtle);
        var orca = Place<SmoothOrca>(CreatureBodies.RigBody(Fishes.Orca, "rigs/orca", 1.7f), new Vector2(900f, 650f));
        Animate(orca, SmoothOrca.SwimClip, null, null);
        // Puts the breathing height at the top edge of the water band, the same 950 that Place
        // sets as MaxY.
        orca.BreathLevel = HalfHeight;
        Lone(manager, orca, Fishes.Orca);
        var shark = Place<SmoothShark>(CreatureBodies.RigBody(Fishes.Shark, "rigs/shark", 1.5f), new Vector2(-300f, -150f));
        Animate(shark, "Swim", "Turn", FishScatter.BiteClip);
        shark.GameObject.AddComponent<FishScatter>();
        Lone(manager, shark, Fishes.Shark);
    }

    private static void School(SchoolManager manager, string id, int count, Vector2 at)
    {
        var members = new List<GameObject>();
        for (var i = 0; i < count; i++)
        {
            // Fills rows of three: i = 4 gives (260, 200), so in the school at (-900, 300) that
            // fish starts at (-640, 500).
            var offset = new Vector2((i % 3) * 260f, (i / 3) * 200f);
            members.Add(Place<Fish>(CreatureBodies.PlaneBody(id, 380f), at + offset).GameObject);
        }
        manager.MakeSchoolFromList(members, id, 350f);
    }

    /// <summary>
    /// The random number appended to the id makes it unlikely that two loners of one species share
    /// a school name.
    /// </summary>
    private static void Lone(SchoolManager manager, Fish fish, string id) =>
        manager.MakeSchoolFromList([fish.GameObject], id + Rng.Range(0, 100000), 300f);

    private static void Animate(SmoothFish swimmer, string idle, string? turn, string? tap)
    {
        swimmer.IdleAnimation = idle;
        swimmer.TurnAnimation = turn;
        swimmer.TapAnimation = tap;
    }

    /// <summary>Adds the creature component to the body, inside the water band.</summary>
    private static T Place<T>(GameObject body, Vector2 at) where T : Fish, new()
    {
        // Positioned before the component is added, so code that runs on its creation already sees
        // the final place.
        body.Transform.Position = new Vector3(at, 0f);
        var fish = body.AddComponent<T>();
        fish.MinX = -HalfWidth;
        fish.MaxX = HalfWidth;
        fish.MinY = -HalfHeight;
        fish.MaxY = HalfHeight;
        // Taken from the body because RigBody has already scaled it, to (1.5, 1.5, 1) for the
        // turtle.
        fish.RecoverScale = body.Transform.LocalScale;
        // Animated swimmers take no first target of their own.
        if (fish is SmoothFish) fish.GetRandomPos(false, false);
        return fish;
    }
}
