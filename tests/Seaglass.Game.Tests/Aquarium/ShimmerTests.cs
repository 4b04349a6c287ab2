/*
 * Compares snapshots of the shimmer mesh's vertex heights over time, with the camera near the
 * surface and then far below it.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Xunit;

public class ShimmerTests
{
    [Fact]
    public void TheLightBandUnderTheSurfaceSwaysNearTheCameraAndRestsWhenItIsDeepBelow()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        var mesh = GameObject.Find(AquariumBackdrop.ShimmerName)!.GetComponent<MeshFilter>()!.SharedMesh!;
        // A row of n segments has n + 1 vertices; the bottom row comes first in the mesh and the
        // swaying edge after it.
        const int row = AquariumBackdrop.ShimmerSegments + 1;
        // ToArray copies the heights, so a later change to the mesh can't alter an earlier
        // snapshot.
        float[] Edge() => mesh.Vertices.Skip(row).Select(v => v.Y).ToArray();
        var bottom = mesh.Vertices.Take(row).Select(v => v.Y).ToArray();

        var before = Edge();
        visit.RunSeconds(1f);
        var after = Edge();
        Assert.NotEqual(before, after);
        Assert.Equal(bottom, mesh.Vertices.Take(row).Select(v => v.Y).ToArray());

        var camera = GameObject.Find(AquariumSpaw.AquariumCameraName)!.Transform;
        camera.Position = new Vector3(camera.Position.X, -12000f, camera.Position.Z);
        // The band gets a moment to notice the camera's new depth before the resting snapshot is
        // taken.
        visit.RunSeconds(0.2f);
        var resting = Edge();
        visit.RunSeconds(1f);
        Assert.Equal(resting, Edge());
    }
}
