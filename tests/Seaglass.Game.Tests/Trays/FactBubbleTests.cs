/*
 * Checks when fact bubbles appear in the aquarium, what taps do to them, when they pop and where
 * they are placed. Aquarium sets the preference, the zones, the prefab and the camera, after which
 * the tests move time on and read the spawner's LastBubble and the rig's log. Timings are checked
 * by looking shortly before and shortly after the expected moment. The last two tests use
 * placement and the shared zone holder directly, without a spawner.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Trays;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Trays;

public class FactBubbleTests
{
    private static FactsBubbleSpawner Aquarium(TrayRig rig, string showFacts)
    {
        Prefs.SetString(PrefKeys.ShowFacts, showFacts);
        var zones = new GameObject("facts.zones").AddComponent<FactsZones>();
        // All four zones get the same rectangle, 600 wide and 400 high around the origin, so a
        // bubble placed from its zone lies in front of the camera and can be tapped. The top left
        // corner has the larger y.
        foreach (var (rect, x, y) in new[] { (zones.BeachBounds, 0f, 0f), (zones.ReefBounds, 0f, 0f), (zones.ZelvoBounds, 0f, 0f), (zones.DeepBounds, 0f, 0f) })
        {
            rect.TopLeft = new GameObject("tl").Transform;
            rect.BottomRight = new GameObject("br").Transform;
            rect.TopLeft.Position = new Vector3(x - 300f, y + 200f, 0f);
            rect.BottomRight.Position = new Vector3(x + 300f, y - 200f, 0f);
        }
        var spawner = new GameObject("facts.spawner").AddComponent<FactsBubbleSpawner>();
        spawner.FactsBubblePrefab = rig.Engine.Templates.Find(FactsTemplates.BubblePath);
        rig.Camera.Transform.Position = new Vector3(0f, 0f, -1000f);
        return spawner;
    }

    [Fact]
    public void FirstBubbleComes30SecondsInAndATapSpeaksItsFactAfterTheGrowSound()
    {
        using var rig = new TrayRig();
        var spawner = Aquarium(rig, "True");
        // Nothing at 29.5 s and a bubble at 30.5 s bracket the 30 second wait.
        rig.RunSeconds(29.5);
        Assert.Null(spawner.LastBubble);
        rig.RunSeconds(1);
        var bubble = spawner.LastBubble!.GetComponent<FactsBubble>()!;
        Assert.Equal(FactsBubbleSpawner.BubbleZ, bubble.Transform.Position.Z);
        rig.Log.Clear();

        rig.Tap(bubble.GameObject);
        // Three seconds are enough for the grow sound to be followed by the fact's own clip; the
        // log must hold them in that order.
        rig.RunSeconds(3);

        Assert.True(bubble.Fact!.Used);
        Assert.Equal(["play bubble_grow", "play " + bubble.Fact.ClipName], rig.Log);
        Assert.Equal(FactsBubbleState.ShowingBig, bubble.State);
        Assert.Equal(bubble.Fact.ClipName, bubble.FactsImage!.SpriteName);
        Assert.True(bubble.FactsImage.Enabled);

        // Skip(2) passes over the two entries from opening. The second tap adds the pop and the
        // voice stop, and the third must add nothing while the popped bubble is still going away,
        // so the count stays at 4.
        rig.Tap(bubble.GameObject);
        Assert.Equal(["play bubble_pop", "stop voice-overs"], rig.Log.Skip(2));
        rig.Tap(bubble.GameObject);
        Assert.Equal(4, rig.Log.Count);
        rig.RunSeconds(1);
        Assert.False(bubble.IsAlive);
    }

    [Fact]
    public void NoBubbleWhileFactsAreSwitchedOff()
    {
        using var rig = new TrayRig();
        var spawner = Aquarium(rig, "False");
        rig.RunSeconds(40);
        Assert.Null(spawner.LastBubble);

        // The 30 second wait has already run out at this point, so switching facts on brings a
        // bubble within half a second instead of starting a new wait.
        Prefs.SetString(PrefKeys.ShowFacts, "True");
        rig.RunSeconds(0.5);
        Assert.NotNull(spawner.LastBubble);
    }

    [Fact]
    public void UntappedBubblePopsAfterAMinuteAndTheNextComesAMinuteAfterItWent()
    {
        using var rig = new TrayRig();
        var spawner = Aquarium(rig, "True");
        // Counted from the start, the bubble appears at about 30 s, is still alive at 90 s and is
        // gone at 92 s. The next is absent at 150 s and present at 152 s, so its minute runs from
        // the first one's end, not from its appearance.
        rig.RunSeconds(31);
        var first = spawner.LastBubble!;
        rig.RunSeconds(59);
        Assert.True(first.IsAlive);
        rig.RunSeconds(2);
        Assert.False(first.IsAlive);
        Assert.Null(spawner.LastBubble);
        rig.RunSeconds(58);
        Assert.Null(spawner.LastBubble);
        rig.RunSeconds(2);
        Assert.NotNull(spawner.LastBubble);
    }

    [Fact]
    public void BubbleOpenedLateStillPopsSixtySecondsAfterItAppeared()
    {
        using var rig = new TrayRig();
        var spawner = Aquarium(rig, "True");
        rig.RunSeconds(31);
        var bubble = spawner.LastBubble!.GetComponent<FactsBubble>()!;
        // The tap comes at 81 s, about 51 s into the bubble's life. It is still big at 89 s but no
        // longer at 91.5 s, so opening it does not restart the sixty seconds.
        rig.RunSeconds(50);
        rig.Tap(bubble.GameObject);
        rig.RunSeconds(8);
        Assert.Equal(FactsBubbleState.ShowingBig, bubble.State);
        rig.RunSeconds(2.5);
        Assert.NotEqual(FactsBubbleState.ShowingBig, bubble.State);
    }

    /// <summary>
    /// Zero stands for a coordinate that is not fixed and is chosen inside the zone. Any other
    /// value is kept as it is: 1234 is accepted although the zone's right edge is at 1000.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1234, 0)]
    [InlineData(0, -55)]
    public void ZeroPositionsArePlacedInTheZoneAndNeverAbove1400(int x, int y)
    {
        using var rig = new TrayRig();
        var zones = new GameObject("facts.zones").AddComponent<FactsZones>();
        zones.DeepBounds.TopLeft = new GameObject("tl").Transform;
        zones.DeepBounds.BottomRight = new GameObject("br").Transform;
        zones.DeepBounds.TopLeft.Position = new Vector3(-1000f, 4000f, 0f);
        zones.DeepBounds.BottomRight.Position = new Vector3(1000f, -3000f, 0f);
        // A hundred rounds cover results that differ from call to call. The x range stays 200
        // inside both edges, and y is capped at 1400 although the zone reaches up to 4000.
        for (var i = 0; i < 100; i++)
        {
            var at = FactsBubbleSpawner.PlaceOf(new Fact { Zone = FactsZone.Deep, XPos = x, YPos = y });
            if (x != 0) Assert.Equal(x, at.X); else Assert.InRange(at.X, -800f, 800f);
            if (y != 0) Assert.Equal(y, at.Y); else Assert.InRange(at.Y, -2400f, 1400f);
        }
    }

    [Fact]
    public void SecondZoneHolderLogsAndReplacesTheFirst()
    {
        // A bare engine is enough here, since the zone holder needs neither the started game nor a
        // camera.
        using var engine = Engine.CreateHeadless();
        var first = new GameObject("a").AddComponent<FactsZones>();
        var second = new GameObject("b").AddComponent<FactsZones>();
        Assert.True(engine.Logger.Contains("Multiple instances of Boundaries script detected!"));
        // The shared Instance follows the newest holder, so code reading it after a second one is
        // added gets that one's bounds.
        Assert.Same(second, FactsZones.Instance);
        Assert.Equal([FactsZone.Beach, FactsZone.Reef, FactsZone.Zelvo, FactsZone.Deep], second.ZoneToBounds.Keys);
        _ = first;
    }
}
