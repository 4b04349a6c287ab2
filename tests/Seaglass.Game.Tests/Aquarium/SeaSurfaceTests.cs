/*
 * Watches the aquarium's Water2D frame by frame, first at rest and then after a simulated touch.
 * Surface heights are read from the mesh vertices, starting at firstUpVertex, and measured from
 * SeaLevel; the line renderer and the crest's particles are then held against them.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Effects;
using Xunit;

/// <summary>The shipped aquarium's surface: a line on top, a sea that rolls at rest, and spray on its crests.</summary>
public class SeaSurfaceTests
{
    [Fact]
    public void TheRestingSeaRollsVisiblyAndItsLineFollowsTheWaves()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        var water = EngineObject.FindObjectOfType<Water2D>()!;
        // Both extremes start at sea level, so heights between 5 and 12 would give a range of 12.
        var highest = 0f;
        var lowest = 0f;
        for (var t = 0f; t < 4f; t += 1f / 60f)
        {
            visit.Engine.RunFrame();
            // Every seventh column is enough to find the swell, which spreads over many columns.
            for (var i = 0; i < water.columns.Length; i += 7)
            {
                var y = water.GetVertexPosForIndex(water.firstUpVertex + i).Y - aquariumController.SeaLevel;
                highest = MathF.Max(highest, y);
                lowest = MathF.Min(lowest, y);
            }
        }
        // A child sees a swell of a few dozen units (a screen is 1536 high), without anything touching the sea.
        Assert.True(highest - lowest > 20f, $"the sea moved only {highest - lowest}");
        var line = water.surfaceLineRenderer!;
        Assert.Equal(water.columns.Length, line.PositionCount);
        Assert.True(line.StartWidth > 0f && line.StartColor.A > 0f);
        var middle = water.columns.Length / 2;
        // No frame runs between the two readings, so line and mesh show the same moment; they must
        // agree to a whole unit.
        Assert.Equal(water.GetVertexPosForIndex(water.firstUpVertex + middle).Y, line.GetWorldPosition(middle).Y, 0);
    }

    [Fact]
    public void AWaveMadeByATapSpraysFromItsCrest()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        var water = EngineObject.FindObjectOfType<Water2D>()!;
        var crest = water.instantiatedAfterPeakwaterSplash!;
        var sprayed = false;
        var at = new Vector3(-1400f, aquariumController.SeaLevel - 50f, 0f);
        Assert.True(water.SimulateCollision(at, true, false));
        for (var t = 0f; t < 2f; t += 1f / 60f)
        {
            visit.Engine.RunFrame();
            // The particles may be gone again by the last frame, so one frame with spray is
            // remembered.
            sprayed |= crest.ParticleCount > 0;
        }
        Assert.True(sprayed, "the crest never sprayed");
    }
}
