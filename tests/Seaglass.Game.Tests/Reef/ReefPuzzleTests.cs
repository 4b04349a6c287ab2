/*
 * Plays the shipped reef puzzle through scripted mouse input, from the first piece to the
 * scoreboard of the shark defence. ReefBoard wraps a BoardRig: its constructor starts the board,
 * PlayUntil drags pieces until a condition holds, and the tap helpers press on world positions.
 * Creature tests stop once the first frame's completion key is logged, while defence tests play to
 * PUZZLE_COMPLETE and then wait four seconds for the defence to appear. Results are read from
 * recorded sounds, board events, log lines and live scene objects.
 */
namespace Seaglass.Game.Tests.Reef;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Board;
using Seaglass.Game.Trays;
using Seaglass.Game.Tests.Puzzle;

/// <summary>The shipped reef puzzle played with the mouse: its cues, its tappable creatures and the defence that follows.</summary>
public class ReefPuzzleTests
{
    private const string Reef = "reef";

    /// <summary>The board started on the reef with the intro tapped away, every sound request on record.</summary>
    private sealed class ReefBoard : IDisposable
    {
        public readonly BoardRig Rig;
        public readonly List<string> Sounds = new();

        /// <summary>
        /// The listener needs the dispatcher that exists once the rig is built, and it is added
        /// before the continue tap so that sounds set off by that tap are recorded too.
        /// </summary>
        public ReefBoard(int width = 1600, int height = 900)
        {
            Rig = new BoardRig(Reef, width, height);
            GameScene.MAIN.contextDispatcher!.AddListener(SoundEvent.PLAY, e => Sounds.Add(((SoundEventData)e.data!).SoundID ?? ""));
            Rig.TapContinue();
        }

        public bool Complete => Rig.Events.Contains(nameof(GameBoardEvent.PUZZLE_COMPLETE));

        /// <summary>Drags every offered piece home until the picture is complete or the frame holds no more pieces.</summary>
        public void PlayUntil(Func<bool> done)
        {
            // The condition is tested before each round, so a board that already meets it is left
            // alone. A hundred rounds of at least one second bound the wait, and the assertion
            // after the loop turns a stall into a failure listing the last eight events.
            for (var i = 0; i < 100 && !done(); i++)
            {
                // A drag needs a live piece and a slot bearing its name plus the suffix; until
                // both are there, the round just lets a second pass.
                if (Rig.View.currentPiece is { IsAlive: true } piece && Rig.View.currentSlots.Any(s => s.Name == piece.Name + GameBoardView.SlotSuffix))
                    Rig.DragCurrentHome();
                Rig.Seconds(1f);
            }
            Assert.True(done(), "the reef stopped offering pieces; events: " + string.Join(", ", Rig.Events.TakeLast(8)));
        }

        /// <summary>The cue keys the sound mediator built for the board's events, as its trace lines give them.</summary>
        public IEnumerable<string> Keys() =>
            Rig.Engine.Logger.Lines.Select(l => l.Text).Where(t => t.StartsWith("# ", StringComparison.Ordinal)).Select(t => t[2..]);

        public void Tap(GameObject target) => TapAt(target.Transform.Position);

        public void TapAt(Vector3 world)
        {
            var camera = Rig.MainCamera;
            var p = camera.WorldToScreenPoint(world);
            var at = new Vector2(p.X, p.Y);
            // Press and release fall on separate frames, and the frames run afterwards let the
            // script play out before the caller looks at the result.
            Rig.Engine.Input.Scripted.MouseDown(at).NextFrame().MouseUp(at);
            Rig.Frames(3);
        }

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void EveryPieceDraggedHomeCompletesTheReefFiringEveryCueKeyOfItsTableAndStartsTheDefence()
    {
        using var reef = new ReefBoard();
        reef.PlayUntil(() => reef.Complete);

        var heard = reef.Keys().ToHashSet();
        // Takes the cue keys the table lists for the reef and keeps those absent from the log, so
        // a failure names the exact keys that did not fire.
        var missing = BoardCueKeys.TableKeysOf(BoardCueKeys.Table(), Reef).Where(k => !heard.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "never fired: " + string.Join(" | ", missing));
        Assert.Contains("coraloutro", reef.Sounds);

        reef.Rig.Seconds(4f);
        var defence = EngineObject.FindObjectOfType<PayoffReefView>();
        Assert.NotNull(defence);
        // The pattern also accepts null, so the holder may be either gone or inactive.
        Assert.False(GameObject.Find(ReefTemplates.BuiltOctopusHolder) is { ActiveInHierarchy: true }, "the built octopus stays beside the playing one");
    }

