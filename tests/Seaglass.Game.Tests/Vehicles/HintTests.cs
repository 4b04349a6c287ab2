/*
 * Checks the hints that show players what they can do: the rising swipe arrows and the markers in
 * the reef. The arrows share two static switches, Hide and Visible, which act on those whose
 * parent is named after a dolphin. DolphinInteractionHint makes such a parent and keeps it with
 * its dolphin. HintSystem places its markers after a delay if AquariumSpaw says that the reef
 * puzzle has just been finished.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Vehicles;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;

public class HintTests
{
    /// <summary>
    /// The parent's name decides whether the arrow counts as a dolphin's, so the arrow is created
    /// directly below it.
    /// </summary>
    private static SwipeUpIndicator Arrow(string parentName)
    {
        var parent = new GameObject(parentName);
        var arrow = EngineObject.Instantiate(Engine.Current.Templates.Find(SwipeUpIndicator.TemplatePath)!, parent.Transform)!;
        return arrow.GetComponent<SwipeUpIndicator>()!;
    }

    /// <summary>
    /// This reads the renderer, so a hidden arrow still exists; removal is checked separately with
    /// Alive.
    /// </summary>
    private static bool Shown(SwipeUpIndicator a) => a.GetComponent<SpriteRenderer>()!.Enabled;

    [Theory]
    [InlineData("SwipeUpIndicator[fish_Dolphin]", true)]
    [InlineData("orca", false)]
    public void TheSwitchesActOnDolphinArrowsOnly(string parentName, bool dolphin)
    {
        using var rig = new VehicleRig();
        var arrow = Arrow(parentName);
        rig.Run(1);
        // Hide takes effect at once, without a frame in between. The 1.6 s wait covers a whole
        // arrow cycle, so a new cycle must not show the arrow again.
        SwipeUpIndicator.Hide = true;
        Assert.Equal(!dolphin, Shown(arrow));
        rig.RunFor(1.6);
        Assert.Equal(!dolphin, Shown(arrow));
        SwipeUpIndicator.Hide = false;
        Assert.True(Shown(arrow));
        // Visible goes further than Hide: a dolphin's arrow is destroyed by the next frame, while
        // others stay alive.
        SwipeUpIndicator.Visible = false;
        rig.Run(1);
        Assert.Equal(!dolphin, EngineObject.Alive(arrow));
    }

    [Fact]
    public void ADolphinHintsArrowStartsShownDespiteTheSwitchesThenObeysThemAndFollows()
    {
        using var rig = new VehicleRig();
        // Both switches are set before the hint exists, and the arrow must still be there and
        // shown after two frames. It gives way to Hide by 1.6 s later, after one full cycle.
        SwipeUpIndicator.Visible = false;
        SwipeUpIndicator.Hide = true;
        var dolphin = new GameObject("fish_dolphin");
        dolphin.Transform.Position = new Vector3(500f, 300f, 0f);
        var hint = dolphin.AddComponent<DolphinInteractionHint>();
        var arrow = hint.Container!.GetComponentInChildren<SwipeUpIndicator>()!;
        Assert.Equal("SwipeUpIndicator[fish_dolphin]", hint.Container.Name);
        Assert.True(arrow.IsDolphinIndicator);
        rig.Run(2);
        Assert.True(EngineObject.Alive(arrow));
        Assert.True(Shown(arrow));
        rig.RunFor(1.6);
        Assert.False(Shown(arrow));
        // The container takes the dolphin's x and y and sits one unit nearer at z -1. It goes
        // away, together with its arrow, within a frame of the dolphin being destroyed.
        Assert.Equal(new Vector3(500f, 300f, -1f), hint.Container.Transform.Position);
        EngineObject.Destroy(dolphin);
        rig.Run(1);
        Assert.False(EngineObject.Alive(hint.Container));
        Assert.False(EngineObject.Alive(arrow));
    }

    [Fact]
    public void OneArrowCycleRisesFadesInAndOutAndComesBackInOneAndAHalfSeconds()
    {
        using var rig = new VehicleRig();
        var arrow = Arrow("plain");
        var start = arrow.Transform.LocalPosition;
        // Half a second in, the arrow is fully opaque; at one second it is 350 higher and
        // transparent; at one and a half it is back near its start.
        rig.RunFor(0.5);
        Assert.Equal(1f, arrow.SpriteColor.A, 2);
        rig.RunFor(0.5);
        Assert.Equal(start.Y + 350f, arrow.Transform.LocalPosition.Y, 0);
        Assert.Equal(0f, arrow.SpriteColor.A, 2);
        rig.RunFor(0.5);
        Assert.InRange(arrow.Transform.LocalPosition.Y, start.Y, start.Y + 10f);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void ReefMarkersShowOnlyAfterAFreshReefPuzzleAndFadeAway(bool reefFinished, int markers)
    {
        using var rig = new VehicleRig();
        var state = AquariumSpaw.instance!;
        // Init comes first, so the spawn flag set next is the one thing that separates the two
        // rows.
        state.Init();
        if (reefFinished) state.SetShouldSpawn(AquariumSpaw.PuzzleReef);
        var rock = new GameObject("rock");
        rock.Transform.Position = new Vector3(100f, 200f, 0f);
        var eel = new GameObject("eel");
        eel.Transform.Position = new Vector3(1000f, -600f, 10f);
        var system = new GameObject("hints").AddComponent<HintSystem>();
        system.HintPrefab = Engine.Current.Templates.Find(VehicleTemplates.HintTemplate);
        // The rock is in both lists and so gets two markers; with the eel that makes three, in the
        // order plain, big offset, eel.
        system.Objects.Add(rock);
        system.ObjectsWithBigOffset.Add(rock);
        system.ObjectEel = eel;
        // No marker at 1.4 s and all of them at 1.6 s bracket the delay.
        rig.RunFor(1.4);
        Assert.Empty(system.Hints);
        rig.RunFor(0.2);
        Assert.Equal(markers, system.Hints.Count);
        if (markers == 0) return;
        // The big offset lifts the marker 200 above the rock and 20 towards the camera. The eel's
        // marker is 300 to the right and also 20 nearer, from z 10 to -10, but its height is the
        // fixed EelY.
        Assert.Equal(new Vector3(100f, 400f, -20f), system.Hints[1].Transform.Position);
        Assert.Equal(new Vector3(1300f, HintSystem.EelY, -10f), system.Hints[2].Transform.Position);
        // At about 22 s the first marker is partly faded, and by about 24.6 s the list must be
        // empty as well.
        rig.RunFor(20.5);
        Assert.InRange(system.Hints[0].GetComponent<SpriteRenderer>()!.Color.A, 0.01f, 0.99f);
        rig.RunFor(2.5);
        Assert.Empty(system.Hints);
    }
}
