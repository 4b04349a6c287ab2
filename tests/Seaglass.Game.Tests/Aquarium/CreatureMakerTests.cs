/*
 * Checks what the aquarium builder makes from an id or an event: creatures with the right
 * components, divers, the dolphin template, smoke puffs and the octopus reward. Most tests open a
 * visit, call CreateAnimal or dispatch an event, and inspect the resulting objects. Fish are
 * tracked in the schools of SchoolManager, whereas divers are kept in Divers1 and Divers2. The
 * dolphin test needs only an engine with its templates registered, and builds the controller by
 * hand.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Trays;
using Xunit;

public class CreatureMakerTests
{
    [Theory]
    [InlineData("newfish_3", typeof(Fish))]
    [InlineData("herring", typeof(Fish))]
    [InlineData("turtle", typeof(SmoothFish))]
    [InlineData("puffer", typeof(SmoothFish))]
    [InlineData("seahorse", typeof(SmoothFish))]
    [InlineData("parrotfish", typeof(SmoothFish))]
    [InlineData("bottlenose_dolphin", typeof(SmoothDolphin))]
    [InlineData("hectors_dolphin", typeof(SmoothDolphin))]
    [InlineData("fish_dolphin", typeof(SmoothDolphin))]
    [InlineData("orca", typeof(SmoothOrca))]
    [InlineData("fish_shark", typeof(SmoothShark))]
    [InlineData("seal", typeof(SmoothFish))]
    [InlineData("ray", typeof(SmoothFish))]
    [InlineData("pinkjellie", typeof(AquariumJelly))]
    [InlineData("angler", typeof(SmoothFish))]
    [InlineData("dumbo", typeof(SmoothFish))]
    [InlineData("star", typeof(GlowDude))]
    [InlineData("zunodiver", typeof(Diver_Side))]
    [InlineData("piperdiver", typeof(Diver_Side))]
    public void EachKindIsMadeWithItsCreatureComponent(string id, Type component)
    {
        using var visit = new AquariumVisit();
        var builder = visit.Visit();
        var made = builder.CreateAnimal(id);
        Assert.NotNull(made);
        Assert.Equal(id, made!.Name);
        // Comparing the exact type matters, since a lookup by type could also return a subclass.
        Assert.Equal(component, made.GetComponent(component)!.GetType());
        // A few frames let the new creature run its updates, so that errors raised there reach the
        // log before it is checked.
        visit.Engine.RunFrames(3);
        Assert.True(made.IsAlive);
        Assert.DoesNotContain(visit.Engine.Logger.Lines, l => l.Level == LogLevel.Error);
        // Divers belong to no school, so the membership check is skipped for them.
        if (component != typeof(Diver_Side))
            Assert.Contains(builder.SchoolManager.Schools, s => s.Group.Contains(made));
    }

    [Fact]
    public void TheTurtleIsAnAnimatedBodyNeverAPlane()
    {
        using var visit = new AquariumVisit();
        var turtle = visit.Visit().CreateAnimal(Fishes.Turtle)!;
        // The body must be drawn by its bone animation, so a MeshRenderer on the turtle would mean
        // it had been made as a flat plane.
        Assert.Null(turtle.GetComponent<MeshRenderer>());
        Assert.NotNull(turtle.GetComponent<BoneAnimation>());
        Assert.Equal(aquariumController.AquariumLayer, turtle.Layer);
    }

    [Fact]
    public void TheSharkScattersFishOnlyWhileHeldAndTheAnglerCarriesItsLamp()
    {
        using var visit = new AquariumVisit();
        var builder = visit.Visit();
        var shark = builder.CreateAnimal(Fishes.Shark)!;
        Assert.NotNull(shark.GetComponent<FishScatter>());
        var angler = builder.CreateAnimal(Fishes.Angler)!;
        Assert.NotNull(angler.GetComponent<LightSubmarine>());
        // Exactly one attached object is expected, so a second lamp would fail here as well.
        var lamp = Assert.Single(angler.GetComponent<SmoothFish>()!.AttachedObjects);
        Assert.Equal("AnglerLight", lamp.GameObject.Name);
    }

    [Fact]
    public void ASecondDiverOfAKindSendsTheFirstAwayAndTheOtherKindCountsApart()
    {
        using var visit = new AquariumVisit();
        var builder = visit.Visit();
        var first = builder.CreateAnimal(Fishes.Diver)!;
        var piper = builder.CreateAnimal(Fishes.DiverPiper)!;
        var second = builder.CreateAnimal(Fishes.Diver)!;
        // The lists change as soon as the second diver is made, but the first diver's object may
        // live a little longer, hence the frames run before IsAlive is checked. Each kind has a
        // list of its own, so the piper is not counted against the other divers.
        Assert.Equal([second], builder.Divers1);
        Assert.Equal([piper], builder.Divers2);
        visit.Engine.RunFrames(30);
        Assert.False(first.IsAlive);
        Assert.True(piper.IsAlive);
        Assert.True(second.IsAlive);
    }

    /// <summary>
    /// The choice follows the aspect ratio, not the pixel count: 1280/720 is 1.78 and 1500/1000 is
    /// 1.5, both large, while 1024/768 is 1.33 and 1000/1000 is 1, both not. The switch therefore
    /// lies above 1.33 and no higher than 1.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1500, 1000, true)]
    [InlineData(1024, 768, false)]
    [InlineData(1000, 1000, false)]
    public void TheDolphinIsLargeOnWideScreens(int width, int height, bool large)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        CreatureTemplates.Register(engine);
        var builder = new GameObject("aquarium.view").AddComponent<aquariumController>();
        var expected = engine.Templates.Find(large ? CreatureTemplates.LargeDolphin : CreatureTemplates.PathOf(Fishes.Dolphin));
        // Compares references, so the builder has to return the registered template itself, not a
        // copy.
        Assert.Same(expected, builder.DolphinTemplate());
    }

    /// <summary>
    /// The second value is the height at which the puff is removed: 2350 for smoke under water, and
    /// 4000 for the other two kinds.
    /// </summary>
    [Theory]
    [InlineData(BoatPayoffEvent.SMOKEOVERWATER, 4000f)]
    [InlineData(BoatPayoffEvent.CLICK, 4000f)]
    [InlineData(BoatPayoffEvent.SMOKEUNDERWATER, 2350f)]
    public void BoatEventsPutPuffsAboveTheBoatThatGoAtTheirHeight(BoatPayoffEvent kind, float killHeight)
    {
        using var visit = new AquariumVisit();
        var builder = visit.Visit();
        var boat = new GameObject("boatstand");
        boat.Transform.Position = new Vector3(1000f, 2500f, 0f);
        // Counted before the event, so that the test measures just the one puff the event adds.
        var before = EngineObject.FindObjectsOfType<SmokeView>().Length;
        GameScene.MAIN.contextDispatcher!.Dispatch(kind,
            new PayoffEventData { transform = boat.Transform, prefab = visit.Engine.Templates.Find(Boat.SmokeTemplate) });
        var puffs = EngineObject.FindObjectsOfType<SmokeView>();
        Assert.Equal(before + 1, puffs.Length);
        var puff = puffs.Last();
        Assert.Equal(killHeight, puff.destroyAtY);
        // The puff starts 250 above the boat: 2500 + 250 = 2750. Its X is either the boat's own
        // 1000 or 120 to the right, and both are accepted.
        Assert.Equal(2750f, puff.Transform.Position.Y, 1);
        Assert.Contains(puff.Transform.Position.X, new[] { 1000f, 1120f });
        Assert.Same(builder.Transform, puff.Transform.Parent);
    }

    [Fact]
    public void BoatUpAndEventsAfterLeavingMakeNoPuff()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        var boat = new GameObject("boatstand");
        var data = new PayoffEventData { transform = boat.Transform, prefab = visit.Engine.Templates.Find(Boat.SmokeTemplate) };
        // UP is a boat event too, but it must not make smoke even with complete data.
        GameScene.MAIN.contextDispatcher!.Dispatch(BoatPayoffEvent.UP, data);
        Assert.Empty(EngineObject.FindObjectsOfType<SmokeView>());
        visit.Leave();
        // A new stand is made after leaving so that the event carries a live transform. If no puff
        // appears, it is because the aquarium is closed and not because the data is unusable.
        boat = new GameObject("boatstand");
        GameScene.MAIN.contextDispatcher!.Dispatch(BoatPayoffEvent.SMOKEOVERWATER, new PayoffEventData { transform = boat.Transform, prefab = data.prefab });
        Assert.Empty(EngineObject.FindObjectsOfType<SmokeView>());
    }

    [Fact]
    public void TheClearAlertTemplateOffersTheTraysInterface()
    {
        using var visit = new AquariumVisit();
        var alert = EngineObject.Instantiate(visit.Engine.Templates.Find(ZelvoClearAlertView.TemplatePath)!)!;
        // The actions are set through the interface and Confirm is called on the view, which shows
        // that both reach the same alert. Clearing has to come before completion.
        var asTray = Assert.Single(alert.GetComponents<IClearAquariumAlert>());
        var order = new List<string>();
        asTray.ConfirmAction = () => order.Add("clear");
        asTray.CompletitionAction = () => order.Add("done");
        alert.GetComponent<ZelvoClearAlertView>()!.Confirm();
        Assert.Equal(["clear", "done"], order);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEarnedOctopusIsPlacedOnTheVisit(bool firstLook)
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        visit.Leave();
        AquariumVisit.State.SetShouldSpawn(AquariumSpaw.PuzzleOctopus);
        // A reward that should spawn but is not yet marked as spawned gets its entrance. Marking
        // it as well makes this a later visit, where the octopus is simply placed.
        if (!firstLook) AquariumVisit.State.SetSpawned(AquariumSpaw.PuzzleOctopus);
        var builder = visit.Visit(3);
        var octopus = builder.octInstance?.GetComponent<Octopus>();
        Assert.NotNull(octopus);
        // The entrance swims in; a placed octopus rests where it lives.
        Assert.Equal(firstLook, octopus!.aState == Octopus.eOctopusAnimState.swim);
        Assert.DoesNotContain(visit.Engine.Logger.Lines, l => l.Level == LogLevel.Error);
    }
}
