/*
 * Measures the drawn sea floor from sprite bounds, to catch scenery that floats, sinks or lets the
 * trench wall show. Floor builds the scene with the reef earned and sorts its renderers into sand
 * strips, standing things and the wall; Surface turns a strip into the height of its visible sand.
 * Both tests compare those heights in world units, with tolerances for drawings that overlap a
 * little.
 */
namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;

/// <summary>The shipped aquarium's sea floor, with the reef grown: the things that stand in its sand, and the wall under it.</summary>
public class AquariumFloorTests
{
    /// <summary>
    /// Names are listed without their "bg." prefix, which Floor cuts off before comparing. A new
    /// backdrop piece counts as standing on the floor unless it is added here.
    /// </summary>
    private static readonly string[] NotOnTheFloor = ["sky", "water_top", "water_deep", "sun", "rays", "ground", "sand", "cliff", "beach"];

    private static (List<SpriteRenderer> Sand, List<SpriteRenderer> Standing, SpriteRenderer Wall) Floor(AquariumVisit visit)
    {
        visit.Visit();
        visit.Leave();
        // The reef is earned between two visits, so the second one builds it; the three seconds
        // after that give it time to grow before its bounds are read.
        AquariumVisit.Earned(AquariumSpaw.PuzzleReef);
        visit.Visit();
        visit.RunSeconds(3f);
        var backdrop = GameObject.Find("aquarium.backdrop")!.GetComponentsInChildren<SpriteRenderer>(true);
        var reef = GameObject.Find("aquarium.reef")!.GetComponentsInChildren<SpriteRenderer>(true);
        var sand = backdrop.Where(r => r.Name == "bg.sand").ToList();
        var standing = backdrop.Where(r => r.Name.StartsWith("bg.", StringComparison.Ordinal) && !NotOnTheFloor.Contains(r.Name[3..])).Concat(reef).ToList();
        Assert.All(sand.Concat(standing), r => Assert.True(r.Sprite is not null, $"{r.Name} has no drawing"));
        return (sand, standing, backdrop.Single(r => r.Name == "bg.cliff"));
    }

    /// <summary>
    /// The sand begins some way below the sprite's upper edge, and SandTop is that distance as a
    /// fraction of the height. With a top at 100, a height of 200 and a fraction of 0.25, the
    /// surface would lie at 50.
    /// </summary>
    private static float Surface(SpriteRenderer sand) => sand.Bounds.Max.Y - AquariumBackdrop.SandTop * sand.Bounds.Size.Y;

    [Fact]
    public void EveryRockPlantAndCoralStandsInTheSandBelowIt()
    {
        using var visit = new AquariumVisit();
        var (sand, standing, _) = Floor(visit);
        Assert.NotEmpty(standing);
        foreach (var thing in standing)
        {
            var x = thing.Bounds.Center.X;
            var foot = thing.Bounds.Min.Y;
            // Strips may overlap, so every one that spans the thing's centre is collected, and
            // standing in any of them is enough.
            var under = sand.Where(s => s.Bounds.Min.X <= x && x <= s.Bounds.Max.X).Select(Surface).ToList();
            Assert.True(under.Count > 0, $"{thing.Name} at x {x} has no sand under it");
            // The foot may be up to 5 above the surface or 60 below it: for sand at 100, anything
            // from 40 to 105 passes.
            Assert.True(under.Any(s => foot <= s + 5f && foot >= s - 60f),
                $"{thing.Name} at x {x}: its foot at {foot} is not in the sand at {string.Join(" or ", under)}");
        }
    }

    [Fact]
    public void TheTrenchWallStaysUnderTheReefsSandAndEndsWhereItsSandEnds()
    {
        using var visit = new AquariumVisit();
        var (sand, _, wall) = Floor(visit);
        // Tells the reef's sand from deeper strips by height: only surfaces above FloorY less 100
        // count.
        var reef = sand.Where(s => Surface(s) > AquariumBackdrop.FloorY - 100f).ToList();
        // Leaves a margin of 32 units under the lowest reef surface, so the wall's top edge must
        // stay well covered.
        var lowest = reef.Min(Surface) - 8f * 4f;
        Assert.True(wall.Bounds.Max.Y <= lowest, $"the wall's top at {wall.Bounds.Max.Y} shows above the reef's sand at {lowest}");
        Assert.True(reef.Max(s => s.Bounds.Max.X) <= AquariumBackdrop.WallX + 100f, "the reef's sand runs on past the wall's rim");
    }
}
