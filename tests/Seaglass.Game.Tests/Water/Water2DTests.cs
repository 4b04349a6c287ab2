/*
 * Checks Water2D, a strip of water whose surface is a row of spring columns, from its mesh and
 * splash pools to its waves and its handling of bad settings. WaterBuild.Surface makes the usual
 * case: 1000 wide, 200 high, 10 strips, hence 11 columns 100 apart, with column 5 in the middle.
 * Tests disturb it through SimulateCollision, which can turn an impact down, or
 * ObjectEnteredWater, which sets speeds directly, then read column speeds at once or heights after
 * some frames. Positions passed in are world points, while column heights are relative to the
 * water's centre.
 */
namespace Seaglass.Game.Tests.Water;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;

public class Water2DTests
{
    [Fact]
    public void Builds_the_plane_columns_pools_and_trigger()
    {
        using var engine = Engine.CreateHeadless();
        var w = WaterBuild.Surface(engine, Vector3.Zero, x => x.waterSplashExtreme = engine.Templates.Find(WaterSplashes.BigSplashPath));
        var mesh = w.GetComponent<MeshFilter>()!.Mesh;
        Assert.Equal(Water2D.MeshName, mesh.Name);
        // Ten strips need 11 vertices per row: 0 to 10 along the bottom and 11 to 21 along the
        // surface, so firstUpVertex is 11 and vertex 21 is the top right corner.
        Assert.Equal(22, mesh.VertexCount);
        Assert.Equal(11, w.firstUpVertex);
        Assert.Equal(new Vector3(-500, -100, 0), mesh.Vertices[0]);
        Assert.Equal(new Vector3(500, 100, 0), mesh.Vertices[21]);
        // The first strip is two triangles sharing the edge from 11 to 1.
        Assert.Equal([0, 11, 1, 11, 12, 1], mesh.Triangles[..6]);
        Assert.True(mesh.IsValid());
        Assert.Equal(11, w.columns.Length);
        // The rest height is measured from the centre, so it is half of 200.
        Assert.All(w.columns, c => Assert.Equal(100f, c.TargetHeight));
        Assert.Equal(10, w.listOfSplashes.Count);
        Assert.Equal(10, w.listOfBigSplashes.Count);
        Assert.NotNull(w.instantiatedAfterPeakwaterSplash);
        var box = w.GetComponent<BoxCollider>()!;
        Assert.True(box.IsTrigger);
        Assert.Equal(new Vector3(1000, 200, 100), box.Size);
        Assert.Equal(11, w.GetComponent<LineRenderer>()!.PositionCount);
    }

    [Fact]
    public void Undisturbed_water_stays_flat()
    {
        using var engine = Engine.CreateHeadless();
        var w = WaterBuild.Surface(engine, Vector3.Zero);
        engine.RunFrames(60);
        // Compared exactly, so even a tiny drift in the springs at rest would fail.
        Assert.All(w.columns, c => Assert.Equal(100f, c.Height));
    }

    [Fact]
    public void An_impact_disturbs_nearby_columns_the_wave_spreads_and_damps_out()
    {
        using var engine = Engine.CreateHeadless();
        var w = WaterBuild.Surface(engine, new Vector3(0, 2400, 0));
        engine.RunFrame();
        Assert.True(w.SimulateCollision(new Vector3(0, 2500, 0)));
        engine.RunFrame();
        // The impact sets a speed; the height follows only once a frame has run.
        Assert.True(w.columns[5].Height > 100f);
        var reachedEdge = false;
        var peak = 0f;
        for (var i = 0; i < 60; i++)
        {
            engine.RunFrame();
            // Column 0 is five columns from the impact, so a change of more than 1 there shows
            // that the wave has travelled.
            reachedEdge |= MathF.Abs(w.columns[0].Height - 100f) > 1f;
            peak = MathF.Max(peak, w.columns.Max(c => MathF.Abs(c.Height - 100f)));
        }
        Assert.True(reachedEdge);
        engine.RunFrames(1500);
        var late = w.columns.Max(c => MathF.Abs(c.Height - 100f));
        // After 1500 more frames the largest deflection must be under 5 percent of the peak.
        Assert.True(late < peak / 20f, $"late {late}, peak {peak}");
        Assert.All(w.columns, c => Assert.True(float.IsFinite(c.Height)));
        // Vertex 16 is 11 + 5, the surface vertex of the column that was hit.
        Assert.True(float.IsFinite(w.GetComponent<MeshFilter>()!.Mesh.Vertices[16].Y));
    }

