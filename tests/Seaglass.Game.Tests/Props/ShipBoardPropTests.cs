/*
 * Tests the props that listen for hit-box values on the board dispatcher: engine, rudder,
 * anemones, gulls, cook, small fish and mouse. Make puts a prop and a bone animation with
 * one-second clips on one object; the tests dispatch CLICK and RELEASE with a hit-box name, then
 * read the playing clip, the prop's flags and the recorded sounds. Sound ends are not waited for:
 * Requests.Finish runs the recorded callbacks by hand. Since the board is shared, one value
 * reaches several props at once.
 */
namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;

public class ShipBoardPropTests
{
    /// <summary>
    /// Bones come before the prop so that setup can hand them over, and both are in place before
    /// the object wakes.
    /// </summary>
    private static (T Prop, BoneAnimation Bones) Make<T>(PropRig rig, Action<T, BoneAnimation> setup, params string[] clips) where T : HitBoxView, new()
    {
        T? prop = null;
        var go = rig.Build(typeof(T).Name, g =>
        {
            var bones = Rigs.Bones(g, Rigs.Clips(1f, clips));
            prop = g.AddComponent<T>();
            setup(prop, bones);
        });
        return (prop!, go.GetComponent<BoneAnimation>()!);
    }

    private static (EngineView, BoneAnimation) Engine(PropRig rig, bool playSound, string idle = "") =>
        Make<EngineView>(rig, (p, b) => { p.anim = b; p.playSound = playSound; p.idle = idle; }, "engine fast", "idle");

    [Fact]
    public void HeldEngineLoopsAfterTheRevAndStopsOnRelease()
    {
        using var rig = new PropRig();
        var (engine, bones) = Engine(rig, true, "idle");

        rig.HitBox(InteractionEvent.CLICK, "engineHit");
        Assert.Equal("engine fast", Rigs.Playing(bones));
        // The rev is finished twice to show that a repeated callback does not start a second loop.
        // TakeSounds empties the record, so the check after the release sees only what the release
        // caused.
        Requests.Finish(rig, "shiprev");
        Requests.Finish(rig, "shiprev");
        Assert.Equal(["shiprev", "loop:shiprunloop@0.3"], rig.TakeSounds());

        rig.HitBox(InteractionEvent.RELEASE, "engineHit");
        Assert.Equal(["stop:shiprunloop", "shipenginestop"], rig.TakeSounds());
        Assert.Equal(0.3f, Requests.Last(rig, "shipenginestop").Volume);
        Assert.Equal("idle", Rigs.Playing(bones));
        Assert.False(engine.isclicked || engine.playLoop);
    }

    [Fact]
    public void ReleaseBeforeTheRevEndsStartsNoLoop()
    {
        using var rig = new PropRig();
        Engine(rig, true);

        rig.HitBox(InteractionEvent.CLICK, "engineHit");
        rig.HitBox(InteractionEvent.RELEASE, "engineHit");
        // The callback arrives after the release, when the engine is no longer held, so it must
        // not request the loop. A loop begun here would have no later release to stop it.
        Requests.Finish(rig, "shiprev");

        Assert.Equal(["shiprev", "shipenginestop"], rig.TakeSounds());
    }

    [Fact]
    public void SilentEngineAnimatesAndItsReleaseSetsWrapOnceWithoutIdle()
    {
        using var rig = new PropRig();
        var (_, bones) = Engine(rig, false);

        rig.HitBox(InteractionEvent.CLICK, "engineHit");
        Assert.Equal("engine fast", Rigs.Playing(bones));
        rig.HitBox(InteractionEvent.RELEASE, "engineHit");

        Assert.Empty(rig.Sounds);
        // With no idle clip named there is nothing to switch to, so the release shows in the wrap
        // mode instead.
        Assert.Equal(WrapMode.Once, bones.WrapMode);
    }

    [Fact]
    public void OneEngineTouchDrivesEngineArmedRudderAndAnemone()
    {
        using var rig = new PropRig();
        var (_, engine) = Engine(rig, false);
        var (rudder, rudderBones) = Make<Rudder>(rig, (p, b) => p.anim = b, "rudder");
        var (_, anemone) = Make<anemonePuzzleView>(rig, (p, b) => p.anim = b, "engine");

        // Placing the rudder piece arms the rudder; without this event it would sit out the engine
        // touch below.
        rig.Board.Dispatch(GameBoardEvent.PIECE_COMPLETE, new GameBoardEventData { pieceId = "rudder" });
        rig.HitBox(InteractionEvent.CLICK, "engineHit");

        Assert.True(rudder.canInteract);
        Assert.Equal(("engine fast", "rudder", "engine"), (Rigs.Playing(engine), Rigs.Playing(rudderBones), Rigs.Playing(anemone)));
        Assert.Equal(WrapMode.Loop, rudderBones.WrapMode);
        // Only the rudder is heard: the engine was built with playSound off, and the anemone
        // requests nothing.
        Assert.Equal(["boat_rudder"], rig.TakeSounds());
        // The press came through "engineHit", yet a release on "rudderHit" ends the rudder's loop.
        rig.HitBox(InteractionEvent.RELEASE, "rudderHit");
        Assert.Equal(WrapMode.Once, rudderBones.WrapMode);
    }

