/*
 * Checks that the water's surface leaves the camera's panning alone: a drag begun on it moves the
 * view, while a tap makes a wave and keeps the view still. Both tests take their visit, camera and
 * screen point from AtTheBeach, then script the mouse frame by frame.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;
using Xunit;

/// <summary>From the beach view, the child's finger on the water just under the surface.</summary>
public class PanFromTheWaterTests
{
    /// <summary>
    /// The caller owns the returned visit and must dispose it. The point is 300 units right of the
    /// camera and 60 below sea level, turned into screen coordinates for the mouse.
    /// </summary>
    private static (AquariumVisit Visit, Camera Camera, Vector2 OnTheWater) AtTheBeach()
    {
        var visit = new AquariumVisit();
        visit.Visit(5);
        visit.RunSeconds(2f);
        var camera = GameObject.Find(AquariumSpaw.AquariumCameraName)!.GetComponent<Camera>()!;
        var x = camera.Transform.Position.X + 300f;
        var s = camera.WorldToScreenPoint(new Vector3(x, aquariumController.SeaLevel - 60f, 5f));
        return (visit, camera, new Vector2(s.X, s.Y));
    }

    [Fact]
    public void ADragThatStartsOnTheWaterPansDownIntoTheSea()
    {
        var (visit, camera, at) = AtTheBeach();
        // A deconstructed variable can't be declared with using, so this second name disposes the
        // visit.
        using var _ = visit;
        var startY = camera.Transform.Position.Y;
        var input = visit.Engine.Input.Scripted;
        input.NextFrame().MouseDown(at);
        visit.Engine.RunFrame();
        for (var i = 1; i <= 20; i++)
        {
            // Twenty steps of 15 pixels add up to 300, the height at which the button is let go.
            input.NextFrame().MouseMove(at + new Vector2(0f, 15f * i));
            visit.Engine.RunFrame();
        }
        input.NextFrame().MouseUp(at + new Vector2(0f, 300f));
        visit.RunSeconds(1f);

        Assert.True(camera.Transform.Position.Y < startY - 200f, $"the camera went from {startY} to {camera.Transform.Position.Y} ");
    }

    [Fact]
    public void ATapOnTheWaterMakesAWaveAndLeavesTheViewWhereItIs()
    {
        var (visit, camera, at) = AtTheBeach();
        using var _ = visit;
        var water = EngineObject.FindObjectOfType<Water2D>()!;
        // Without the idle swell, and after two seconds to settle, movement in the water comes
        // from the tap.
        water.idleFactor = 0f;
        visit.RunSeconds(2f);
        var start = camera.Transform.Position;
        // Vertex indices count from the start of the mesh; taking off firstUpVertex gives an index
        // into columns.
        var column = water.GetIndexOfVertexNearX(camera.ScreenToWorldPoint(new Vector3(at, 2005f)).X) - water.firstUpVertex;
        var input = visit.Engine.Input.Scripted;
        input.NextFrame().MouseDown(at);
        visit.Engine.RunFrame();
        input.NextFrame().MouseUp(at);
        var moved = 0f;
        for (var t = 0f; t < 0.5f; t += 1f / 60f)
        {
            visit.Engine.RunFrame();
            // The window of ten columns each way is cut at the ends of the sea: column 4 looks at
            // 0 to 14.
            var lo = Math.Max(0, column - 10);
            var hi = Math.Min(water.columns.Length - 1, column + 10);
            for (var i = lo; i <= hi; i++)
                moved = MathF.Max(moved, MathF.Abs(water.GetVertexPosForIndex(water.firstUpVertex + i).Y - aquariumController.SeaLevel));
        }

        Assert.True(moved > 5f, $"the water moved only {moved}");
        Assert.True(Vector3.Distance(start, camera.Transform.Position) < 30f);
    }
}