    /// <summary>
    /// Strength falls linearly with depth and reaches zero 300 below the surface: at -150 it is 600
    /// x (1 - 150 / 300) = 300. At -280 the column still gets 40 although the call returns false,
    /// so the result does not tell whether the water moved. A point 101 above the surface is
    /// ignored with limits on and gets the full 600 with limits off.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false, 600f, true)]
    [InlineData(0f, true, true, 720f, true)]
    [InlineData(-150f, true, false, 300f, true)]
    [InlineData(-280f, true, false, 600f * (1f - 280f / 300f), false)]
    [InlineData(101f, true, false, 0f, false)]
    [InlineData(101f, false, false, 600f, true)]
    public void Simulated_impact_strength_follows_depth_and_limits(float offset, bool limits, bool big, float expectedSpeed, bool hit)
    {
        using var engine = Engine.CreateHeadless();
        var w = WaterBuild.Surface(engine, new Vector3(0, 2400, 0));
        engine.RunFrame();
        Assert.Equal(hit, w.SimulateCollision(new Vector3(0, 2500 + offset, 0), limits, big));
        Assert.Equal(expectedSpeed, w.columns[5].Speed, 2);
    }

    [Fact]
    public void Entry_size_sets_neighbour_speeds_and_small_entries_move_only_the_hit_column()
    {
        using var engine = Engine.CreateHeadless();
        var w = WaterBuild.Surface(engine, Vector3.Zero);
        w.ObjectEnteredWater(new Vector3(0, 100, 0), 120f, 400f, false, false);
        // A neighbour d columns away gets the speed divided by d + 1, up to three columns out: 120
        // / 2 = 60, 120 / 3 = 40, 120 / 4 = 30.
        Assert.Equal([0, 0, 30, 40, 60, 120, 60, 40, 30, 0, 0], WaterBuild.Speeds(w));

        using var other = Engine.CreateHeadless();
        var small = WaterBuild.Surface(other, Vector3.Zero);
        // At a size of 199 the neighbours get nothing, and only the hit column moves.
        small.ObjectEnteredWater(new Vector3(0, 100, 0), 120f, 199f, false, false);
        Assert.Equal([0, 0, 0, 0, 0, 120, 0, 0, 0, 0, 0], WaterBuild.Speeds(small));
    }

    /// <summary>
    /// The limit of 25 is inclusive and concerns only the particles; the column takes the entry
    /// speed either way.
    /// </summary>
    [Theory]
    [InlineData(24.9f, 0)]
    [InlineData(25f, 1)]
    public void Splash_particles_need_a_speed_of_25(float speed, int playing)
    {
        using var engine = Engine.CreateHeadless();
        var w = WaterBuild.Surface(engine, Vector3.Zero);
        w.ObjectEnteredWater(new Vector3(0, 100, 0), speed, 10f, true, false);
        Assert.Equal(playing, w.listOfSplashes.Count(p => p.IsPlaying));
        Assert.Equal(speed, w.columns[5].Speed);
    }

    [Fact]
    public void Big_requests_without_a_big_pool_use_the_small_one_and_eleven_entries_show_ten_splashes()
    {
        using var engine = Engine.CreateHeadless();
        var w = WaterBuild.Surface(engine, Vector3.Zero);
        // The last argument asks for a big splash, but Surface sets no waterSplashExtreme here, so
        // the small pool serves. Its ten particles are not added to by the eleventh entry.
        for (var i = 0; i < 11; i++) w.ObjectEnteredWater(new Vector3(0, 100, 0), 100f, 10f, true, true);
        Assert.Equal(10, w.listOfSplashes.Count(p => p.IsPlaying));
        Assert.Equal(new Vector3(0, 100, 50), w.listOfSplashes[0].Transform.Position);
    }

    [Fact]
    public void An_armed_column_moves_the_crest_particle_once_when_it_passes_its_crest()
    {
        using var engine = Engine.CreateHeadless();
        var w = WaterBuild.Surface(engine, new Vector3(0, 0, 0), x => x.neighbours = 0);
        var crest = w.instantiatedAfterPeakwaterSplash!.Transform;
        // Parked far away, so that finding it at x = -300 later proves it was moved.
        crest.Position = new Vector3(-9999, 0, 0);
        w.ObjectEnteredWater(new Vector3(-300, 100, 0), 30f, 10f, false, false);
        // An entry arms its column, here column 2 at -500 + 2 x 100 = -300. The flag clears when
        // the crest particle is placed, and the loop gives that at most 200 frames.
        Assert.True(w.columns[2].enableSplash);
        for (var i = 0; i < 200 && w.columns[2].enableSplash; i++) engine.RunFrame();
        Assert.False(w.columns[2].enableSplash);
        Assert.Equal(-300f, crest.Position.X, 3);
        Assert.True(crest.Position.Y > 110f);

        // A speed of 1 arms column 8 too, but the wave is too weak to set off the crest, so the
        // flag stays set.
        w.ObjectEnteredWater(new Vector3(300, 100, 0), 1f, 10f, false, false);
        engine.RunFrames(200);
        Assert.True(w.columns[8].enableSplash);
    }

