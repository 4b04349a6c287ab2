/*
 * Tests props that answer taps on an InputDetectable, their own or a nearby one, rather than
 * hit-box values on the board. PropRig.Prop builds each with its input item and clips, PropRig.Tap
 * presses and releases that item, and Run moves time between taps. What matters is mostly timing:
 * which taps are ignored while a sequence runs, and which sounds are requested in what order.
 */
namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;
using Seaglass.Game.Input;
using Seaglass.Game.Props;

public class SingleTapPropTests
{
    [Fact]
    public void AnemoneFirstTapClosesAndAnOpeningCutShortByATapStillEndsOnIdle()
    {
        using var rig = new PropRig();
        var anemone = rig.Prop<AnemonenView>("anemone", (go, p) =>
        {
            p.anim = Rigs.Bones(go, Rigs.Clips(1f, "open", "close", "idle"));
            (p.openAnimation, p.closeAnimation, p.idleAnimation) = ("open", "close", "idle");
        });

        // The first tap closes, so the anemone starts out open.
        PropRig.Tap(anemone);
        Assert.Equal(("close", false), (Rigs.Playing(anemone.anim!), anemone.anemoneOpen));
        PropRig.Tap(anemone);
        rig.Run(0.5f);
        PropRig.Tap(anemone);
        // Now 1.1 seconds after the opening began, idle is playing although the 1-second close is
        // only 0.6 seconds in. The open flag still keeps the last tap's result.
        rig.Run(0.6f);

        Assert.Equal(["anemoneclose", "anemoneopen", "anemoneclose"], rig.TakeSounds());
        Assert.Equal(("idle", false), (Rigs.Playing(anemone.anim!), anemone.anemoneOpen));
    }

    [Fact]
    public void EelBitesOncePerTwoSecondsButItsOwnItemSpeaksEveryTime()
    {
        using var rig = new PropRig();
        var near = rig.Build("eelArea", go => go.AddComponent<InputDetectable>());
        var eel = rig.Prop<EelView>("eel", (go, p) =>
        {
            p.anim = Rigs.Bones(go, Rigs.Clips(0.5f, "eel", "idle"));
            p.proximityClickListener = near;
        });

        // Taps on the area come at 0, 1 and 2.5 seconds, and the middle one gives no bite. The eel
        // clip lasts 0.5 seconds, so it is the two-second wait that blocks it, not a clip still
        // playing. The eel's own tap at 1 second is heard regardless.
        PropRig.Tap(near);
        rig.Run(1f);
        PropRig.Tap(near);
        PropRig.Tap(eel);
        rig.Run(1.5f);
        PropRig.Tap(near);

        Assert.Equal(["eel_bite", "morayeel", "eel_bite"], rig.TakeSounds());
    }

    /// <summary>
    /// Only the reef picture flag lets the eel act; neither a tray that is out nor the gate flag is
    /// enough alone. When it acts, one tap on the area requests both sounds.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, false, false, false)]
    public void ReefEelActsOnTheReefPictureOrNeverBeforeTheReefRewardIsPlaced(bool reefPuzzle, bool trayOut, bool gate, bool bites)
    {
        using var rig = new PropRig();
        new GameObject("tray").AddComponent<FakeTray>().TrayShowing = trayOut;
        var near = rig.Build("eelArea", go => go.AddComponent<InputDetectable>());
        rig.Prop<EelViewReef>("eel", (go, p) =>
        {
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<SpriteAnimator>().AddClip(new SpriteClip("eelout", ["a"]));
            p.eelReefpuzzle = reefPuzzle;
            p.fishtrayOpen = gate;
            p.proximityClickListener = near;
        });
        rig.Engine.RunFrame();

        PropRig.Tap(near);

        Assert.Equal(bites ? ["eel_bite", "morayeel"] : [], rig.TakeSounds());
    }

    [Fact]
    public void ClamShutsOnceForTwoTapsAndPufferIgnoresTapsWhilePuffing()
    {
        using var rig = new PropRig();
        var clam = rig.Prop<clamView>("clam", (go, p) => p.anim = Rigs.Bones(go, Rigs.Make(("clam animation", 1f, ["clamClose"]))));
        var puffer = rig.Prop<pufferView>("puffer", (go, p) =>
            p.anim = Rigs.Bones(go, Rigs.Make(("puffer fish", 1f, ["inflate"]), ("puffer fish idle", 1f, []))));

        // The rigs put their events halfway, at 0.5 seconds. Both clam taps come before any time
        // passes, so two openings lead to one shut; the puffer's second tap requests nothing.
        PropRig.Tap(clam);
        PropRig.Tap(clam);
        PropRig.Tap(puffer);
        PropRig.Tap(puffer);
        // Just past the 1-second puff, so the puffer is back on idle and takes the next tap.
        rig.Run(1.1f);
        Assert.Equal(["clamopen", "clamopen", "pufferfish", "clamshut", "pufferinflate"], rig.TakeSounds());
        Assert.Equal("puffer fish idle", Rigs.Playing(puffer.anim!));

        PropRig.Tap(puffer);
        Assert.Equal(["pufferfish"], rig.TakeSounds());
    }

    [Fact]
    public void OldSeaAnemoneIgnoresTapsForTwelveSecondsAndCraneAnswersEveryTap()
    {
        using var rig = new PropRig();
        var old = rig.Prop<SeaanemoneViewOld>("anemone", (go, p) =>
            p.anim = Rigs.Bones(go, Rigs.Clips(1f, "anenome pop up", "sea anenome idle cycle", "anenome down")));
        var crane = rig.Prop<CraneView>("crane", (go, p) => p.anim = Rigs.Bones(go, Rigs.Clips(1f, "open")));

        PropRig.Tap(old);
        // 8.5 seconds is inside the closing stage, where the tap must not bring back the pop up.
        // At 12.5 the state is "end" and a tap starts the sequence again.
        rig.Run(8.5f);
        PropRig.Tap(old);
        Assert.Equal("anenome down", Rigs.Playing(old.anim!));
        rig.Run(4f);
        Assert.Equal("end", old.state);
        PropRig.Tap(old);
        Assert.Equal("anenome pop up", Rigs.Playing(old.anim!));

        // No time passes between these taps, so the crane does not wait for its clip; each tap
        // requests the same pair of sounds.
        PropRig.Tap(crane);
        PropRig.Tap(crane);
        Assert.Equal(["subarm", "subarm_fx", "subarm", "subarm_fx"], rig.TakeSounds());
    }
}
