/*
 * Checks how TouchManager presents the mouse as touch 0 and how it matches a touch to a collider.
 * The touch is read through static methods, but it advances only when an engine frame runs with a
 * TouchManager component in the scene, so each test adds one first. Tests script the mouse for a
 * frame, run it, then query the phase, position and delta that frame left behind. A phase is seen
 * for a single frame unless the button stays held.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Gestures;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class TouchManagerTests
{
    private static void Frame(Engine engine, Action<ScriptedInput>? script = null)
    {
        var s = engine.Input.Scripted.NextFrame();
        script?.Invoke(s);
        engine.RunFrame();
    }

    /// <summary>
    /// Gathers the three queries into one value for comparison. Null means touch 0 has no phase, in
    /// which case the other two are not asked.
    /// </summary>
    private static (TouchPhaseEnum Phase, Vector2 Position, Vector2 Delta)? Touch0()
    {
        if (!TouchManager.GetTouchPhase(0, out var phase)) return null;
        TouchManager.GetTouchPos(0, out var position);
        TouchManager.GetTouchDeltaPos(0, out var delta);
        return (phase, position, delta);
    }

    [Fact]
    public void TheMouseBecomesOneTouchThatBeginsMovesEveryHeldFrameAndEnds()
    {
        using var engine = Engine.CreateHeadless();
        new GameObject("touch").AddComponent<TouchManager>();

        Frame(engine, s => s.MouseDown(new Vector2(100f, 100f)));
        Assert.Equal((TouchPhaseEnum.BEGAN, new Vector2(100f, 100f), Vector2.Zero), Touch0());
        Frame(engine);
        // A held button reports MOVED with a zero delta even when the pointer stays still.
        Assert.Equal((TouchPhaseEnum.MOVED, new Vector2(100f, 100f), Vector2.Zero), Touch0());
        Frame(engine, s => s.MouseMove(new Vector2(130f, 90f)));
        // The delta is taken against the previous frame: 130 - 100 = 30 and 90 - 100 = -10.
        Assert.Equal((TouchPhaseEnum.MOVED, new Vector2(130f, 90f), new Vector2(30f, -10f)), Touch0());
        Frame(engine, s => s.MouseUp(new Vector2(140f, 90f)));
        // The release carries its own position, so the last delta is 140 - 130 = 10 and is not
        // lost. The touch is gone one frame later.
        Assert.Equal((TouchPhaseEnum.ENDED, new Vector2(140f, 90f), new Vector2(10f, 0f)), Touch0());
        Frame(engine);
        Assert.Null(Touch0());
        Assert.Equal(0, TouchManager.touchCount);
    }

    /// <summary>
    /// A mouse touch is live throughout, so the false answers come from the id and not from the
    /// lack of a touch. The out values must still be set to fixed defaults.
    /// </summary>
    [Fact]
    public void IdsOtherThanTheMouseAnswerFalseWithZeroAndCanceled()
    {
        using var engine = Engine.CreateHeadless();
        new GameObject("touch").AddComponent<TouchManager>();
        Frame(engine, s => s.MouseDown(new Vector2(100f, 100f)));
        Frame(engine);

        Assert.False(TouchManager.GetTouchPhase(1, out var phase));
        Assert.Equal(TouchPhaseEnum.CANCELED, phase);
        Assert.False(TouchManager.GetTouchPos(-1, out var position));
        Assert.Equal(Vector2.Zero, position);
        Assert.False(TouchManager.GetTouchDeltaPos(1, out var delta));
        Assert.Equal(Vector2.Zero, delta);
        Assert.True(TouchManager.IsTouchValid(0));
    }

    [Fact]
    public void AClickWithinOneFrameEndsOnTheNextInsteadOfStayingDown()
    {
        using var engine = Engine.CreateHeadless();
        new GameObject("touch").AddComponent<TouchManager>();

        // Press and release arrive together. BEGAN is reported first and ENDED is held over to the
        // next frame, so code that polls phases sees both.
        Frame(engine, s => s.MouseDown(new Vector2(50f, 60f)).MouseUp());
        Assert.Equal(TouchPhaseEnum.BEGAN, Touch0()?.Phase);
        Frame(engine);
        Assert.Equal(TouchPhaseEnum.ENDED, Touch0()?.Phase);
        Frame(engine);
        Assert.Null(Touch0());
    }

    [Fact]
    public void TwoComponentsAdvanceTheSharedTouchOncePerFrameAndNoneLeavesItAlone()
    {
        using var engine = Engine.CreateHeadless();
        var first = new GameObject("touch").AddComponent<TouchManager>();
        new GameObject("touch2").AddComponent<TouchManager>();

        Frame(engine, s => s.MouseDown(new Vector2(50f, 60f)));
        // If each component advanced the shared touch, the second would already have pushed it
        // past BEGAN in this frame.
        Assert.Equal(TouchPhaseEnum.BEGAN, Touch0()?.Phase);

        // With the first component gone, the remaining one has to carry the touch on to its end.
        EngineObject.Destroy(first.GameObject);
        Frame(engine);
        Frame(engine, s => s.MouseUp());
        Assert.Equal(TouchPhaseEnum.ENDED, Touch0()?.Phase);
    }

    [Fact]
    public void TouchedColliderIsTrueOnlyWhenTheGivenColliderIsTheFirstHit()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var cameraObject = new GameObject("camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        // The target stands alone at x = 2, while the other two boxes lie one behind the other at
        // x = -2, with "front" nearer the camera.
        var target = Box("target", new Vector3(2f, 0f, 0f));
        Box("front", new Vector3(-2f, 0f, -1f));
        Box("back", new Vector3(-2f, 0f, 1f));
        new GameObject("touch").AddComponent<TouchManager>();

        var over = camera.WorldToScreenPoint(new Vector3(2f, 0.2f, 0f));
        Frame(engine, s => s.MouseDown(new Vector2(over.X, over.Y)));
        Assert.True(TouchManager.TouchedCollider(0, target, 100f, out Vector2 screen, out Vector3 world, camera));
        Assert.Equal(new Vector2(over.X, over.Y), screen);
        Assert.Equal(2f, world.X, 3);
        Assert.False(TouchManager.TouchedCollider(1, target, camera));
        // The camera is at z = -10 and the box's near face at z = -0.5, so a reach of 5 falls
        // short where 100 was enough.
        Assert.False(TouchManager.TouchedCollider(0, target, 5f, camera));

        // Aims at a point between the two boxes, so both are in line and the nearer one must win.
        var overFront = camera.WorldToScreenPoint(new Vector3(-2f, 0f, 0f));
        Frame(engine, s => s.MouseMove(new Vector2(overFront.X, overFront.Y)));
        Assert.Equal("front", TouchManager.TouchedCollider(0, camera).GameObject?.Name);
        Assert.False(TouchManager.TouchedCollider(0, target, camera));

        Assert.Null(TouchManager.TouchedCollider(3, camera).Collider);
        // A query for an id without a touch also leaves the shared touchItem with a zero position.
        Assert.Equal(Vector2.Zero, TouchManager.touchItem.position);
    }

    private static BoxCollider Box(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = Vector3.One;
        return box;
    }
}
