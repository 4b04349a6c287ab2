/*
 * Clicks an item carrying ClickAndSpin, presses it again mid-spin, and adds up the rotation frame
 * by frame to show that the total stays at two turns.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.InputItems;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class ClickAndSpinTests
{
    [Fact]
    public void ClickSpinsTwoFullTurnsAndAPressDuringTheSpinChangesNothing()
    {
        using var rig = new InputRig();
        var creature = rig.Item("glowfish", Vector3.Zero);
        var spin = creature.GameObject.AddComponent<ClickAndSpin>();
        var at = rig.ScreenOf(Vector3.Zero);

        var turned = 0f;
        var last = 0f;
        // Adds the change in angle since the last call. Euler angles wrap at 360, so a step from
        // 350 to 10 reads as -340 and is corrected to 20; it must run after each frame.
        void Track()
        {
            var z = creature.Transform.EulerAngles.Z;
            var step = z - last;
            if (step < -180f) step += 360f;
            turned += step;
            last = z;
        }

        rig.Frame(s => s.MouseDown(at));
        Track();
        Assert.True(spin.running);
        rig.Frame(s => s.MouseUp(at));
        Track();
        rig.Frame(s => s.MouseDown(at));
        Track();
        rig.Frame(s => s.MouseUp(at));
        for (var i = 0; i < 40; i++)
        {
            Track();
            rig.Frame();
        }
        Track();

        Assert.False(spin.running);
        Assert.Equal(720f, turned, 1f);
    }
}
