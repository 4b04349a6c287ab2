/*
 * Plays the shipped boat puzzle on a BoardRig and taps its props through scripted mouse input, at
 * the screen point of their touch objects. The first test places piece after piece and lets TryAll
 * tap whatever has become reachable, until the props in the table have been tried. The second goes
 * on to the finished hull and checks which props inside still answer. An answer is judged by the
 * clip on the animated object and by the sounds recorded from the main dispatcher.
 */
namespace Seaglass.Game.Tests.Props;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Board;

/// <summary>The crew, machines and birds of the shipped boat picture, each tapped as soon as its finished group is on the board.</summary>
public class ShipPropTests
{
    /// <summary>Touch object, the object whose bone animation answers, the clip it plays and a sound the tap requests.</summary>
    public static readonly (string Touch, string Animated, string Clip, string Sound)[] Props =
    [
        ("engineHit", "engine", "engine fast", "shiprev"),
        ("engine girl", "engine girl", "engine room pink girl writing", "boatcrew"),
        ("sleepy guy", "sleepy guy", "snore", "boatsleeping"),
        ("cookHit", "chef", "kitchen spoon guy", "boatpots"),
        ("mouseHit", "lil guys", "big sqwuak", ""),
        ("lifeboat crane", "lifeboat crane", "open", "subarm_fx"),
        ("grull1Hit", "gulls", "big sqwuak", "seagull"),
        ("grull3Hit", "gulls", "seagull left", "seagull"),
        ("leftDude", "dude left", "left deck hand jump", "boatcrew"),
        ("rightDude", "dude right", "right deck hand", "boatcrew"),
        ("rudderHit", "rudder", "rudder", "boat_rudder"),
        ("flagHit", "flag", "flag_wave", "boatflag"),
        ("cargo crane", "cargo crane", "open", "subarm"),
    ];

    [Fact]
    public void EveryPropOfTheShipAnswersATapOnItsPicture()
    {
        using var rig = new BoardRig("boat");
        var sounds = new List<string>();
        GameScene.MAIN.contextDispatcher!.AddListener(SoundEvent.PLAY, e => sounds.Add((e.data as SoundEventData)?.SoundID ?? ""));
        // Loop requests go into the same list as single sounds, so a prop may answer with either.
        GameScene.MAIN.contextDispatcher!.AddListener(SoundLoopEvent.PLAY, e => sounds.Add((e.data as SoundLoopData)?.soundID ?? ""));
        var answered = new Dictionary<string, bool>();
        rig.TapContinue();
        // Ends when the puzzle completes or no piece is offered; the cap of 60 keeps a stuck board
        // from looping forever.
        for (var guard = 0; guard < 60 && !rig.Events.Contains("PUZZLE_COMPLETE"); guard++)
        {
            if (rig.View.currentPiece is null) break;
            rig.DragCurrentHome();
            rig.Seconds(1.2f);
            // A paused board waits for its continue tap, and the next piece could not be dragged
            // before that.
            if (rig.View.paused) rig.TapContinue();
            TryAll(rig, sounds, answered);
        }
        rig.Seconds(1f);
        // A last round for props that were skipped earlier, such as those lying under a waiting
        // piece.
        TryAll(rig, sounds, answered);

        // Two failures are told apart: a prop that never became reachable has no entry, while one
        // that was tapped without the expected answer has the value false.
        var missed = Props.Where(p => !answered.ContainsKey(p.Touch)).Select(p => p.Touch).ToList();
        Assert.True(missed.Count == 0, "never on screen to tap: " + string.Join(", ", missed));
        var silent = answered.Where(a => !a.Value).Select(a => a.Key).ToList();
        Assert.True(silent.Count == 0, "did not answer: " + string.Join(", ", silent));
    }

