/*
 * Drives a SpriteToggleButton with simulated pointer input and direct state calls, then checks the
 * raised changes, the knob's position and the background sprite. Each test makes its own LayoutRig
 * and calls Switch, which builds the button with its knob and marker children, runs one frame and
 * returns the toggle with a list that collects each raised value. The switch starts on, so a first
 * tap records false. Animated moves are checked only after the rig has run long enough for the
 * knob to arrive.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Layout;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class ToggleTests
{
    private static readonly Vector3 OnMarker = new(-0.5f, 0f, 0f);
    private static readonly Vector3 OffMarker = new(0.5f, 0f, 0f);

    private static (SpriteToggleButton Toggle, List<bool> Changes) Switch(LayoutRig rig, bool withKnob = true)
    {
        SpriteToggleButton? toggle = null;
        var button = rig.Button("switch", Vector3.Zero, b =>
        {
            b.targetScale = 1f;
            var t = b.Transform;
            if (withKnob) Child(t, SpriteToggleButton.KnobName, OnMarker).AddComponent<SpriteRenderer>();
            Child(t, SpriteToggleButton.OnMarkerName, OnMarker);
            Child(t, SpriteToggleButton.OffMarkerName, OffMarker);
            // Added after the children, so they exist whenever the toggle looks for them.
            toggle = b.GameObject.AddComponent<SpriteToggleButton>();
        });
        var changes = new List<bool>();
        // Subscribed before the first frame, so a change raised during start-up would also land in
        // the list.
        toggle!.ToggleButtonChangedValue += (_, value) => changes.Add(value);
        rig.Frame();
        return (toggle, changes);
    }

    private static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        go.Transform.LocalPosition = at;
        return go;
    }

    /// <summary>
    /// The button sits at the origin, so this world position can be compared directly with the
    /// markers' local positions.
    /// </summary>
    private static Vector3 Knob(SpriteToggleButton t) => t.StateIndicator!.Transform.Position;

    [Fact]
    public void StateSetterRaisesOnlyOnARealChangeAndSetStateNever()
    {
        using var rig = new LayoutRig();
        var (toggle, changes) = Switch(rig);

        // The switch is already on, so this assignment raises nothing. SetState then really
        // changes the state, but silently, and without animation the knob is on the off marker
        // before any frame runs.
        toggle.State = true;
        toggle.SetState(false, animated: false);
        Assert.Empty(changes);
        Assert.Equal(OffMarker, Knob(toggle));
        Assert.Equal("offButton", toggle.Background!.SpriteName);

        toggle.State = true;
        Assert.Equal([true], changes);
        rig.Engine.RunSeconds(0.35);
        Assert.Equal(OnMarker.X, Knob(toggle).X, 4);
        Assert.Equal("OnButton", toggle.Background!.SpriteName);
    }

    [Fact]
    public void TapFlipsTheSwitchWithItsClickAlsoWhilePaused()
    {
        using var rig = new LayoutRig();
        var (toggle, changes) = Switch(rig);
        // With scaled time stopped, the knob can only reach its marker if the slide runs on
        // unscaled time.
        Time.TimeScale = 0f;

        rig.Click(Vector3.Zero);
        Assert.Equal([false], changes);
        Assert.Contains("settingswitch", rig.Sink.ClipNames);
        rig.Engine.RunSeconds(0.4);
        Assert.Equal(OffMarker.X, Knob(toggle).X, 4);

        rig.Engine.RunSeconds(0.3);
        rig.Click(Vector3.Zero);
        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void SwipeAcrossTheFarEdgeFlipsAndLeavingElsewhereSnapsTheKnobBack()
    {
        using var rig = new LayoutRig();
        var (toggle, changes) = Switch(rig);

        // The pointer passes the off marker at 0.5 and leaves on that side, which counts as a
        // flip. The samples jump from 0.6 to 1.5, yet the exit is expected near 1.0, so it is the
        // edge crossing and not the last pointer position.
        rig.MouseDown(new Vector3(0.3f, 0f, 0f));
        rig.MouseMove(new Vector3(0.6f, 0f, 0f));
        rig.MouseMove(new Vector3(1.5f, 0.1f, 0f));
        rig.MouseUp(new Vector3(1.5f, 0.1f, 0f));
        Assert.Equal([false], changes);
        Assert.Equal(1f, toggle.Button!.ExitLocation.X, 1);

        rig.Engine.RunSeconds(0.7);
        // The switch is now off. Leaving through the top is not a swipe towards the on side, so no
        // change is raised and the knob is back on the off marker within 0.15 s.
        rig.MouseDown(new Vector3(-0.2f, 0f, 0f));
        rig.MouseMove(new Vector3(-0.2f, 2f, 0f));
        rig.MouseUp(new Vector3(-0.2f, 2f, 0f));
        rig.Engine.RunSeconds(0.15);

        Assert.Equal([false], changes);
        Assert.Equal(OffMarker.X, Knob(toggle).X, 4);
    }

    [Fact]
    public void PressNudgesTheKnobTowardTheOtherMarker()
    {
        using var rig = new LayoutRig();
        var (toggle, _) = Switch(rig);

        rig.MouseDown(Vector3.Zero);
        rig.Engine.RunSeconds(0.15);

        // From -0.5 the knob moves 0.2 towards the off marker, to -0.3, while the button is still
        // held.
        Assert.Equal(OnMarker.X + 0.2f, Knob(toggle).X, 4);
    }

    [Fact]
    public void SwitchWithoutItsChildrenFailsAtWakeUp()
    {
        using var rig = new LayoutRig();

        // The missing knob surfaces as an error line in the engine's log; no exception reaches the
        // test.
        Switch(rig, withKnob: false);

        Assert.Contains(rig.Engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("SpriteToggleButton could not find all required childs"));
    }
}