    /// <summary>The creature on the picture, its tap sounds, and what its animation shows after the tap.</summary>
    public static TheoryData<string, string[], string> Creatures() => new()
    {
        { "crab", ["reef_crab", "crabscuttle"], "crab snap" },
        { "anemone3", ["anemoneclose"], "anemone close" },
        { "anemone4", ["anemoneclose"], "anemone close" },
        { "clam", ["clamopen", "reef_clam", "clamshut"], "clam animation" },
        { "puffer_fish", ["pufferfish", "pufferinflate", "pufferdeflate"], "puffer fish" },
        { "eel", ["eel_bite", "morayeel"], "eelout" },
        { "anemone5", [], SeaanemoneView.DownClip },
        { "anemone6", [], "anenome pop up" },
        { "clownfish", ["reef_clownfish"], "clownfish wag" },
    };

    [Theory]
    [MemberData(nameof(Creatures))]
    public void APlacedCreatureAnswersATapWithItsClipAndSounds(string id, string[] sounds, string clip)
    {
        using var reef = new ReefBoard();
        reef.PlayUntil(() => reef.Keys().Contains("FRAME_COMPLETEreefframe1"));
        reef.Rig.Seconds(1f);
        // The tappable object is usually the one named id, but it may be a child called "eel
        // proximity" whose parent bears the id. In that case the animation is looked up on the
        // parent.
        var creature = EngineObject.FindObjectsOfType<InputDetectable>()
            .Select(i => i.GameObject).First(g => g.Name == id || g.Transform.Parent?.Name == id && g.Name == "eel proximity");
        var owner = creature.Name == id ? creature : creature.Transform.Parent!.GameObject;
        // Dragging pieces home makes sounds as well, so the record is emptied just before the tap.
        reef.Sounds.Clear();

        reef.Tap(creature);
        var playing = owner.GetComponent<BoneAnimation>() is { } bones ? bones.IsPlaying(clip) : owner.GetComponent<SpriteAnimator>()!.IsPlaying(clip);
        Assert.True(playing, $"{id} does not play '{clip}'");
        reef.Rig.Seconds(2.5f);
        // Sounds outside the expected list are ignored and repeats dropped, so what is compared is
        // the order of first hearing: the clam must give clamopen, then reef_clam, then clamshut.
        // An empty list, as for anemone5, leaves the clip check as the real test.
        Assert.Equal(sounds, reef.Sounds.Where(sounds.Contains).Distinct());
    }

    [Fact]
    public void TheClownfishBlowsItsBubblesForAMomentAfterATap()
    {
        using var reef = new ReefBoard();
        reef.PlayUntil(() => reef.Keys().Contains("FRAME_COMPLETEreefframe1"));
        reef.Rig.Seconds(1f);
        var fish = GameObject.Find("clownfish")!.GetComponent<directViewClickSprite>()!;
        var bubbles = Assert.Single(fish.systems);
        Assert.Equal(0, bubbles.ParticleCount);

        reef.Tap(fish.GameObject);
        reef.Rig.Seconds(0.75f);
        // Brackets the burst: nothing at 0.75 s, particles at 0.75 + 0.45 = 1.2 s, and emission
        // off again at 1.4 s, with the tap's own frames on top.
        Assert.Equal(0, bubbles.ParticleCount);
        reef.Rig.Seconds(0.45f);
        Assert.True(bubbles is { EmissionEnabled: true, ParticleCount: > 0 }, "blowing bubbles 1.2 s after the tap");
        reef.Rig.Seconds(0.2f);
        Assert.False(bubbles.EmissionEnabled);
    }