    [Fact]
    public void OnceTheHullCoversTheEngineRoomAndTheHoldTheirPropsNoLongerAnswerWhileTheCabinsAboveStillDo()
    {
        using var rig = new BoardRig("boat");
        var sounds = new List<string>();
        GameScene.MAIN.contextDispatcher!.AddListener(SoundEvent.PLAY, e => sounds.Add((e.data as SoundEventData)?.SoundID ?? ""));
        GameScene.MAIN.contextDispatcher!.AddListener(SoundLoopEvent.PLAY, e => sounds.Add((e.data as SoundLoopData)?.soundID ?? ""));
        rig.TapContinue();
        var placed = "";
        // Stops right after "boat final" is placed. A piece must be on offer at each turn, or the
        // test fails on the null.
        for (var guard = 0; guard < 60 && placed != "boat final"; guard++)
        {
            placed = rig.View.currentPiece!.Name;
            rig.DragCurrentHome();
            rig.Seconds(1.2f);
            if (rig.View.paused) rig.TapContinue();
        }
        rig.Seconds(1f);

        var answered = new Dictionary<string, bool>();
        foreach (var (touch, animated, clip, sound) in Props.Where(p => p.Touch is "engineHit" or "engine girl" or "mouseHit" or "cookHit" or "sleepy guy"))
        {
            var at = rig.MainCamera.WorldToScreenPoint(GameObject.Find(touch)!.Transform.Position);
            sounds.Clear();
            rig.Engine.Input.Scripted.MouseDown(new Vector2(at.X, at.Y)).NextFrame();
            rig.Frames(2);
            // Read while the button is still down, because a release can change the clip, as it
            // does for the engine.
            var playing = GameObject.Find(animated)!.GetComponent<BoneAnimation>()!.IsPlaying(clip);
            rig.Engine.Input.Scripted.MouseUp(new Vector2(at.X, at.Y));
            rig.Frames(2);
            // Looser than TryAll on purpose: the clip or the sound alone counts as an answer, so
            // false means that neither came. For "mouseHit", which lists no sound, only the clip
            // decides.
            answered[touch] = playing || sound.Length > 0 && sounds.Contains(sound);
        }

        Assert.Equal(new Dictionary<string, bool>
        {
            ["engineHit"] = false, ["engine girl"] = false, ["mouseHit"] = false, ["cookHit"] = true, ["sleepy guy"] = true,
        }, answered);
    }

    /// <summary>
    /// Gives each touch object a single tap and keeps that first result, even when it is false.
    /// Objects that are missing, off screen or too near the waiting piece get no entry, so a later
    /// call tries them again.
    /// </summary>
    private static void TryAll(BoardRig rig, List<string> sounds, Dictionary<string, bool> answered)
    {
        foreach (var (touch, animated, clip, sound) in Props)
        {
            if (answered.ContainsKey(touch) || Find(touch) is not { } target || Find(animated) is not { } body) continue;
            var camera = rig.MainCamera;
            var at = camera.WorldToScreenPoint(target.Transform.Position);
            if (at.X < 0 || at.Y < 0 || at.X > rig.Engine.Screen.Width || at.Y > rig.Engine.Screen.Height) continue;
            // A prop under the piece waiting in the tray is tapped once that piece has gone.
            if (rig.View.currentPiece is { ActiveInHierarchy: true } waiting
                && Vector2.Distance(new Vector2(at.X, at.Y), Flat(camera.WorldToScreenPoint(waiting.Transform.Position))) < 220f) continue;
            // Cleared for each tap so that a sound from an earlier prop cannot pass as this one's
            // answer.
            sounds.Clear();
            var s = rig.Engine.Input.Scripted;
            s.MouseDown(new Vector2(at.X, at.Y)).NextFrame();
            rig.Frames(2);
            var bones = body.GetComponent<BoneAnimation>();
            var playing = bones?.IsPlaying(clip) == true;
            s.MouseUp(new Vector2(at.X, at.Y));
            rig.Frames(2);
            // Clip and sound must both match; an empty sound in the table leaves the clip to
            // decide alone.
            answered[touch] = playing && (sound.Length == 0 || sounds.Contains(sound));
        }
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>
    /// Names may be shared, so a match must be active and carry a bone animation or a collider. A
    /// disabled collider rules the object out even if it has bones; having no collider does not.
    /// </summary>
    private static GameObject? Find(string name) =>
        EngineObject.FindObjectsOfType<Transform>().FirstOrDefault(t => t.Name == name && t.GameObject.ActiveInHierarchy && t.GetComponent<Collider>() is { Enabled: true } or null && (t.GetComponent<BoneAnimation>() is not null || t.GetComponent<Collider>() is not null))?.GameObject;
}