    /// <summary>
    /// Two ways of staying unarmed: another piece is placed, or, for null, no piece event is sent.
    /// The wrap mode still at Default shows that neither the click nor the release got through.
    /// </summary>
    [Theory]
    [InlineData("sail")]
    [InlineData(null)]
    public void RudderIgnoresTouchesUntilItsPieceIsPlaced(string? placed)
    {
        using var rig = new PropRig();
        var (rudder, bones) = Make<Rudder>(rig, (p, b) => p.anim = b, "rudder");
        if (placed is not null) rig.Board.Dispatch(GameBoardEvent.PIECE_COMPLETE, new GameBoardEventData { pieceId = placed });

        rig.HitBox(InteractionEvent.CLICK, "rudderHit");
        rig.HitBox(InteractionEvent.RELEASE, "rudderHit");

        Assert.False(rudder.canInteract);
        Assert.Null(Rigs.Playing(bones));
        Assert.Equal(WrapMode.Default, bones.WrapMode);
        Assert.Empty(rig.Sounds);
    }

    [Fact]
    public void AnemoneRunsItsTwelveSecondSequenceIgnoringTouchesThenStartsAgain()
    {
        using var rig = new PropRig();
        var (anemone, bones) = Make<SeaanemoneViewPuzzle>(rig, (p, b) => p.anim = b, "anenome pop up", "sea anenome idle cycle", "anenome down");

        rig.HitBox(InteractionEvent.CLICK, "anemoneHit");
        Assert.Equal(("open", "anenome pop up"), (anemone.state, Rigs.Playing(bones)));
        // Stages change every 4 seconds although the clips here last 1, so the timing does not
        // follow clip length. The extra 0.1 keeps the checks at 4.1, 8.1 and 12.1 seconds clear of
        // the changes.
        rig.Run(4.1f);
        Assert.Equal("sea anenome idle cycle", Rigs.Playing(bones));
        rig.HitBox(InteractionEvent.CLICK, "anemoneHit");
        Assert.Equal("sea anenome idle cycle", Rigs.Playing(bones));
        rig.Run(4f);
        Assert.Equal("anenome down", Rigs.Playing(bones));
        rig.Run(4f);
        Assert.Equal("end", anemone.state);

        rig.HitBox(InteractionEvent.CLICK, "anemoneHit");
        Assert.Equal(("open", "anenome pop up"), (anemone.state, Rigs.Playing(bones)));
    }

    [Theory]
    [InlineData("grull1Hit", "big sqwuak")]
    [InlineData("grull2Hit", "seagull sqwuak right")]
    [InlineData("grull3Hit", "seagull left")]
    public void GullSquawksAndSoundsOnEveryTouch(string hitBox, string clip)
    {
        using var rig = new PropRig();
        var (_, bones) = Make<GullView>(rig, (p, b) => { p.anim = b; p.playSound = true; p.soundName = "gull"; },
            "big sqwuak", "seagull sqwuak right", "seagull left");

        // No frame runs between the touches, so the first clip is still playing when the next
        // touch asks for the sound again.
        for (var i = 0; i < 3; i++) rig.HitBox(InteractionEvent.CLICK, hitBox);

        Assert.Equal(clip, Rigs.Playing(bones));
        Assert.Equal(["gull", "gull", "gull"], rig.TakeSounds());
    }

    [Theory]
    [InlineData("", new[] { "stir" })]
    [InlineData("clang", new[] { "stir", "clang" })]
    public void CookRequestsBothSoundsTogether(string second, string[] expected)
    {
        using var rig = new PropRig();
        Make<CookView>(rig, (p, b) => { p.anim = b; p.playSound = true; p.soundName = "stir"; p.secondSoundName = second; }, "kitchen spoon guy");

        // The sounds are read with no time passed and no callback run, so the second one cannot be
        // waiting for the first to end.
        rig.HitBox(InteractionEvent.CLICK, "cookHit");

        Assert.Equal(expected, rig.TakeSounds());
    }

    [Theory]
    [InlineData("tail", "tail fast")]
    [InlineData("gills", "gills")]
    [InlineData("top fin", "top fin")]
    public void LilGuysPlaysThePartClip(string hitBox, string clip)
    {
        using var rig = new PropRig();
        // The rig also holds a clip called "tail", so the tail case proves that "tail fast" is
        // picked over the clip bearing the hit-box's own name.
        var (_, bones) = Make<LilGuysView>(rig, (p, b) => p.anim = b, "tail", "tail fast", "gills", "top fin");

        rig.HitBox(InteractionEvent.CLICK, hitBox);

        Assert.Equal(clip, Rigs.Playing(bones));
    }

    [Fact]
    public void DisabledPropStopsListening()
    {
        using var rig = new PropRig();
        var (mouse, bones) = Make<mouseView>(rig, (p, b) => p.anim = b, "big sqwuak");
        // The value is still dispatched on the board afterwards; silence therefore means that the
        // disabled prop no longer handles it.
        mouse.Enabled = false;

        rig.HitBox(InteractionEvent.CLICK, "mouseHit");

        Assert.Null(Rigs.Playing(bones));
    }

    /// <summary>
    /// Counterpart of the test above: with the same clip and hit-box, the mouse plays once it is
    /// enabled again, so its listener must come back with it.
    /// </summary>
    [Fact]
    public void PropEnabledAgainListensAgain()
    {
        using var rig = new PropRig();
        var (mouse, bones) = Make<mouseView>(rig, (p, b) => p.anim = b, "big sqwuak");
        mouse.Enabled = false;
        mouse.Enabled = true;

        rig.HitBox(InteractionEvent.CLICK, "mouseHit");

        Assert.Equal("big sqwuak", Rigs.Playing(bones));
    }
}
