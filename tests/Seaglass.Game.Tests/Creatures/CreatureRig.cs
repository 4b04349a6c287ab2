using System.Numerics;

namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// A headless aquarium of creatures: the builder's view "aquarium.view" with a school manager that is updated
/// every frame, and a main dispatcher that records every sound request. Creatures are bodiless unless asked.
/// </summary>
internal sealed class CreatureRig : IDisposable
{
    public CreatureRig(int seed = 12345)
    {
        Engine = Engine.CreateHeadless(new EngineOptions { Seed = seed, ContentRoot = Fixtures.ShippedContent.Root });
        CreaturesSetup.Register(Engine);
        var view = new GameObject("aquarium.view");
        Controller = view.AddComponent<aquariumController>();
        Controller.SchoolManager = Manager;
        view.AddComponent<CreaturesDevDriver>().controller = Controller;
        var dispatcher = new EventDispatcher();
        dispatcher.AddListener(SoundEvent.PLAY, e => Sounds.Add(((SoundEventData)e.data!).SoundID!));
        GameScene.MAIN.contextDispatcher = dispatcher;
    }

    public Engine Engine { get; }

    /// <summary>The repository's content folder, for the shipped rigs and drawings.</summary>
    /// <summary>An animated swimmer of the kind on a shipped rig, with its clips named.</summary>
    public T Swimmer<T>(string id, string rig, Vector2 at, string idle, string? turn = null, string? tap = null, string? sound = null)
        where T : SmoothFish, new()
    {
        var body = CreatureBodies.RigBody(id, "rigs/" + rig, 1f);
        body.Transform.Position = new Vector3(at, 0f);
        var fish = body.AddComponent<T>();
        fish.IdleAnimation = idle;
        fish.TurnAnimation = turn;
        fish.TapAnimation = tap;
        fish.TapSound = sound;
        fish.MinX = -3000f;
        fish.MaxX = 10000f;
        fish.MinY = -3000f;
        fish.MaxY = 3000f;
        Manager.MakeSchoolFromList([body], id + Manager.Schools.Count, 300f);
        return fish;
    }

    public aquariumController Controller { get; }

    public SchoolManager Manager { get; } = new();

    public List<string> Sounds { get; } = [];

    public float Now => Time.RealtimeSinceStartup;

    /// <summary>A creature named <paramref name="id"/> at the point, with wide bounds and an input item wired like the builder does.</summary>
    public T Spawn<T>(string id, Vector2 at, string? school = null, float distance = 300f) where T : Fish, new()
    {
        var go = new GameObject(id);
        go.Transform.Position = new Vector3(at, 0f);
        var fish = go.AddComponent<T>();
        fish.MinX = -3000f;
        fish.MaxX = 10000f;
        fish.MinY = -3000f;
        fish.MaxY = 3000f;
        if (fish is not SmoothFish) fish.ListenTo(go.AddComponent<InputDetectable>());
        var name = school ?? id;
        if (!Manager.AddToSchool(go, name)) Manager.MakeSchoolFromList([go], name, distance);
        return fish;
    }

    public static void Press(Fish fish) => Item(fish).dispatcher.Dispatch(InputEvent.DOWN, Item(fish));

    public static void Lift(Fish fish) => Item(fish).dispatcher.Dispatch(InputEvent.RELEASE, Item(fish));

    private static InputDetectable Item(Fish fish) => fish.GetComponent<InputDetectable>()!;

    public void Frames(int n) => Engine.RunFrames(n);

    /// <summary>Runs frames until the engine's real time has passed the seconds.</summary>
    public void RunFor(double seconds) => Engine.RunSeconds(seconds);

    /// <summary>Runs frames until the condition holds, at most the frames given; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.RunFrame();
        }
        return condition();
    }

    public void Dispose() => Engine.Dispose();
}