    [Fact]
    public void TheMorayAnswersATapOnItselfWithItsNameAndATapBesideItWithOneBiteEveryTwoSeconds()
    {
        using var reef = new ReefBoard();
        reef.PlayUntil(() => reef.Keys().Contains("FRAME_COMPLETEreefframe1"));
        reef.Rig.Seconds(1f);
        var moray = GameObject.Find("moray")!;
        var bones = moray.GetComponent<BoneAnimation>()!;
        reef.Sounds.Clear();

        reef.Tap(moray);
        Assert.Equal(["morayeel"], reef.Sounds);
        Assert.False(bones.IsPlaying("eel"));
        // The offset lands beside the body, where a tap bites. Later taps come 1 s and 2.5 s after
        // this one; the first falls inside the two-second pause and is ignored, so two bites are
        // expected in all.
        reef.TapAt(moray.Transform.Position + new Vector3(-170f, -110f, 0f));
        Assert.True(bones.IsPlaying("eel"));
        reef.Rig.Seconds(1f);
        reef.TapAt(moray.Transform.Position + new Vector3(-170f, -110f, 0f));
        reef.Rig.Seconds(1.5f);
        reef.TapAt(moray.Transform.Position + new Vector3(-170f, -110f, 0f));

        Assert.Equal(["morayeel", "eel_bite", "eel_bite"], reef.Sounds);
    }

