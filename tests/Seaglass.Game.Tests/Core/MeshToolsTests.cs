/*
 * Checks the grids built by MeshTools: vertex positions, texture coordinates, triangle order,
 * refusal of empty grids, and a textured sprite plane. Most tests create an engine because the
 * makers return a GameObject; PlaneTriangles only computes indices and is called without one. The
 * expected arrays fix the order as well as the content, since triangles refer to vertices by
 * position.
 */
namespace Seaglass.Game.Tests.Core;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

public class MeshToolsTests
{
    private static Mesh MeshOf(GameObject? go) => go!.GetComponent<MeshFilter>()!.Mesh;

    [Fact]
    public void A_two_by_one_centred_plane_has_its_vertices_coordinates_and_triangles_row_by_row()
    {
        using var engine = Engine.CreateHeadless();
        // Two segments by one need (2 + 1) * (1 + 1) = 6 vertices, listed from the lower left with
        // x changing fastest.
        var go = MeshTools.makePlane(100, 50, 2, 1);
        var mesh = MeshOf(go);

        Assert.Equal("MeshTools.MakePlane", go!.Name);
        Assert.NotNull(go.GetComponent<MeshRenderer>());
        Assert.Equal(
            new[] { new Vector3(-50, -25, 0), new Vector3(0, -25, 0), new Vector3(50, -25, 0), new Vector3(-50, 25, 0), new Vector3(0, 25, 0), new Vector3(50, 25, 0) },
            mesh.Vertices);
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(0.5f, 0), new Vector2(1, 0), new Vector2(0, 1), new Vector2(0.5f, 1), new Vector2(1, 1) }, mesh.Uv);
        // Each cell gives two triangles. With three vertices to a row, the vertex above 0 is 3, so
        // the first cell is 0, 3, 1 and 3, 4, 1; the second adds 1 to each index.
        Assert.Equal(new[] { 0, 3, 1, 3, 4, 1, 1, 4, 2, 4, 5, 2 }, mesh.Triangles);
        Assert.True(mesh.IsValid());
    }

    [Fact]
    public void The_other_layouts_start_at_the_origin_or_lie_in_x_z()
    {
        using var engine = Engine.CreateHeadless();
        var corner = MeshTools.makePlaneNotCentered(100, 50, 1, 1);
        Assert.Equal("MeshTools.MakePlaneNotCentered", corner!.Name);
        Assert.Equal(new[] { new Vector3(0, 0, 0), new Vector3(100, 0, 0), new Vector3(0, 50, 0), new Vector3(100, 50, 0) }, MeshOf(corner).Vertices);

        var flat = MeshTools.makeZPlane(100, 50, 1, 1);
        Assert.Equal("MeshTools.MakeZPlane", flat!.Name);
        // The width of 100 runs along z and the height of 50 along x, with z changing fastest.
        Assert.Equal(new[] { new Vector3(-25, 0, -50), new Vector3(-25, 0, 50), new Vector3(25, 0, -50), new Vector3(25, 0, 50) }, MeshOf(flat).Vertices);
    }

    [Fact]
    public void Triangles_of_a_larger_grid_stay_inside_and_cover_every_cell()
    {
        // Three by two segments have 4 * 3 = 12 vertices and 6 cells of 6 indices. Entries 24 to
        // 29 belong to cell 4, in the second row and second column, whose first vertex is 1 * 4 +
        // 1 = 5.
        var triangles = MeshTools.PlaneTriangles(3, 2);
        Assert.Equal(36, triangles.Length);
        Assert.All(triangles, t => Assert.InRange(t, 0, 11));
        Assert.Equal(new[] { 5, 9, 6, 9, 10, 6 }, triangles[24..30]);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(-2, 3)]
    public void Planes_without_a_segment_either_way_are_refused_with_a_log_line(int w, int h)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });
        Assert.Null(MeshTools.makePlane(10, 10, w, h));
        Assert.True(engine.Logger.Contains("at least one segment"));
        // The refusal comes without leaving a half-built object in the scene, and callers get
        // null.
        Assert.Null(GameObject.Find("MeshTools.MakePlane"));
    }

    [Fact]
    public void A_sprite_plane_takes_the_texture_aspect_and_leaves_the_loaded_material_alone()
    {
        var content = Path.Combine(Path.GetTempPath(), "seaglass-mesh-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(content);
        try
        {
            File.WriteAllText(Path.Combine(content, "wide.svg"), """<svg xmlns="http://www.w3.org/2000/svg" width="200" height="100"><rect width="200" height="100" fill="#3af"/></svg>""");
            // Declared inside the try block, so the engine is disposed before the finally block
            // deletes its content folder.
            using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = content, LogWriter = TextWriter.Null });
            var shared = new Material("Sprites/Default");
            // The loader hands out one shared material object. A texture set directly on it would
            // show on everything else that uses it, so the sprite needs a material of its own.
            engine.Resources.RegisterLoader(path => path == "mats/tray" ? shared : null);

            var sprite = MeshTools.MakeSprite("tray", "wide", "mats/tray", 300)!;
            var renderer = sprite.GetComponent<MeshRenderer>()!;

            Assert.Equal("tray", sprite.Name);
            // The height follows from the texture: 300 * 100 / 200 = 150.
            Assert.Equal(new Vector3(300, 150, 0), MeshOf(sprite).Bounds.Size);
            Assert.NotNull(renderer.Material.MainTexture);
            Assert.Null(shared.MainTexture);
        }
        finally
        {
            Directory.Delete(content, true);
        }
    }
}
