/*
 * Checks the shape of the two cave segments, A and B, that take turns as the cave scrolls. The
 * helpers read the rock edges out of each strip's mesh, and the tests compare them with the
 * colliders, with the position probes and with the neighbouring segment. A fresh dive has a
 * straight passage, and calling interacted() lets later reshaping wind it. initCaveA and initCaveB
 * reshape one segment each, and each must carry on from the other's last column.
 */
namespace Seaglass.Game.Tests.CaveDive;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Payoffs;

public class CaveWallTests
{
    /// <summary>
    /// The first 16 vertices of a strip form its upper row here and the last 16 its lower row or
    /// rim. Heights are local to the strip, so they need its Y position added before two strips can
    /// be compared.
    /// </summary>
    private static float[] CeilingEdge(GameObject strip) => strip.GetComponent<MeshFilter>()!.Mesh.Vertices.Take(16).Select(v => v.Y).ToArray();

    private static float[] FloorEdge(GameObject strip) => strip.GetComponent<MeshFilter>()!.Mesh.Vertices.Skip(16).Select(v => v.Y).ToArray();

    /// <summary>
    /// Pairs column i of the ceiling with column i of the floor and subtracts their world heights,
    /// giving the clear height at each of the 16 columns.
    /// </summary>
    private static IEnumerable<float> Gaps(PayoffSubmarineView dive, GameObject top, GameObject bottom) =>
        CeilingEdge(top).Zip(FloorEdge(bottom)).Select(p =>
            top.Transform.Position.Y + p.First - (bottom.Transform.Position.Y + p.Second));

    [Fact]
    public void TheStraightCaveIsTwoSegmentsOfSixteenColumnsWithAPassage1661High()
    {
        using var rig = new CaveRig();
        var dive = rig.Bare();

        Assert.Equal(dive.caveA!.Transform.Position.X + dive.cavewidth, dive.caveB!.Transform.Position.X);
        Assert.Equal(2056f + 2150f, dive.caveA.Transform.Position.X);
        Assert.All(new[] { dive.caveATopColliders, dive.caveABottomColliders, dive.caveBTopColliders, dive.caveBBottomColliders },
            l => Assert.Equal(16, l.Count));
        Assert.Equal(0f, dive.ampdiff);
        Assert.All(Gaps(dive, dive.caveATop!, dive.caveABottom!).Concat(Gaps(dive, dive.caveBTop!, dive.caveBBottom!)),
            g => Assert.Equal(1661f, g, 2f));

        // Only the very first column carries the starting amplitude; the hold takes effect after it.
        var first = CeilingEdge(dive.caveATop!);
        // The sine term is about -78.2, so the first column must lie between roughly -178.7 and
        // -77.7.
        Assert.InRange(first[0] - 500f * MathF.Sin(-0.1f * MathF.PI / 2f), -100.5f, 0.5f);
        // The other columns take one of two heights, yet the passage above stays 1661 high, so the
        // floor has to shift together with the ceiling.
        Assert.All(first.Skip(1).Concat(CeilingEdge(dive.caveBTop!)), y => Assert.Contains(y, new[] { -100f, 0f }));
    }

    [Fact]
    public void CollidersFollowTheEdgesTheyStandFor()
    {
        using var rig = new CaveRig();
        var dive = rig.Bare();
        var top = dive.caveATop!;
        var bottom = dive.caveABottom!;
        var ceiling = CeilingEdge(top);
        var floor = FloorEdge(bottom);
        for (var i = 0; i < 16; i++)
        {
            var c = dive.caveATopColliders[i];
            // A collider's position is its centre, so adding half its height gives its top, which
            // stays at y = 0. An edge at -100 therefore needs a collider 800 high, and an edge at
            // 0 one of 700.
            Assert.Equal(0f, c.Transform.Position.Y + c.Size.Y / 2f, 1f);
            Assert.Equal(700f - ceiling[i], c.Size.Y, 1f);
            var f = dive.caveABottomColliders[i];
            // Floor colliders stand on the strip's own origin and reach up to the edge, so their
            // height equals the local edge height.
            Assert.Equal(bottom.Transform.Position.Y, f.Transform.Position.Y - f.Size.Y / 2f, 1f);
            Assert.Equal(floor[i], f.Size.Y, 1f);
        }
    }

