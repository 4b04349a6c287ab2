/*
 * Earns the submarine between two visits, so that the second one builds it, and checks the view
 * cone and the headlight glow attached to it. Positions are compared as offsets from the submarine
 * along its own axes, where minus Right points to the nose, and each test then moves the submarine
 * to see that the part follows.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Xunit;

public class SubmarineViewConeTests
{
    [Fact]
    public void TheEarnedSubmarineCarriesItsViewConeAheadOfItAndBehindInDepth()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        visit.Leave();
        AquariumVisit.Earned(AquariumSpaw.PuzzleSub);
        var sub = visit.Visit().SubMarine!;

        var cone = sub.Transform.Find("viewcone")!.GameObject;
        var subSize = sub.GetComponent<MeshFilter>()!.SharedMesh!.Bounds.Size;
        var coneSize = cone.GetComponent<MeshFilter>()!.SharedMesh!.Bounds.Size;
        // The cone's height follows the hull: a submarine 300 high gets a cone 2000 by 1200.
        Assert.Equal(new Vector2(2000f, 4f * subSize.Y), new Vector2(coneSize.X, coneSize.Y));
        // The expected 1000 units ahead are half the cone's width, and the 500 in Z set it apart
        // in depth.
        var offset = cone.Transform.Position - sub.Transform.Position;
        // The submarine may have rolled a little since it was made.
        Assert.InRange(Vector3.Distance(-1000f * sub.Transform.Right + new Vector3(0f, 0f, -500f), offset), 0f, 1f);
        var renderer = cone.GetComponent<MeshRenderer>()!;
        Assert.Equal("depthmask", renderer.Material.Shader.Name);
        Assert.Equal("viewcone", renderer.Material.MainTexture!.Name);
        Assert.Equal(aquariumController.AquariumLayer, cone.Layer);

        // The cone rides with the submarine.
        sub.Transform.Position += new Vector3(700f, -300f, 0f);
        // No frame runs after the move, so the cone must follow through its parent transform and
        // not through an update.
        Assert.InRange(Vector3.Distance(offset, cone.Transform.Position - sub.Transform.Position), 0f, 0.01f);
        Assert.DoesNotContain(visit.Engine.Logger.Lines, l => l.Level == LogLevel.Error);
    }
    [Fact]
    public void TheHeadlightGlowSitsOnTheLampAtTheNoseOnTheBeamsSide()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        visit.Leave();
        AquariumVisit.Earned(AquariumSpaw.PuzzleSub);
        var sub = visit.Visit().SubMarine!;

        // Single also fails when a second glow is attached.
        var glow = sub.Transform.Children.Single(c => c.Name.StartsWith("sublight", StringComparison.Ordinal));
        var size = sub.GetComponent<MeshFilter>()!.SharedMesh!.Bounds.Size;
        var offset = glow.Position - sub.Transform.Position;
        // The dot products measure along the hull's own axes, so a slight roll doesn't change
        // them. For a hull 1000 long the nose tip is at 500, and the lamp must lie between 300 and
        // 500.
        var along = Vector3.Dot(offset, -sub.Transform.Right);
        var across = Vector3.Dot(offset, sub.Transform.Up);
        // The lamp is drawn on the nose, where the beam leaves, a little below the middle of the hull.
        Assert.InRange(along, 0.3f * size.X, 0.5f * size.X);
        // Abs accepts either side of the middle line, as long as the lamp is off it by 5 to 20
        // percent of the height.
        Assert.InRange(MathF.Abs(across), 0.05f * size.Y, 0.2f * size.Y);

        sub.Transform.Position += new Vector3(-400f, 250f, 0f);
        Assert.InRange(Vector3.Distance(offset, glow.Position - sub.Transform.Position), 0f, 0.01f);
    }
}
