/*
 * Drives mouse, key, finger and scroll input through a scripted source and checks what the static
 * Input queries report frame by frame. A script is queued up front, with NextFrame separating what
 * belongs to one frame from the next, and each RunFrame then plays one such group. Down and up
 * edges, scroll and touch deltas hold for a single frame, so the tests read them between frames or
 * from a behaviour's Update.
 */
using System.Numerics;

namespace Seaglass.Engine.Tests.Services;

public class InputStateTests
{
    [Fact]
    public void MouseEdgesLastOneFrame()
    {
        using var engine = Engine.CreateHeadless();
        var script = engine.Input.Scripted;
        // The groups are press, move, an empty frame from Wait, then release, which is why the
        // third expected row repeats the second. The fifth frame has no script left and shows the
        // up edge gone.
        script.MouseDown(new Vector2(100, 200)).NextFrame().MouseMove(new Vector2(110, 205)).Wait().NextFrame().MouseUp();

        var seen = new List<string>();
        for (var frame = 0; frame < 5; frame++)
        {
            engine.RunFrame();
            seen.Add($"{Input.GetMouseButtonDown(0)}/{Input.GetMouseButton(0)}/{Input.GetMouseButtonUp(0)}@{Input.MousePosition.X}");
        }
        Assert.Equal(new[]
        {
            "True/True/False@100", "False/True/False@110", "False/True/False@110", "False/False/True@110", "False/False/False@110",
        }, seen);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void BehavioursSeeTheEdgesInTheirUpdate()
    {
        using var engine = Engine.CreateHeadless();
        var probe = new GameObject("probe").AddComponent<Probe>();
        // Two frame breaks in a row leave one frame without events, in which the key is neither
        // pressed nor released but still held.
        engine.Input.Scripted.KeyDown(KeyCode.Escape).NextFrame().NextFrame().KeyUp(KeyCode.Escape);
        engine.RunFrames(4);
        Assert.Equal(new[] { "down", "held", "up", "none" }, probe.Seen);
    }

    [Fact]
    public void FingerPhasesAndDeltas()
    {
        using var engine = Engine.CreateHeadless();
        var script = engine.Input.Scripted;
        // Two moves in one frame merge into one touch: the delta runs from (100, 200) to (110,
        // 210), giving (10, 10) and not just the last step of (6, 7).
        script.FingerDown(3, new Vector2(100, 200)).NextFrame()
            .FingerMove(3, new Vector2(104, 203)).FingerMove(3, new Vector2(110, 210)).NextFrame()
            .NextFrame()
            .FingerUp(3).NextFrame();

        var phases = new List<TouchPhase>();
        var deltas = new List<Vector2>();
        for (var frame = 0; frame < 4; frame++)
        {
            engine.RunFrame();
            var touch = Assert.Single(Input.Touches);
            Assert.Equal(3, touch.FingerId);
            phases.Add(touch.Phase);
            deltas.Add(touch.DeltaPosition);
        }
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended }, phases);
        Assert.Equal(new[] { Vector2.Zero, new Vector2(10, 10), Vector2.Zero, Vector2.Zero }, deltas);
        // The lifted finger can still be read at its last position during its Ended frame; it
        // leaves the list one frame later.
        Assert.Equal(new Vector2(110, 210), Input.GetTouch(0).Position);
        engine.RunFrame();
        Assert.Equal(0, Input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }

    [Fact]
    public void PressAndReleaseInOneFrameStillShowBothEdges()
    {
        using var engine = Engine.CreateHeadless();
        engine.Input.Scripted.KeyDown(KeyCode.Space).KeyUp(KeyCode.Space).MouseDown(new Vector2(5, 5)).MouseUp();
        engine.RunFrame();
        // Both edges survive although the key is already up when the frame is read, so a very
        // short press is not lost; only the held state is false.
        Assert.True(Input.GetKeyDown(KeyCode.Space));
        Assert.True(Input.GetKeyUp(KeyCode.Space));
        Assert.False(Input.GetKey(KeyCode.Space));
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButtonUp(0));
        Assert.True(Input.AnyKeyDown);
        engine.RunFrame();
        Assert.False(Input.AnyKeyDown || Input.GetKeyUp(KeyCode.Space) || Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void SingleTouchModeReportsOnlyTheFirstFinger()
    {
        using var engine = Engine.CreateHeadless();
        Input.MultiTouchEnabled = false;
        engine.Input.Scripted.FingerDown(0, new Vector2(1, 1)).FingerDown(1, new Vector2(50, 50));
        engine.RunFrame();
        Assert.Equal(0, Assert.Single(Input.Touches).FingerId);
        // The second finger went down while hidden and sends no new event, yet it shows up now, so
        // the switch filters what is reported and not what is tracked.
        Input.MultiTouchEnabled = true;
        engine.RunFrame();
        Assert.Equal(2, Input.TouchCount);
    }

    [Fact]
    public void QuickSecondTapCountsTwoAndScrollIsPerFrame()
    {
        using var engine = Engine.CreateHeadless();
        // The second press lands two frames after the first and about 2.2 units away, close enough
        // to count as a double tap. The two scrolls share a frame and add up to 3.
        engine.Input.Scripted.FingerDown(0, new Vector2(10, 10)).NextFrame().FingerUp(0).NextFrame()
            .FingerDown(0, new Vector2(12, 11)).Scroll(new Vector2(0, 2)).Scroll(new Vector2(0, 1));
        engine.RunFrames(3);
        Assert.Equal(2, Input.GetTouch(0).TapCount);
        Assert.Equal(new Vector2(0, 3), Input.MouseScrollDelta);
        engine.RunFrame();
        Assert.Equal(Vector2.Zero, Input.MouseScrollDelta);
    }

    private sealed class Probe : Behaviour
    {
        public List<string> Seen { get; } = new();

        protected override void Update()
        {
            // Edges are tested before the held state, because a button also reads as held in the
            // frame it goes down, and "held" would then hide "down".
            Seen.Add(Input.GetKeyDown(KeyCode.Escape) ? "down"
                : Input.GetKeyUp(KeyCode.Escape) ? "up"
                : Input.GetKey(KeyCode.Escape) ? "held"
                : "none");
        }
    }
}
