/*
 * Follows touches from scripted fingers through hit boxes to the board's event channel, and from
 * there to the props that listen. Channel makes its own dispatcher the board's, records each
 * interaction event as text and returns what one frame added. Most tests check which events a
 * finger causes; the last sends a hit box event itself and checks which props answer.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Props;
using Seaglass.Game.Tests.InputItems;

public class HitBoxChannelTests
{
    /// <summary>
    /// Holds the input rig, the dispatcher and the record for one test. Dispose it so that the
    /// input rig is released.
    /// </summary>
    private sealed class Channel : IDisposable
    {
        public Channel()
        {
            GameScene.BOARD.contextDispatcher = Board;
            // Listens to each interaction event. Data that carries a hit box is written with its
            // name and the rest with its screen position, so any other kind of data would fail the
            // cast.
            foreach (var value in Enum.GetValues<InteractionEvent>())
                Board.AddListener(value, e => Heard.Add(e.data is PayoffEventData p ? $"{value}:{p.transform!.Name}" : $"{value}:{((InputTouch)e.data!).position}"));
        }

        public InputRig Input { get; } = new();

        public EventDispatcher Board { get; } = new();

        public List<string> Heard { get; } = new();

        /// <summary>
        /// Builds a unit box that can be clicked. Leaving out detectable or adding drag changes one
        /// component at a time, so a test can tell what that component does.
        /// </summary>
        public GameObject HitBox(string name, bool detectable = true, bool drag = false)
        {
            var go = new GameObject(name);
            go.AddComponent<BoxCollider>().Size = Vector3.One;
            if (detectable) go.AddComponent<InputDetectable>();
            go.AddComponent<ClickableView>();
            if (drag) go.AddComponent<DragableView>();
            return go;
        }

        /// <summary>
        /// Returns just the events of this frame: with three heard before and five after, it gives
        /// the last two.
        /// </summary>
        public List<string> Frame(Action<ScriptedInput> script)
        {
            var before = Heard.Count;
            Input.Frame(script);
            return Heard.GetRange(before, Heard.Count - before);
        }

        public void Dispose() => Input.Dispose();
    }

    [Fact]
    public void TapSendsOneClickAndOneReleaseWithTheHitBoxEvenWhenTheFingerSlidOff()
    {
        using var c = new Channel();
        c.HitBox("engineHit");
        var at = c.Input.ScreenOf(Vector3.Zero);
        // Six units to the side is well off the unit box, so the finger is no longer over it when
        // it lifts.
        var away = c.Input.ScreenOf(new Vector3(6f, 0f, 0f));

        Assert.Equal(["CLICK:engineHit"], c.Frame(s => s.FingerDown(1, at)));
        Assert.Empty(c.Frame(s => s.FingerMove(1, away)));
        Assert.Equal(["RELEASE:engineHit"], c.Frame(s => s.FingerUp(1)));
    }

    [Fact]
    public void DragSendsUpdateOnlyWhenTheFingerMovedAlsoOffTheHitBox()
    {
        using var c = new Channel();
        c.HitBox("tail", drag: true);
        var at = c.Input.ScreenOf(Vector3.Zero);
        var away = at + new Vector2(400f, 0f);

        c.Frame(s => s.FingerDown(1, at));
        // The first move sends an update though the finger is still where it came down, because no
        // position has been sent yet. The same position again is then silent.
        Assert.Equal([$"UPDATE:{at}"], c.Frame(s => s.FingerMove(1, at)));
        Assert.Empty(c.Frame(s => s.FingerMove(1, at)));
        // This point is 400 pixels from where the drag began, and updates go on all the same.
        Assert.Equal([$"UPDATE:{away}"], c.Frame(s => s.FingerMove(1, away)));
        Assert.Empty(c.Frame(s => s.FingerMove(1, away)));
        Assert.Equal([$"UPDATE:{at}"], c.Frame(s => s.FingerMove(1, at)));
        Assert.Equal(["RELEASE:tail"], c.Frame(s => s.FingerUp(1)));

        // The last sent touch is kept: a new touch coming down where the last one ended sends nothing at first.
        c.Frame(s => s.FingerDown(2, at));
        // The last update held this same position, so the new finger's first move looks like no
        // change.
        Assert.Empty(c.Frame(s => s.FingerMove(2, at)));
    }

    [Fact]
    public void HitBoxWithoutInputDetectableSendsNothing()
    {
        // The box can still be clicked by its other components, but without the detectable one
        // neither the press nor the release reaches the board.
        using var c = new Channel();
        c.HitBox("engineHit", detectable: false);
        var at = c.Input.ScreenOf(Vector3.Zero);

        c.Frame(s => s.FingerDown(1, at));
        c.Frame(s => s.FingerUp(1));

        Assert.Empty(c.Heard);
    }

    [Fact]
    public void ClickOnANamedHitBoxReachesEveryListenerAndOnlyThoseKnowingTheNameAct()
    {
        using var rig = new PropRig();
        var rig2 = Rigs.Clips(1f, "engine", "wave");
        var engine = rig.Build("boat", go =>
        {
            Rigs.Bones(go, rig2);
            go.AddComponent<animationPlay>().hitboxName = "engineHit";
            go.GetComponent<animationPlay>()!.myAnimationName = "engine";
        }).GetComponent<BoneAnimation>()!;
        var other = rig.Build("flag", go =>
        {
            Rigs.Bones(go, rig2);
            var p = go.AddComponent<animationPlay>();
            p.hitboxName = "flagHit";
            p.myAnimationName = "wave";
        }).GetComponent<BoneAnimation>()!;
        var alt = rig.Build("crew", go =>
        {
            Rigs.Bones(go, rig2);
            var p = go.AddComponent<animationPlay>();
            p.hitboxName = "cookHit";
            // The main hit box differs here, so this prop answers through its list of
            // alternatives.
            p.althitboxes.Add("engineHit");
            p.myAnimationName = "wave";
        }).GetComponent<BoneAnimation>()!;

        rig.HitBox(InteractionEvent.CLICK, "engineHit");

        // One event reaches three listeners: the first matches by its main name, the third by its
        // alternative, and the second stays still.
        Assert.Equal(("engine", null, "wave"), (Rigs.Playing(engine), Rigs.Playing(other), Rigs.Playing(alt)));
        rig.HitBox(InteractionEvent.CLICK, "EngineHit");
        Assert.Null(Rigs.Playing(other));
    }
}
