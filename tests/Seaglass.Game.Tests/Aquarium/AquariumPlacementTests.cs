/*
 * Checks what creatures bring with them from their templates: the dolphin's swipe arrow, the
 * octopus's tap circle and effects, and the diver's sounds. Each test opens a visit, creates or
 * earns the creature, lets time run, and then inspects its parts. Sounds are observed as
 * SoundEvent.PLAY events on the main context, so nothing has to be audible.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;
using Xunit;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>What the shipped templates bring into the aquarium: hints, effects and sounds a child meets.</summary>
public class AquariumPlacementTests
{
    /// <summary>
    /// Needs an open visit, because it listens on the main scene's dispatcher, and hears only what
    /// is dispatched after the call.
    /// </summary>
    private static List<string> RecordSounds()
    {
        var sounds = new List<string>();
        GameScene.MAIN.contextDispatcher!.AddListener(SoundEvent.PLAY, e => sounds.Add(((SoundEventData)e.data!).SoundID!));
        return sounds;
    }

    [Theory]
    [InlineData(Fishes.BottlenoseDolphin)]
    [InlineData(Fishes.HectorsDolphin)]
    public void ADolphinCarriesItsSwipeUpArrowWhichFollowsIt(string id)
    {
        using var visit = new AquariumVisit();
        var builder = visit.Visit();
        var dolphin = builder.CreateAnimal(id)!;
        visit.RunSeconds(1f);

        var hint = dolphin.GetComponent<DolphinInteractionHint>()!;
        var container = hint.Container!;
        Assert.Contains("dolphin", container.Name, StringComparison.OrdinalIgnoreCase);
        var arrow = container.GetComponentInChildren<SwipeUpIndicator>(true);
        Assert.NotNull(arrow);
        Assert.NotNull(arrow!.GetComponent<SpriteRenderer>()!.Sprite);
        // The container's distance from the dolphin should equal the hint's own Offset; the 20
        // units each way allow for movement.
        var d = container.Transform.Position - dolphin.Transform.Position;
        // A frame behind the swimming dolphin at most.
        Assert.InRange(d.Y, hint.Offset.Y - 20f, hint.Offset.Y + 20f);
        Assert.InRange(d.X, hint.Offset.X - 20f, hint.Offset.X + 20f);
    }

    [Fact]
    public void AfterItsEntranceTheOctopusShowsItsTapCircleAndPuffsSandAndBubbles()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        visit.Leave();
        AquariumVisit.State.SetShouldSpawn(AquariumSpaw.PuzzleOctopus);
        visit.Visit(2);
        var octopus = EngineObject.FindObjectOfType<Octopus>()!;
        var bubbled = false;
        var sanded = false;
        // Looks at both effects on each of about 420 frames (7 seconds at 60 a second). They may
        // stop again, so a single look at the end could miss them.
        for (var t = 0f; t < 7f; t += 1f / 60f)
        {
            visit.Engine.RunFrame();
            bubbled |= octopus.FXBubble!.IsPlaying;
            sanded |= octopus.FXSand!.IsPlaying;
        }

        Assert.True(bubbled);
        Assert.True(sanded);
        var circle = octopus.InstancedCircle;
        Assert.NotNull(circle);
        Assert.NotNull(circle!.GetComponent<SpriteRenderer>()!.Sprite);
        // Measures the distance in X and Y only, so a difference in depth between circle and
        // octopus does not count.
        Assert.True(Vector2.Distance(new Vector2(circle.Transform.Position.X, circle.Transform.Position.Y), new Vector2(octopus.Transform.Position.X, octopus.Transform.Position.Y)) < 50f);
    }

    [Fact]
    public void ASideDiverSplashesInAndAnswersAPressWithItsSounds()
    {
        using var visit = new AquariumVisit();
        var builder = visit.Visit();
        // Recording starts before the diver is created, so sounds made on its way in are caught.
        var sounds = RecordSounds();
        var diver = builder.CreateAnimal(Fishes.Diver)!;
        diver.GetComponent<AquariumDragObject>()!.Initialize();
        visit.RunSeconds(1f);
        // Either sound is accepted, as the entrance may end in a landing or a splash.
        Assert.True(sounds.Contains(CreatureTemplates.DiverLand) || sounds.Contains(CreatureTemplates.DiverSplash));

        var item = diver.GetComponent<InputDetectable>()!;
        // Sends the press straight to the item's dispatcher, so the test depends on no pointer
        // position or camera.
        item.dispatcher.Dispatch(InputEvent.DOWN, item);
        Assert.Contains(CreatureTemplates.DiverPress, sounds);
        // Ends the press, so the diver is not left held.
        item.dispatcher.Dispatch(InputEvent.RELEASE, item);

        // An event with an id proves only that a sound was asked for. Looking each id up in the
        // shipped catalogue shows that an entry exists for it.
        var catalogue = File.ReadAllText(Path.Combine(visit.Engine.Options.ContentRoot!, "sounds-config.xml"));
        foreach (var id in new[] { CreatureTemplates.DiverScare, CreatureTemplates.DiverPress, CreatureTemplates.DiverSplash, CreatureTemplates.DiverLand })
            Assert.Contains($"id=\"{id}\"", catalogue);
    }
}
