/*
 * Plays the orca board to its finished picture through BoardRig, goes on past the final pause,
 * then touches the orca and compares the sounds asked for. A listener on the main dispatcher
 * collects the sound IDs, and the list is emptied just before the touch so that only its own
 * answer counts.
 */
namespace Seaglass.Game.Tests.Board;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Props;
using Seaglass.Game.Sound;

/// <summary>The shipped orca picture: once the child goes on from the finished orca, a touch on the orca itself says its name.</summary>
public class OrcaTapTests
{
    [Fact]
    public void AfterContinueATouchOnTheOrcaSaysItsName()
    {
        using var rig = new BoardRig("orca");
        var sounds = new List<string>();
        GameScene.MAIN.contextDispatcher!.AddListener(SoundEvent.PLAY, e => { if (e.data is SoundEventData { SoundID: { } id }) sounds.Add(id); });
        rig.TapContinue();
        // Ends when the view pauses or no piece is left; the cap of ten turns makes a stuck board
        // fail the assert below instead of looping on.
        for (var guard = 0; guard < 10 && !rig.View.paused && rig.View.currentPiece is not null; guard++)
        {
            rig.DragCurrentHome();
            rig.Seconds(1.2f);
        }
        Assert.True(rig.View.paused);
        var orca = EngineObject.FindObjectsOfType<OrcaView>().Single(o => o.Transform.IsChildOf(rig.View.Transform));
        void Tap(Vector3 world)
        {
            var p = rig.MainCamera.WorldToScreenPoint(world);
            rig.Engine.Input.Scripted.MouseDown(new Vector2(p.X, p.Y)).NextFrame().MouseUp(new Vector2(p.X, p.Y));
            rig.Frames(4);
        }

        rig.TapContinue();
        rig.Seconds(1f);
        sounds.Clear();
        Tap(orca.Transform.Position);
        Assert.Equal(["orca_name"], sounds);
    }
}
