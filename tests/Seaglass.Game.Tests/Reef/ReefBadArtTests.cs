/*
 * Plays a two-piece puzzle with a clam whose rig path leads nowhere, and checks that the damage
 * stays at two log lines. Both XML strings go into a content overlay, BoardRig loads the puzzle
 * from the overlay's root, and the test drags the pieces home before tapping them. The sound
 * listener, the rig's event list and the engine's logger hold the evidence the assertions read.
 */
namespace Seaglass.Game.Tests.Reef;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Props;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Board;
using Seaglass.Game.Tests.Fixtures;

/// <summary>The reef's clam and puffer placed from a puzzle whose clam names a rig that does not exist.</summary>
public class ReefBadArtTests
{
    private const string Id = "brokenreef";

    private const string Config = """
        <puzzle slot-color="rgb(29,95,143)">
          <resolution id="ipadhd">
            <frames>
              <frame id="frame0" x="0" y="0" width="2048" height="1536">
                <group id="reef 1 group" x="0" y="0" ignore-replace="true">
                  <piece id="clam" x="-400" y="200" width="260" height="180" order="0"/>
                  <piece id="puffer_fish" x="0" y="200" width="260" height="240" order="1"/>
                </group>
              </frame>
            </frames>
          </resolution>
        </puzzle>
        """;

    /// <summary>
    /// The clam's view is declared as usual and must still attach although its rig cannot load; the
    /// puffer names a different rig and serves as the healthy neighbour.
    /// </summary>
    private const string Templates = """
        <templates>
          <template path="pieces/clam">
            <component type="BoxCollider" Size="260,180,400" />
            <component type="InputDetectable" />
            <component type="BoneAnimation" RigPath="rigs/no such clam" />
            <component type="clamView" anim="@" reefClam="true" />
          </template>
          <template path="pieces/puffer_fish">
            <component type="BoxCollider" Size="260,240,400" />
            <component type="InputDetectable" />
            <component type="BoneAnimation" RigPath="rigs/reefpuffer" ClipName="puffer fish idle" />
            <component type="pufferView" anim="@" />
          </template>
        </templates>
        """;

    [Fact]
    public void AMissingRigIsOneLogLineTheReefStillCompletesAndItsCreaturesStillSound()
    {
        using var content = new ContentOverlay().Write(Id, "config.xml", Config).Write(Id, "templates.xml", Templates);
        var shipped = Path.Combine(Fixtures.ShippedContent.Root, "puzzles", "reef", "reef_ipadhd_frame0", "crab.svg");
        // Both pieces borrow the shipped crab drawing, so they have a picture and the rig is the
        // art that is missing.
        foreach (var piece in new[] { "clam", "puffer_fish" }) content.Write(Id, $"{Id}_ipadhd_frame0/{piece}.svg", File.ReadAllText(shipped));
        using var rig = new BoardRig(Id, 1600, 900, content.Root);
        var sounds = new List<string>();
        GameScene.MAIN.contextDispatcher!.AddListener(SoundEvent.PLAY, e => sounds.Add(((SoundEventData)e.data!).SoundID ?? ""));
        rig.TapContinue();
        // Two pieces need two turns; the cap of six ends the loop if a drag fails, and the
        // completion assertion below then reports it.
        for (var guard = 0; guard < 6 && rig.View.currentPiece is not null; guard++)
        {
            rig.DragCurrentHome();
            rig.Seconds(1.2f);
        }

        Assert.Contains("PUZZLE_COMPLETE", rig.Events);
        var clam = GameObject.Find("clam")!;
        Assert.NotNull(clam.GetComponent<clamView>());
        var camera = rig.MainCamera;
        // The clam is tapped before and after the puffer, which is why two clamopen sounds are
        // expected below.
        foreach (var creature in new[] { clam, GameObject.Find("puffer_fish")!, clam })
        {
            var p = camera.WorldToScreenPoint(creature.Transform.Position);
            rig.Engine.Input.Scripted.MouseDown(new Vector2(p.X, p.Y)).NextFrame().MouseUp(new Vector2(p.X, p.Y));
            rig.Frames(3);
        }
        rig.Seconds(3f);

        Assert.Contains("clamopen", sounds);
        Assert.Contains("pufferfish", sounds);
        Assert.Contains("pufferinflate", sounds);
        var lines = rig.Engine.Logger.Lines.Select(l => l.Text).ToList();
        // Single fails on no line as well as on a repeat, so both clam taps must share one message
        // about the absent clip.
        Assert.Single(lines, l => l.Contains("no such clam", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("no clip 'clam animation'", StringComparison.Ordinal));
        Assert.Equal(2, sounds.Count(s => s == "clamopen"));
    }
}
