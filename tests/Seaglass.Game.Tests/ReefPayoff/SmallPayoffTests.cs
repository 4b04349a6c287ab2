/*
 * Checks the deep, baby and sink payoffs singly, and then how a finished picture's payoff gets
 * built. The single tests add a view to a bare object in a ReefRig and run frames until it has set
 * itself up. The last test goes through InitPayoffCommand instead: the command prepares the
 * payoff, and PAYOUT_START on the board dispatcher brings the matching view to life.
 */
namespace Seaglass.Game.Tests.ReefPayoff;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Creatures;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Puzzle;

public class SmallPayoffTests
{
    [Fact]
    public void TheDeepGridHasAHundredCreaturesWithTheirNeighboursAndOnlyValidIndices()
    {
        using var rig = new ReefRig();
        var deep = new GameObject("deep").AddComponent<PayoffDeepView>();
        rig.Engine.RunFrames(2);
        Assert.Equal(100, deep.gridItems.Count);
        // Neighbours outside the grid are -1, so the corner item keeps three: 10, 1 and 11. Rows
        // are ten long, so column 3 of row 2 is index 2 * 10 + 3 = 23.
        Assert.Equal([-1, -1, -1, -1, 10, -1, 1, 11], deep.gridItems[0].neighbors);
        Assert.Equal(new Vector2(3f, 2f), deep.gridItems[23].GridPos);
        Assert.Equal(23, deep.gridToArrayPos(3, 2));
        Assert.Same(deep.gridItems[99], deep.getGridItem(99));
        Assert.Null(deep.getGridItem(100));
        Assert.Null(deep.getGridItem(-1));
        // The 1500 by 1000 view splits into cells of 150 by 100, and the first item sits half a
        // cell in from the corner.
        Assert.Equal(new Vector3(-750f + 75f, -500f + 50f, 0f), deep.gridItems[0].initPosition);
    }

    [Theory]
    [InlineData(10, 20, 2f)]
    [InlineData(20, 10, 0.5f)]
    public void ACreatureTakesItsTexturesShape(int width, int height, float ratio)
    {
        using var rig = new ReefRig();
        var deep = new GameObject("deep").AddComponent<PayoffDeepView>();
        // Disabled before a frame runs, so that the grid is the one-cell grid built here with the
        // one texture added above.
        deep.Enabled = false;
        deep.textureHolder.Add(new Texture2D(width, height));
        deep.buildGrid(1, 1);
        var size = deep.gridItems[0].GetComponent<MeshFilter>()!.Mesh.Bounds.Size;
        // The mesh may stray from the texture's shape within limits: for a ratio of 2, from 1.5 to
        // 2.6.
        Assert.InRange(size.Y / size.X, ratio * 0.75f, ratio * 1.3f);
    }

    [Fact]
    public void APointerRestingOnACreatureFiresItOnceUntilItLeaves()
    {
        using var rig = new ReefRig();
        var input = new ScriptedInput();
        rig.Engine.Input.Source = input;
        var deep = new GameObject("deep").AddComponent<PayoffDeepView>();
        rig.Engine.RunFrames(2);
        var dude = deep.gridItems[55];
        // Without wandering the creature stays under the pointer, so the gate can reopen only
        // through the pointer leaving.
        dude.wanderRange = 0f;
        var screen = rig.Camera.WorldToScreenPoint(dude.Transform.Position);
        input.MouseMove(new Vector2(screen.X, screen.Y));
        rig.Engine.RunFrame();
        Assert.True(dude.mouseOn);
        Assert.False(dude.stimGate);
        rig.Engine.RunFrames(5);
        // The gate shuts on the first touch and must stay shut while the pointer rests; it reopens
        // once the pointer is away.
        Assert.False(dude.stimGate);
        input.MouseMove(new Vector2(-50f, -50f));
        rig.Engine.RunFrame();
        Assert.True(dude.stimGate);
    }

    [Fact]
    public void TheMotherSwimsInUnderThePayoffHolderAndCallsWhenSheStops()
    {
        using var rig = new ReefRig();
        var holder = new GameObject(InitPayoffCommand.HolderName);
        var baby = new GameObject("baby").AddComponent<PayoffBabyView>();
        baby.Transform.Position = new Vector3(0f, 0f, 30f);
        rig.Engine.RunFrame();
        baby.startPayoff();
        var mother = baby.whale!;
        Assert.True(mother.Transform.IsChildOf(holder.Transform));
        // The mother starts at the baby's depth of 30, while her end position has a depth of its
        // own.
        Assert.Equal(new Vector3(21046f, -3906f, 30f), mother.Transform.Position);
        rig.RunFor(2.9);
        Assert.Empty(rig.Sounds);
        // 2.9 + 0.2 = 3.1 s, which places both the stop and the call between those two moments.
        rig.RunFor(0.2);
        Assert.Equal(new Vector3(16166f, -6340f, 548f), mother.Transform.Position);
        Assert.Equal(["orcamother"], rig.Sounds);
    }

    [Fact]
    public void TheSinkSwitchesOnTheWatersCollider()
    {
        using var rig = new ReefRig();
        var water = new GameObject("foreground0").AddComponent<BoxCollider>();
        // Switched off first, so that finding it on after one frame is the sink's doing.
        water.Enabled = false;
        new GameObject("sink").AddComponent<PayoffSinkView>();
        rig.Engine.RunFrame();
        Assert.True(water.Enabled);
    }

    [Theory]
    [InlineData("reef", typeof(PayoffReefView))]
    [InlineData("deep", typeof(PayoffDeepView))]
    [InlineData("baby", typeof(PayoffBabyView))]
    [InlineData("sink", typeof(PayoffSinkView))]
    public void EachFinishedPictureIsBuiltOnPayoutStart(string puzzleId, Type controller)
    {
        using var rig = new ReefRig();
        var board = new GameObject(BoardStage.ViewName);
        new InitPayoffCommand { evt = new FrameworkEvent(GameBoardEvent.PAYOUT_INIT, new GameBoardEventData { puzzleId = puzzleId }) }.Execute();
        rig.Engine.RunFrame();
        // The command alone must not create the view; that waits for PAYOUT_START, so the command
        // has to run before the dispatch.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<View>(), v => v.GetType() == controller);
        rig.Board.Dispatch(GameBoardEvent.PAYOUT_START, null);
        rig.RunFor(1.2);
        var built = Assert.Single(EngineObject.FindObjectsOfType<View>(), v => v.GetType() == controller);
        Assert.True(built.Transform.IsChildOf(board.Transform));
        if (puzzleId == "baby") Assert.NotNull(((PayoffBabyView)built).whale);
    }
}