    [Fact]
    public void APuffingPufferIgnoresTapsAndAShutAnemoneOpensOnTheNextTap()
    {
        using var reef = new ReefBoard();
        reef.PlayUntil(() => reef.Keys().Contains("FRAME_COMPLETEreefframe1"));
        reef.Rig.Seconds(1f);
        var puffer = GameObject.Find("puffer_fish")!;
        var anemone = GameObject.Find("anemone3")!;
        reef.Sounds.Clear();

        reef.Tap(puffer);
        reef.Rig.Seconds(0.5f);
        // Half a second after the first tap the puffer is still busy, so this one must add no
        // second pufferfish sound.
        reef.Tap(puffer);
        reef.Tap(anemone);
        reef.Rig.Seconds(1f);
        reef.Tap(anemone);

        Assert.Equal(1, reef.Sounds.Count(s => s == "pufferfish"));
        Assert.True(anemone.GetComponent<BoneAnimation>()!.IsPlaying("anemone open"));
        Assert.Equal(["anemoneclose", "anemoneopen"], reef.Sounds.Where(s => s.StartsWith("anemone", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheDefenceShowsItsScoreClearOfTheButtonsAndEndsOnAScoreboardWithStars()
    {
        using var reef = new ReefBoard();
        reef.PlayUntil(() => reef.Complete);
        reef.Rig.Seconds(4f);
        var defence = EngineObject.FindObjectOfType<PayoffReefView>()!;
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<PuzzleSlotView>(), s => s.GameObject.ActiveInHierarchy);
        Assert.False(reef.Rig.View.Transform.Find(ReefTemplates.BuiltOctopusHolder)!.GameObject.ActiveSelf, "the built octopus stays beside the playing one");
        var hud = EngineObject.FindObjectOfType<ReefScoreDisplay>()!;
        var camera = reef.Rig.MainCamera;
        var at = camera.WorldToViewportPoint(hud.Transform.Position);
        Assert.InRange(at.X, 0.4f, 0.6f);
        Assert.InRange(at.Y, 0.75f, 0.95f);

        for (var i = 0; i < 40 && defence.score < 3; i++)
        {
            // Taps at most one incoming shark per round, and requires it to be at least 5% inside
            // the view so that the mouse position lies on the screen.
            foreach (var shark in EngineObject.FindObjectsOfType<SharkView>().Where(s => !s.isMovingBack && camera.WorldToViewportPoint(s.Transform.Position) is { X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f }).Take(1))
                reef.Tap(shark.GameObject);
            reef.Rig.Seconds(0.5f);
        }
        Assert.True(defence.score >= 3, "tapped sharks did not score");
        reef.Rig.Frames(2);
        Assert.Equal(defence.score.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.number!.Text);

        // Part of the play time has already gone, so running its full length again is enough to
        // pass the end.
        reef.Rig.Seconds(defence.playTime);
        var board = EngineObject.FindObjectOfType<ReefScoreboard>();
        Assert.NotNull(board);
        Assert.Equal(defence.score, board!.Score);
        Assert.Equal(ReefScoreboard.StarsFor(defence.score), board.Stars);
        Assert.Equal(board.Stars, board.stars.Count(s => s.SpriteName == "star_on"));
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    [InlineData(2100, 900)]
    public void NoSharkComesInUnderABoardButton(int width, int height)
    {
        using var reef = new ReefBoard(width, height);
        reef.PlayUntil(() => reef.Complete);
        reef.Rig.Seconds(4f);
        var defence = EngineObject.FindObjectOfType<PayoffReefView>()!;
        // Finds what can be pressed over the defence: active, with a collider, and on a layer
        // drawn by a camera other than the main one. The culling mask holds one bit per layer, so
        // layer 3 is tested with 1 << 3 = 8. Rectangles are measured once, through the button's
        // own camera.
        var buttons = EngineObject.FindObjectsOfType<InputDetectable>()
            .Where(d => d.GameObject.ActiveInHierarchy && d.GetComponent<Collider>() is not null)
            .Select(d => (d.GameObject.Name, Camera: Camera.AllCameras.FirstOrDefault(c => c != reef.Rig.MainCamera && (c.CullingMask & (1 << d.GameObject.Layer)) != 0)))
            .Where(b => b.Camera is not null)
            .Select(b => (b.Name, Rect: OnScreen(b.Camera!, GameObject.Find(b.Name)!.GetComponent<Collider>()!.Bounds)))
            .ToList();
        // Guards against an empty button list, with which the overlap check would pass without
        // testing anything.
        Assert.Contains(buttons, b => b.Name == GameNavView.AquaButtonName);

        // The first three sub-waves bring a shark from every slot; each swims (or waits) three seconds, then all are tapped away.
        var slotOf = new Dictionary<SharkView, int>();
        var under = new HashSet<string>();
        for (var sub = 0; sub < 3; sub++)
        {
            // New sharks are filed before the frame loop because the lookup inside it throws for a
            // shark without an entry. The slot is the spawn index modulo the slot count: with
            // eight slots, index 8 is slot 0 again.
            foreach (var shark in EngineObject.FindObjectsOfType<SharkView>().Where(s => !slotOf.ContainsKey(s)))
                slotOf[shark] = defence.sharks.IndexOf(shark.GameObject) % defence.numOfSlots;
            for (var frame = 0; frame < 180; frame++)
            {
                foreach (var shark in EngineObject.FindObjectsOfType<SharkView>().Where(s => !s.isMovingBack))
                foreach (var art in shark.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled))
                foreach (var button in buttons.Where(b => Overlap(b.Rect, OnScreen(reef.Rig.MainCamera, art.Bounds))))
                    under.Add($"slot {slotOf[shark]} under {button.Name}");
                reef.Rig.Frames(1);
            }
            foreach (var shark in EngineObject.FindObjectsOfType<SharkView>().Where(s => !s.isMovingBack)) reef.Tap(shark.GameObject);
        }
        // Shows that all eight slots were watched; without this, an empty overlap set could merely
        // mean that some slot sent no shark.
        Assert.Equal(Enumerable.Range(0, 8), slotOf.Values.Distinct().Order());
        Assert.Empty(under);
    }

    /// <summary>
    /// Projects two opposite corners and sorts each axis, since a projection may swap them: corners
    /// at (10, 300) and (50, 200) give Min (10, 200) and Max (50, 300).
    /// </summary>
    private static (Vector2 Min, Vector2 Max) OnScreen(Camera camera, Bounds bounds)
    {
        var a = camera.WorldToScreenPoint(bounds.Min);
        var b = camera.WorldToScreenPoint(bounds.Max);
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>
    /// Strict comparisons mean that touching edges do not count: spans 0 to 10 and 10 to 20 fail on
    /// 10 &lt; 10.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// The pairs pin the steps: 13 still earns one star and 14 earns two, while 60 earns no more
    /// than the three stars of 28.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(13, 1)]
    [InlineData(14, 2)]
    [InlineData(28, 3)]
    [InlineData(60, 3)]
    public void StarsGrowWithTheSharksScared(int score, int stars) => Assert.Equal(stars, ReefScoreboard.StarsFor(score));
}