    /// <summary>
    /// The index counts mesh vertices, not columns; subtract firstUpVertex to get a column.
    /// Positions beyond the ends are clamped to the first or last surface vertex.
    /// </summary>
    [Fact]
    public void Nearest_vertex_index_is_a_surface_index_and_its_position_follows_the_surface()
    {
        using var engine = Engine.CreateHeadless();
        var w = WaterBuild.Surface(engine, new Vector3(50, 2400, 0));
        Assert.Equal(11, w.GetIndexOfVertexNearX(-5000f));
        Assert.Equal(21, w.GetIndexOfVertexNearX(5000f));
        // The water is centred on x = 50, so 260 is 210 in its own space and 710 from the left
        // end. The nearest column is 7, which lies at world x = 250.
        var index = w.GetIndexOfVertexNearX(260f);
        Assert.Equal(11 + 7, index);
        Assert.Equal(new Vector3(250, 2500, 0), w.GetVertexPosForIndex(index));
        // MoveSpring takes the column number 7, not the vertex index 18.
        w.MoveSpring(7, 20f);
        engine.RunFrame();
        Assert.True(w.GetVertexPosForIndex(index).Y > 2500f);
    }

    [Fact]
    public void Idle_kick_runs_left_to_right_one_column_at_a_time_and_starts_again()
    {
        using var engine = Engine.CreateHeadless();
        var w = WaterBuild.Surface(engine, Vector3.Zero, x =>
        {
            x.idleFactor = 1f;
            x.idleWavesSpeed = 10f;
        });
        var kicked = new List<int>();
        for (var i = 0; i < 150; i++)
        {
            var before = w.lastIdleWaveColumn;
            engine.RunFrame();
            // Only changes are recorded, so the leading 0 appears only if the field starts at
            // another value. Two kicks in one frame would leave a gap in the sequence.
            if (w.lastIdleWaveColumn != before) kicked.Add(w.lastIdleWaveColumn);
        }
        // Sixteen kicks are one full pass over 11 columns plus the first five of the next; fewer
        // within the 150 frames also fails.
        Assert.Equal(Enumerable.Range(0, 11).Concat(Enumerable.Range(0, 5)), kicked.Take(16));
    }

    [Fact]
    public void A_camera_far_below_the_water_blocks_simulated_impacts_but_not_entries()
    {
        using var engine = Engine.CreateHeadless();
        // The tag makes this the main camera, 4500 below the surface. The same impact succeeds in
        // tests that have no camera.
        var cam = new GameObject("cam") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, -2000, -10);
        var w = WaterBuild.Surface(engine, new Vector3(0, 2400, 0));
        engine.RunFrame();
        Assert.False(w.SimulateCollision(new Vector3(0, 2500, 0)));
        Assert.All(w.columns, c => Assert.Equal(0f, c.Speed));
        // Entries skip the camera check, so this speed arrives unchanged.
        w.ObjectEnteredWater(new Vector3(0, 2500, 0), 50f, 10f, false, false);
        Assert.Equal(50f, w.columns[5].Speed);
    }

    /// <summary>
    /// Zero or negative sizes and zero strips are refused. NaN needs its own row because
    /// comparisons such as width &lt;= 0 are false for it.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 10)]
    [InlineData(100f, -1f, 10)]
    [InlineData(100f, 100f, 0)]
    [InlineData(float.NaN, 100f, 10)]
    public void Degenerate_sizes_are_refused_with_a_log_line(float width, float height, int subdivisions)
    {
        using var engine = Engine.CreateHeadless();
        var w = WaterBuild.Make<Water2D>(engine, go =>
        {
            var x = go.AddComponent<Water2D>();
            x.width = width;
            x.height = height;
            x.waterSubdivisions = subdivisions;
        });
        Assert.True(engine.Logger.Contains("refused size"));
        Assert.False(w.IsBuilt);
        // A refused surface stays in the scene, so frames and later calls must pass without
        // throwing: an impact returns false, an entry does nothing and the index falls back to 0.
        engine.RunFrames(3);
        Assert.False(w.SimulateCollision(Vector3.Zero));
        w.ObjectEnteredWater(Vector3.Zero, 10f, 10f, true, false);
        Assert.Equal(0, w.GetIndexOfVertexNearX(0f));
    }

    [Fact]
    public void Missing_splash_templates_are_logged_and_entries_still_move_the_water()
    {
        using var engine = Engine.CreateHeadless();
        // Built with Make rather than Surface, so no splash templates are set. Four strips give
        // five columns, which puts x = 0 at column 2.
        var w = WaterBuild.Make<Water2D>(engine, go => go.AddComponent<Water2D>().waterSubdivisions = 4);
        Assert.True(engine.Logger.Contains("waterSplash is not set"));
        w.ObjectEnteredWater(new Vector3(0, 50, 0), 100f, 10f, true, false);
        Assert.Equal(100f, w.columns[2].Speed);
    }

    [Fact]
    public void SetHeight_moves_the_rest_height_and_resizes_the_trigger()
    {
        using var engine = Engine.CreateHeadless();
        var w = WaterBuild.Surface(engine, Vector3.Zero);
        w.SetHeight(50f);
        Assert.All(w.columns, c => Assert.Equal(50f, c.TargetHeight));
        var box = w.GetComponent<BoxCollider>()!;
        // The bottom stays at -100 while the surface drops to 50, so the box is 150 high and its
        // centre is (50 - 100) / 2 = -25.
        Assert.Equal(new Vector3(1000, 150, 100), box.Size);
        Assert.Equal(new Vector3(0, -25, 0), box.Center);
    }
}