    /// <summary>
    /// Offsets count from the start of segment A. 0, 4300 and 8600 fall on segment ends and -10
    /// lies before A, while 10 and 300 are inside A and 4310 is just inside B.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(4300f, true)]
    [InlineData(8600f, true)]
    [InlineData(-10f, true)]
    [InlineData(10f, false)]
    [InlineData(300f, false)]
    [InlineData(4310f, false)]
    public void ProbesOutsideBothSegmentsOrOnTheirEndsFallBack(float offset, bool fallsBack)
    {
        using var rig = new CaveRig();
        var dive = rig.Bare();
        var x = dive.caveA!.Transform.Position.X + offset;

        var top = dive.FindTopAtPosition(x, 123f, 456f);
        var bottom = dive.FindBottomAtPosition(x, 0f, 0f);

        // The fallback ignores the second and third arguments: the two probes pass different
        // values and must still return this same point.
        var fallback = new Vector3(2056f, dive.caveA.Transform.Position.Y - 1000f, 0f);
        Assert.Equal(fallsBack, top == fallback);
        Assert.Equal(fallsBack, bottom == fallback);
        // The ceiling colliders hang from y = 0, two units above the ceiling strip's top.
        if (!fallsBack) Assert.Equal(1663f, top.Y - bottom.Y, 0.5f);
    }

    [Fact]
    public void TheWindingCaveKeepsItsPassageBetween1161And2261()
    {
        using var rig = new CaveRig();
        var dive = rig.Bare();
        dive.interacted();
        var gaps = new List<float>();
        var heights = new List<float>();
        for (var n = 0; n < 120; n++)
        {
            // Each pass reshapes 16 columns, so the range is tested on 1920 gaps.
            dive.initCaveA();
            gaps.AddRange(Gaps(dive, dive.caveATop!, dive.caveABottom!));
            heights.AddRange(CeilingEdge(dive.caveATop!));
        }

        // The limits are the straight height of 1661 less 500 and plus 600, with one unit of slack
        // for rounding.
        Assert.All(gaps, g => Assert.InRange(g, 1161f - 1f, 2261f + 1f));
        Assert.True(heights.Max() - heights.Min() > 400f, "the cave winds once touched");
    }

    [Fact]
    public void EachNewSegmentStartsWhereTheOneBeforeItEndsSoTheWallsJoin()
    {
        using var rig = new CaveRig();
        var dive = rig.Bare();
        dive.interacted();
        (GameObject Top, GameObject Bottom, List<BoxCollider> Tops, List<BoxCollider> Bottoms) a =
            (dive.caveATop!, dive.caveABottom!, dive.caveATopColliders, dive.caveABottomColliders);
        var b = (Top: dive.caveBTop!, Bottom: dive.caveBBottom!, Tops: dive.caveBTopColliders, Bottoms: dive.caveBBottomColliders);
        for (var n = 0; n < 40; n++)
        {
            // Segments are reshaped in turn, each behind the other, as the scroll recycles them.
            var (before, after) = n % 2 == 0 ? (b, a) : (a, b);
            if (n % 2 == 0) dive.initCaveA();
            else dive.initCaveB();
            // The last column of the segment in front must equal the first of the one behind
            // exactly, in the mesh and in the collider sizes, or the wall would show or feel a
            // step at the joint.
            Assert.Equal(CeilingEdge(before.Top)[15], CeilingEdge(after.Top)[0]);
            Assert.Equal(FloorEdge(before.Bottom)[15], FloorEdge(after.Bottom)[0]);
            Assert.Equal(before.Tops[15].Size.Y, after.Tops[0].Size.Y);
            Assert.Equal(before.Bottoms[15].Size.Y, after.Bottoms[0].Size.Y);
        }
    }
}
