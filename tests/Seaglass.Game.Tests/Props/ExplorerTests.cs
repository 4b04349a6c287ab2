/*
 * Tests two sea creatures, the herring and the orca, on small hand-built objects instead of the
 * shipped art. Each helper builds the creature with the child objects its view looks for and runs
 * one frame before the test begins. Hit box events, board events and mouse frames then go in, and
 * the playing clip, the sounds and the input switches are read back. TakeSounds is called between
 * steps so that each check sees the sounds of its own step.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;
using Seaglass.Game.Input;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;

public class ExplorerTests
{
    /// <summary>
    /// The body and the top fin start with input on and the school's hit box with both its collider
    /// and its input off, so the tests can see input pass from one to the other.
    /// </summary>
    private static HerringView Herring(PropRig rig)
    {
        var go = rig.Build("herring", g =>
        {
            g.AddComponent<BoxCollider>();
            g.AddComponent<InputDetectable>();
            var school = new GameObject(HerringView.SchoolHitBox);
            school.Transform.SetParent(g.Transform, false);
            school.AddComponent<BoxCollider>().Enabled = false;
            school.AddComponent<InputDetectable>().Enabled = false;
            var fin = new GameObject("top fin");
            fin.Transform.SetParent(g.Transform, false);
            fin.AddComponent<InputDetectable>();
            g.AddComponent<HerringView>().anim = Rigs.Bones(g, Rigs.Clips(1f, "tail", "tail fast", "gills"));
        });
        rig.Engine.RunFrame();
        return go.GetComponent<HerringView>()!;
    }

    /// <summary>
    /// Takes fractions of a 1280 by 720 screen and sends them as pixels: 0.5 and 0.35 become 640
    /// and 252.
    /// </summary>
    private static void Drag(PropRig rig, float u, float v) =>
        rig.Board.Dispatch(InteractionEvent.UPDATE, new InputTouch(TouchPhase.Moved, 1, new Vector2(u * 1280f, v * 720f), Vector2.Zero, 0f));

    /// <summary>
    /// The notes rise from left to right, from note0 at 0.21 to note8 at 0.79. The last two rows
    /// lie outside the strings, one too high and one too far left.
    /// </summary>
    [Theory]
    [InlineData(0.21f, 0.35f, "note0")]
    [InlineData(0.5f, 0.35f, "note4")]
    [InlineData(0.79f, 0.35f, "note8")]
    [InlineData(0.7f, 0.35f, "note7")]
    [InlineData(0.5f, 0.6f, null)]
    [InlineData(0.1f, 0.35f, null)]
    public void HarpPicksTheNoteByScreenPositionAndAnySampleBlocksTheNext(float u, float v, string? note)
    {
        using var rig = new PropRig();
        var herring = Herring(rig);
        // Lets the sampling interval pass first, as a drag right after loading is ignored.
        rig.Run(0.2f);

        Drag(rig, u, v);
        var sampled = herring.lastNoteSoundEmitedTime;
        rig.Run(0.1f);
        Drag(rig, 0.5f, 0.35f);

        // The second drag comes 0.1 seconds after the first and is dropped, even when the first
        // hit no note. A sample without a sound therefore still starts the interval.
        Assert.Equal(note is null ? [] : [note], rig.TakeSounds());
        Assert.Equal(sampled, herring.lastNoteSoundEmitedTime);
        // Brings the gap to 0.16 seconds since the first sample, which is enough for the next drag
        // to sound.
        rig.Run(0.06f);
        Drag(rig, 0.5f, 0.35f);
        Assert.Equal(["note4"], rig.TakeSounds());
    }

    [Fact]
    public void NoSampleBeforeTheIntervalHasPassedSinceTheLevelLoaded()
    {
        using var rig = new PropRig();
        Herring(rig);

        Drag(rig, 0.5f, 0.35f);

        Assert.Empty(rig.Sounds);
    }

    /// <summary>
    /// The limit for a short tap lies between these two holds: 0.28 seconds plays the scale and
    /// 0.32 does not.
    /// </summary>
    [Theory]
    [InlineData(0.28f, true)]
    [InlineData(0.32f, false)]
    public void ShortTapOnNotesPlaysTheScale(float held, bool plays)
    {
        using var rig = new PropRig();
        Herring(rig);

        rig.HitBox(InteractionEvent.CLICK, "notes");
        rig.Run(held);
        rig.HitBox(InteractionEvent.RELEASE, "notes");

        Assert.Equal(plays ? ["herring_scales"] : [], rig.TakeSounds());
    }

    /// <summary>
    /// The tail's hit box plays the fast clip rather than the clip that shares its name.
    /// </summary>
    [Theory]
    [InlineData("tail", "tail fast", "herring_caudalfin")]
    [InlineData("gills", "gills", "herring_gills")]
    public void BodyPartsPlayTheirClipAndName(string hitBox, string clip, string sound)
    {
        using var rig = new PropRig();
        var herring = Herring(rig);

        rig.HitBox(InteractionEvent.CLICK, hitBox);

        Assert.Equal(clip, Rigs.Playing(herring.anim!));
        Assert.Equal([sound], rig.TakeSounds());
        Assert.Equal(1f, rig.Requests[0].Volume);
    }

    /// <summary>
    /// Frames count from zero, so 1 is the second frame. Just that one moves the herring back to z
    /// 300 and swaps the input.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void LeavingTheSecondFrameHandsInputToTheSchool(int frame, bool switches)
    {
        using var rig = new PropRig();
        var herring = Herring(rig);
        var school = herring.Transform.Find(HerringView.SchoolHitBox)!;

        rig.Board.Dispatch(PuzzleVO.WillLoadNextFrame, frame);

        Assert.Equal(switches ? 300f : 0f, herring.Transform.Position.Z);
        Assert.Equal(!switches, herring.GetComponent<InputDetectable>()!.Enabled);
        Assert.Equal(switches, school.GetComponent<InputDetectable>()!.Enabled && school.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void ContinuingSilencesTheHitBoxesBelowButKeepsTheBody()
    {
        using var rig = new PropRig();
        var herring = Herring(rig);
        // Hands input to the school first, so that the continue event has something to undo.
        rig.Board.Dispatch(PuzzleVO.WillLoadNextFrame, 1);

        rig.Main.Dispatch(GameBoardView.DidContinuePuzzle);

        Assert.True(herring.GetComponent<InputDetectable>()!.Enabled && herring.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(herring.Transform.Find("top fin")!.GetComponent<InputDetectable>()!.Enabled);
        Assert.False(herring.Transform.Find(HerringView.SchoolHitBox)!.GetComponent<InputDetectable>()!.Enabled);
    }

    /// <summary>
    /// The drops sit beneath the spout, so a count of two systems shows that the orca also gathers
    /// nested ones. Both start silent.
    /// </summary>
    private static OrcaView Orca(PropRig rig)
    {
        var go = rig.Build("orca", g =>
        {
            var spout = new GameObject(OrcaView.WaterParticle);
            spout.Transform.SetParent(g.Transform, false);
            spout.AddComponent<ParticleSystem>().EmissionEnabled = false;
            var drops = new GameObject("drops");
            drops.Transform.SetParent(spout.Transform, false);
            drops.AddComponent<ParticleSystem>().EmissionEnabled = false;
            g.AddComponent<OrcaView>().anim = Rigs.Bones(g, Rigs.Clips(1f, "tail", "tail fast", "blowhole", "blink", "tail slow"));
        });
        rig.Engine.RunFrame();
        return go.GetComponent<OrcaView>()!;
    }

    /// <summary>
    /// Moves the mouse in a new frame at a fixed x, so that height alone makes the swipe.
    /// </summary>
    private static void MouseFrame(PropRig rig, float y)
    {
        rig.Engine.Input.Scripted.NextFrame().MouseMove(new Vector2(600f, y));
        rig.Engine.RunFrame();
    }

    [Fact]
    public void TailSwipeDownThenUpPlaysTailFastAndEveryLaterReversalPairAgain()
    {
        using var rig = new PropRig();
        var orca = Orca(rig);
        MouseFrame(rig, 400f);
        rig.HitBox(InteractionEvent.CLICK, "tail");
        Assert.Equal(["orca_fluke"], rig.TakeSounds());

        // Going from 400 to 360 is one direction and just arms the swipe. The turn up to 370
        // completes it and plays the fast clip.
        MouseFrame(rig, 380f);
        MouseFrame(rig, 360f);
        Assert.Equal((OrcaView.TailDragPhase.FirstDirectionalSwipe, "tail"), (orca.tailDragPhase, Rigs.Playing(orca.anim!)));
        MouseFrame(rig, 370f);
        Assert.Equal("tail fast", Rigs.Playing(orca.anim!));

        // Puts the slow clip back so that a second start can be seen. Down to 350 changes nothing,
        // and the turn up to 360 plays the fast clip again.
        orca.anim!.Play("tail");
        MouseFrame(rig, 350f);
        Assert.Equal("tail", Rigs.Playing(orca.anim!));
        MouseFrame(rig, 360f);
        Assert.Equal("tail fast", Rigs.Playing(orca.anim!));

        // A release reported for another hit box still ends the tail touch, so the large swipe
        // after it has no effect.
        rig.HitBox(InteractionEvent.RELEASE, "eye");
        orca.anim.Play("tail");
        MouseFrame(rig, 300f);
        MouseFrame(rig, 400f);
        Assert.Equal(("tail", false), (Rigs.Playing(orca.anim!), orca.tailTouched));
    }

    [Fact]
    public void BlowholeSpoutsForAMomentWithItsTwoSounds()
    {
        using var rig = new PropRig();
        var orca = Orca(rig);
        Assert.Equal(2, orca.systems.Count);

        rig.HitBox(InteractionEvent.CLICK, "blowhole");
        Assert.All(orca.systems, p => Assert.True(p.EmissionEnabled));
        // One touch asks for two sounds, each at its own volume.
        Assert.Equal([("orca_blowhole", 1.5f), ("blowhole", 0.3f)], rig.Requests.Select(r => (r.SoundID!, r.Volume)));
        rig.Run(1.2f);

        Assert.All(orca.systems, p => Assert.False(p.EmissionEnabled));
    }

    [Fact]
    public void EyeBlinksAndNamedOperationsAnswerByName()
    {
        using var rig = new PropRig();
        var orca = Orca(rig);

        rig.HitBox(InteractionEvent.CLICK, "eye");
        Assert.Equal("blink", Rigs.Playing(orca.anim!));
        // The operation is found by its method name, so renaming that method would break the call
        // without a compile error.
        orca.GameObject.SendMessage("slowTailDown");
        Assert.Equal("tail slow", Rigs.Playing(orca.anim!));
        orca.GameObject.SendMessage("Tap");
        Assert.Equal(["orca_name"], rig.TakeSounds());
    }
}
