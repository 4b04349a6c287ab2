/*
 * Drives a Diver through its states and checks which state object it holds afterwards. Make places
 * a diver in the fixture's aquarium, and the tests then call its public methods or send press and
 * release events. Most transitions take effect within the call, while turning and swimming away
 * need frames to pass.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Creatures;

public class DiverStateMachineTests
{
    private static Diver Make(AquariumFixture fx, bool withTurn = true)
    {
        // Without the clip, TurnAnim still says "turn", which gives the case of an animation the
        // rig lacks.
        var rig = withTurn ? AquariumFixture.Rig(("swim", 1f), ("turn", 0.5f)) : AquariumFixture.Rig(("swim", 1f));
        var diver = fx.Character<Diver>("diver", new Vector3(3000f, -1000f, -300f), rig);
        diver.SwimAnim = "swim";
        diver.TurnAnim = "turn";
        return diver;
    }

    /// <summary>
    /// Swimming away ignores a press or a scare, but a release still leads back to patrol. A
    /// finished turn changes nothing unless the diver is turning.
    /// </summary>
    [Theory]
    [InlineData("none", "Initialize", "DiverState_Patrol")]
    [InlineData("none", "Press", "DiverState_Drag_Direct")]
    [InlineData("Patrol", "Press", "DiverState_Drag_Direct")]
    [InlineData("Drag", "Release", "DiverState_Patrol")]
    [InlineData("Patrol", "Scare", "DiverState_Scared")]
    [InlineData("Scared", "StopScare", "DiverState_Patrol")]
    [InlineData("Patrol", "SwimAway", "DiverState_SwimAway")]
    [InlineData("SwimAway", "Press", "DiverState_SwimAway")]
    [InlineData("SwimAway", "Scare", "DiverState_SwimAway")]
    [InlineData("SwimAway", "Release", "DiverState_Patrol")]
    [InlineData("Drag", "TurnFinished", "DiverState_Drag_Direct")]
    [InlineData("Patrol", "TurnFinished", "DiverState_Patrol")]
    public void EventsMoveTheDiverBetweenStates(string from, string evt, string expected)
    {
        using var fx = new AquariumFixture();
        var diver = Make(fx);
        fx.Run(1);
        // IsType demands the exact class, so this proves that the diver is still in the plain
        // first state and in none of the derived ones. The "none" rows start from here.
        Assert.IsType<DiverState>(diver.state);
        switch (from)
        {
            case "Patrol": diver.Initialize(); break;
            case "Drag": AquariumFixture.Press(diver); break;
            case "Scared": diver.Scare(new Vector3(2900f, -1000f, 0f)); break;
            case "SwimAway": diver.SwimAway(); break;
        }
        switch (evt)
        {
            case "Initialize": diver.Initialize(); break;
            case "Press": AquariumFixture.Press(diver); break;
            case "Release": AquariumFixture.Lift(diver); break;
            case "Scare": diver.Scare(new Vector3(2900f, -1000f, 0f)); break;
            case "StopScare": diver.StopScare(); break;
            case "SwimAway": diver.SwimAway(); break;
            case "TurnFinished": diver.TurnFinished(); break;
        }
        Assert.Equal(expected, diver.state!.GetType().Name);
    }

    [Fact]
    public void PlainFirstStateLeavesAnUntouchedDiverWhereItWasPlaced()
    {
        using var fx = new AquariumFixture();
        var diver = Make(fx);
        fx.Run(30);
        Assert.Equal(new Vector3(3000f, -1000f, -300f), diver.Transform.Position);
        Assert.Equal("DiverState", diver.DEBUG_STATENAME);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void GoalStraightBelowTurnsForTheTurnAnimationsLengthThenPatrols(bool withTurn, float seconds)
    {
        using var fx = new AquariumFixture();
        var diver = Make(fx, withTurn);
        diver.Initialize();
        fx.Run(1);
        // The goal keeps the diver's own x and differs in depth, and the raw setter stores it
        // without clamping.
        diver.ForceTargetRaw(3000f, -3000f, -300f);
        fx.Run(1);
        var turn = Assert.IsType<DiverState_Turn>(diver.state);
        // The finish time is the current time plus the clip's length, or plus nothing when the rig
        // has no such clip.
        Assert.Equal(Time.TimeSinceStart + seconds, turn.TriggerFinishTime, 3);
        // The extra 0.02 seconds carries the run just past the finish time.
        fx.RunSeconds(seconds + 0.02f);
        Assert.IsType<DiverState_Patrol>(diver.state);
    }

    [Fact]
    public void SwimAwayDuringADragStillShrinksAndDestroysTheDiver()
    {
        using var fx = new AquariumFixture();
        var diver = Make(fx);
        AquariumFixture.Press(diver);
        diver.SwimAway();
        Assert.False(diver.GetComponent<BoxCollider>()!.Enabled);
        // The release puts the state back to patrol, yet the shrinking goes on: it does not depend
        // on the diver staying in the swim-away state.
        AquariumFixture.Lift(diver);
        Assert.IsType<DiverState_Patrol>(diver.state);
        fx.RunSeconds(0.4f);
        Assert.False(diver.GameObject.IsAlive);
    }

    [Fact]
    public void ScaredDiverHeadsForTheBottomEdgeOfItsRectangle()
    {
        using var fx = new AquariumFixture();
        var diver = Make(fx);
        diver.Scare(new Vector3(2000f, -500f, 0f));
        var r = diver.GetBounds();
        // The edge is Y plus the signed Height, so the expected value depends on which way
        // GetBounds orients its rectangle. No frame runs first, since Scare sets the target at
        // once.
        Assert.Equal(r.Y + r.Height, diver.Target.Y, 1);
    }
}
