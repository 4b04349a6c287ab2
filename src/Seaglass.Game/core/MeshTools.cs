namespace Seaglass.Game.Core;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Builds flat textured grids as new scene objects with a mesh filter and a mesh renderer (no material set).
/// Vertices run row by row from the bottom, columns from the left; each cell is the triangles (a, c, b), (c, d, b).
/// A grid with fewer than one segment either way is refused with a log line and gives null.
/// </summary>
public static class MeshTools
{
    public static GameObject? makePlane(float width, float height, int widthSegments, int heightSegments) =>
        Build("MeshTools.MakePlane", PlaneMesh(width, height, widthSegments, heightSegments, PlaneLayout.Centered));

    /// <summary>A grid in the x-z plane: x from the height, z from the width.</summary>
    public static GameObject? makeZPlane(float width, float height, int widthSegments, int heightSegments) =>
        Build("MeshTools.MakeZPlane", PlaneMesh(width, height, widthSegments, heightSegments, PlaneLayout.ZPlane));

    /// <summary>A grid with its lower-left corner at the origin.</summary>
    public static GameObject? makePlaneNotCentered(float width, float height, int widthSegments, int heightSegments) =>
        Build("MeshTools.MakePlaneNotCentered", PlaneMesh(width, height, widthSegments, heightSegments, PlaneLayout.NotCentered));

    /// <summary>
    /// A one-cell plane <paramref name="baseSize"/> wide with the texture's aspect, drawn with the material; the texture
    /// goes on the renderer's own copy of the material, never on the loaded one. A missing texture gives a square.
    /// </summary>
    public static GameObject? MakeSprite(string name, string texturePath, string materialPath, float baseSize)
    {
        var texture = Resources.Load<Texture2D>(texturePath);
        // No material files ship: without one the renderer keeps its own, and nothing is logged on every call.
        var material = Resources.Exists(materialPath) ? Resources.Load<Material>(materialPath) : null;
        var aspect = texture is { Width: > 0 } ? (float)texture.Height / texture.Width : 1f;
        if (texture is null) Log.Warning($"MeshTools.MakeSprite '{name}': no texture '{texturePath}'; making a square");
        var plane = makePlane(baseSize, baseSize * aspect, 1, 1);
        if (plane is null) return null;
        plane.Name = name;
        var renderer = plane.GetComponent<MeshRenderer>()!;
        if (material is not null) renderer.SharedMaterial = material;
        renderer.Material.MainTexture = texture;
        return plane;
    }

    /// <summary>The grid's mesh, or null (logged) when a segment count is below one.</summary>
    public static Mesh? PlaneMesh(float width, float height, int widthSegments, int heightSegments, PlaneLayout layout)
    {
        if (widthSegments < 1 || heightSegments < 1)
        {
            Log.Warning($"MeshTools: a plane needs at least one segment each way, got {widthSegments} x {heightSegments}; not built");
            return null;
        }
        var mesh = new Mesh { Name = "MeshTools.Plane" };
        mesh.Vertices = PlaneVertices(width, height, widthSegments, heightSegments, layout);
        mesh.Triangles = PlaneTriangles(widthSegments, heightSegments);
        mesh.Uv = PlaneUv(widthSegments, heightSegments);
        return mesh;
    }

    /// <summary>Vertex j × (w + 1) + i is column i of row j, at (i × width / w, j × height / h) before centring.</summary>
    /// <summary>The list's points in an array kept by the caller, made anew only when the count changes, so a mesh moved every frame allocates nothing.</summary>
    public static Vector3[] CopyInto(List<Vector3> points, ref Vector3[] buffer)
    {
        if (buffer.Length != points.Count) buffer = new Vector3[points.Count];
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points).CopyTo(buffer);
        return buffer;
    }

    public static Vector3[] PlaneVertices(float width, float height, int w, int h, PlaneLayout layout)
    {
        var vertices = new Vector3[(w + 1) * (h + 1)];
        for (var j = 0; j <= h; j++)
        {
            for (var i = 0; i <= w; i++)
            {
                var x = i * width / w;
                var y = j * height / h;
                vertices[j * (w + 1) + i] = layout switch
                {
                    PlaneLayout.ZPlane => new Vector3(y - height * 0.5f, 0f, x - width * 0.5f),
                    PlaneLayout.NotCentered => new Vector3(x, y, 0f),
                    _ => new Vector3(x - width * 0.5f, y - height * 0.5f, 0f),
                };
            }
        }
        return vertices;
    }

    public static Vector2[] PlaneUv(int w, int h)
    {
        var uv = new Vector2[(w + 1) * (h + 1)];
        for (var j = 0; j <= h; j++)
        {
            for (var i = 0; i <= w; i++) uv[j * (w + 1) + i] = new Vector2(i * (1f / w), j * (1f / h));
        }
        return uv;
    }

    public static int[] PlaneTriangles(int w, int h)
    {
        var triangles = new int[6 * w * h];
        var t = 0;
        for (var j = 0; j < h; j++)
        {
            for (var i = 0; i < w; i++)
            {
                var a = j * (w + 1) + i;
                var b = a + 1;
                var c = a + (w + 1);
                var d = c + 1;
                triangles[t++] = a;
                triangles[t++] = c;
                triangles[t++] = b;
                triangles[t++] = c;
                triangles[t++] = d;
                triangles[t++] = b;
            }
        }
        return triangles;
    }

    private static GameObject? Build(string name, Mesh? mesh)
    {
        if (mesh is null) return null;
        var go = new GameObject(name);
        mesh.Name = name;
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>();
        return go;
    }
}
