using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Seaglass.Desktop.Graphics;

using Seaglass.Desktop.Text;
using Seaglass.Engine;

/// <summary>
/// Draws each camera's list in depth order inside the camera's viewport. Vertices are taken to window pixels on the CPU
/// (world is y-up, the window y-down), so all kinds share one program and Raylib's batch.
/// </summary>
public sealed class WorldDrawer
{
    private readonly TextureCache _textures;
    private readonly TextTextureCache _texts;
    private readonly ShaderLibrary _shaders;

    public WorldDrawer(TextureCache textures, TextTextureCache texts, ShaderLibrary shaders)
    {
        _textures = textures;
        _texts = texts;
        _shaders = shaders;
    }

    public int ItemsDrawn { get; private set; }

    /// <summary>Window pixels covered by the mesh triangles sent in the last frame, overlaps counted each time.</summary>
    public double MeshFill { get; private set; }

    /// <summary>Where the game's screen sits in the window; scissor rectangles are window pixels.</summary>
    public GameViewport? Viewport { get; set; }

    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        ItemsDrawn = 0;
        MeshFill = 0;
        var scale = engine.SpriteAssets.Scale;
        // Flat art is seen from either side: a mirrored sprite or a mesh's winding must not hide it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var list in engine.Rendering.DrawLists)
        {
            var camera = list.Camera;
            var r = camera.PixelRect;
            if (r.Width < 1 || r.Height < 1) continue;
            var top = screenHeight - r.Y - r.Height;
            BeginScissor(r.X, top, r.Width, r.Height);
            _shaders.Begin();
            var toScreen = camera.WorldToCameraMatrix * camera.ProjectionMatrix * ClipToWindow(r, screenHeight);
            var items = list.Items;
            // What an opaque sprite over the whole camera hides, the clear included, is not drawn.
            var first = LastCover(items, toScreen, new Rect(r.X, top, r.Width, r.Height), scale);
            if (camera.ClearFlags == CameraClearFlags.Color && first < 0)
            {
                _shaders.Apply(ShaderParams.Plain);
                QuadBatch.Rect(_textures.White, r.X, top, r.Width, r.Height, ColorBytes.ToRaylib(camera.BackgroundColor.WithAlpha(1f)));
            }
            var unitPixels = r.Height / (2f * camera.OrthographicSize);
            for (var i = Math.Max(0, first); i < items.Count; i++) DrawItem(items[i], toScreen, unitPixels, scale);
            _shaders.End();
            Raylib.EndScissorMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>True when the first camera drawn clears the whole screen with its colour.</summary>
    public static bool ClearsScreen(Engine engine, int screenWidth, int screenHeight)
    {
        if (engine.Rendering.DrawLists is not [var first, ..] || first.Camera.ClearFlags != CameraClearFlags.Color) return false;
        var r = first.Camera.PixelRect;
        return r.X <= 0f && r.Y <= 0f && r.X + r.Width >= screenWidth && r.Y + r.Height >= screenHeight;
    }

    private void BeginScissor(float x, float top, float width, float height) => BeginScissor(Viewport, x, top, width, height);

    /// <summary>Limits drawing to a rectangle of the game's screen (top-left pixels), wherever that screen sits in the window.</summary>
    internal static void BeginScissor(GameViewport? viewport, float x, float top, float width, float height)
    {
        if (viewport is not { IsIdentity: false } v)
        {
            Raylib.BeginScissorMode((int)x, (int)top, (int)MathF.Ceiling(width), (int)MathF.Ceiling(height));
            return;
        }
        var w = v.GameToWindow(x, top, width, height);
        Raylib.BeginScissorMode(w.X, w.Y, w.Width, w.Height);
    }

    /// <summary>Clip space (-1..1 across the camera's rectangle, y up) to window pixels (origin top-left, y down); w is kept for the divide.</summary>
    public static Matrix4x4 ClipToWindow(Rect pixels, int screenHeight)
    {
        var m = Matrix4x4.Identity;
        m.M11 = pixels.Width / 2f;
        m.M22 = -pixels.Height / 2f;
        m.M41 = pixels.X + pixels.Width / 2f;
        m.M42 = screenHeight - (pixels.Y + pixels.Height / 2f);
        return m;
    }

    /// <summary>A point through the camera's matrix to window pixels, divided by w so a perspective projection draws too.</summary>
    public static Vector2 ToWindow(Vector3 p, in Matrix4x4 m)
    {
        var v = Vector4.Transform(new Vector4(p, 1f), m);
        var w = MathF.Abs(v.W) < 1e-6f ? 1e-6f : v.W;
        return new Vector2(v.X / w, v.Y / w);
    }

    // What the item's own colour is multiplied by as it is drawn: a glow's strength, carried by the vertices.
    private Color _shade = Color.White;

    private void DrawItem(in DrawItem item, in Matrix4x4 toScreen, float unitPixels, int scale)
    {
        var p = ShaderParams.From(item.Material);
        if (p.Program == ProgramKind.Hidden || Clear(item, p)) return;
        // The glow program multiplies the light by its glow colour; the vertex colour multiplies it the same way. Carried
        // by the vertices, a glow that changes every frame (one per creature) no longer ends the batch at each creature.
        _shade = Color.White;
        if (p.Program == ProgramKind.Glow && p.Glow.X <= 1f && p.Glow.Y <= 1f && p.Glow.Z <= 1f
            && item.Material?.GetTexture(ShaderLibrary.LightTexture) is null)
        {
            _shade = new Color(p.Glow.X, p.Glow.Y, p.Glow.Z, 1f);
            p = p with { Glow = Vector4.One };
        }
        _shaders.Apply(p);
        var m = item.World * toScreen;
        ItemsDrawn++;
        switch (item.Kind)
        {
            case DrawItemKind.Sprite: Sprite(item, m, scale); break;
            case DrawItemKind.Mesh: MeshDraw(item, m, scale); break;
            case DrawItemKind.Line: Line(item, toScreen, unitPixels); break;
            case DrawItemKind.Text: Text(item, m); break;
            case DrawItemKind.Particles: Particles(item, m, scale); break;
        }
    }

    /// <summary>
    /// True when the item draws nothing: its alpha is zero, so blending leaves every pixel as it was. The glow program
    /// with a light shape makes its own alpha from the shape, so there only the material's alpha counts.
    /// </summary>
    private static bool Clear(in DrawItem item, in ShaderParams p) =>
        p.Alpha <= 0f || p.Tint.W <= 0f || (p.Program != ProgramKind.Glow && ColorBytes.ToRaylib(item.Color).A == 0);

    /// <summary>The index of the last item that is an opaque sprite covering the whole camera rectangle (window pixels), or -1.</summary>
    private int LastCover(IReadOnlyList<DrawItem> items, in Matrix4x4 toScreen, Rect window, int scale)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Kind != DrawItemKind.Sprite || item.Missing || item.Texture is null || ColorBytes.ToRaylib(item.Color).A < 255) continue;
            var p = ShaderParams.From(item.Material);
            if (p.Program != ProgramKind.Sprite || p.Alpha < 1f || p.Tint.W < 1f) continue;
            var m = item.World * toScreen;
            var r = item.LocalRect;
            if (!Covers(At(r.X, r.Y + r.Height, m), At(r.X, r.Y, m), At(r.X + r.Width, r.Y, m), At(r.X + r.Width, r.Y + r.Height, m), window)) continue;
            if (SpriteTexture(item, scale) is { IsOpaque: true, IsPlaceholder: false }) return i;
        }
        return -1;
    }

    /// <summary>True when the quad (corners in order around it) holds all four corners of the rectangle.</summary>
    internal static bool Covers(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rect window)
    {
        ReadOnlySpan<Vector2> quad = [a, b, c, d];
        ReadOnlySpan<Vector2> corners = [new(window.X, window.Y), new(window.X + window.Width, window.Y),
            new(window.X, window.Y + window.Height), new(window.X + window.Width, window.Y + window.Height)];
        var area = 0f;
        for (var i = 0; i < 4; i++) area += Cross(quad[i], quad[(i + 1) % 4]);
        if (MathF.Abs(area) < 1e-3f) return false;
        foreach (var p in corners)
            for (var i = 0; i < 4; i++)
                if (Cross(quad[(i + 1) % 4] - quad[i], p - quad[i]) * area < 0f) return false;
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private GpuTexture SpriteTexture(in DrawItem item, int scale) =>
        _textures.For(item.Texture!, item.Renderer is SpriteRenderer { RasterScale: > 0 and var own } ? own : scale);

    private void Sprite(in DrawItem item, in Matrix4x4 m, int scale)
    {
        var rect = item.LocalRect;
        GpuTexture texture;
        var uv = new Vector4(0, 0, 1, 1);
        var color = ColorBytes.ToRaylib(item.Color * _shade);
        if (item.Missing || item.Texture is null)
        {
            if (!item.Missing) return;
            texture = _textures.Placeholder;
            color = new RlColor(255, 0, 255, (int)color.A);
        }
        else
        {
            texture = SpriteTexture(item, scale);
            if (item.Sprite is { } s && item.Texture.Width > 0 && item.Texture.Height > 0)
            {
                var t = s.TextureRect;
                float w = item.Texture.Width, h = item.Texture.Height;
                if (t.Width > 0 && t.Height > 0)
                    uv = new Vector4(t.X / w, 1f - (t.Y + t.Height) / h, (t.X + t.Width) / w, 1f - t.Y / h);
            }
            if (texture.IsPlaceholder) color = new RlColor(255, 0, 255, (int)color.A);
        }
        if (item.FlipX) uv = new Vector4(uv.Z, uv.Y, uv.X, uv.W);
        if (item.FlipY) uv = new Vector4(uv.X, uv.W, uv.Z, uv.Y);
        if (!CoverClip.Clip(ref rect, ref uv, texture.Content, texture.Width, texture.Height, TexelsPerPixel(rect, uv, texture, m))) return;
        QuadBatch.Quad(texture,
            At(rect.X, rect.Y + rect.Height, m), At(rect.X, rect.Y, m),
            At(rect.X + rect.Width, rect.Y, m), At(rect.X + rect.Width, rect.Y + rect.Height, m), uv, color);
    }

    // The mesh's corners in window pixels, made once per corner rather than once per triangle using it.
    private ClipVertex[] _corners = [];

    /// <summary>Off, a textured mesh is drawn whole, clear margins and all (for comparing what the cut leaves out).</summary>
    internal bool CutsMeshMargins { get; set; } = true;

    private void MeshDraw(in DrawItem item, in Matrix4x4 m, int scale)
    {
        if (item.Mesh is not { } mesh || !mesh.IsValid()) return;
        var texture = item.Texture is { } t ? _textures.For(t, scale) : _textures.White;
        var vertices = mesh.Vertices;
        var colors = mesh.Colors;
        var uv = mesh.Uv;
        var tris = mesh.Triangles;
        var tint = item.Color * _shade;
        var light = item.Material?.GetTexture(ShaderLibrary.LightTexture) is { } lt ? _textures.For(lt, scale) : null;
        if (_corners.Length < vertices.Length) _corners = new ClipVertex[vertices.Length];
        var corners = _corners.AsSpan(0, vertices.Length);
        for (var v = 0; v < vertices.Length; v++)
        {
            var c = colors.Length > 0 ? colors[v] * tint : tint;
            corners[v] = new ClipVertex(ToWindow(vertices[v], m), uv.Length > 0 ? new Vector2(uv[v].X, 1f - uv[v].Y) : new Vector2(0.5f, 0.5f),
                new Vector4(c.R, c.G, c.B, c.A));
        }
        // Every program takes its alpha from the texture's, so clear texels draw nothing; a light shape makes its own
        // alpha, and a repeating texture has no margin.
        Vector2 lo = default, hi = default;
        var cut = CutsMeshMargins && light is null && uv.Length > 0 && item.Texture is not { WrapMode: TextureWrapMode.Repeat }
            && MeshMargins(corners, tris, texture, out lo, out hi);
        // A light shape is a second texture bound for this mesh alone: the batch ends on each side of it.
        if (light is not null)
        {
            Rlgl.DrawRenderBatchActive();
            _shaders.BindLight(light.Texture);
        }
        Rlgl.SetTexture(texture.Texture.Id);
        Span<ClipVertex> polygon = stackalloc ClipVertex[MeshClip.MaxCorners];
        for (var start = 0; start + 2 < tris.Length; start += 300)
        {
            var end = Math.Min(tris.Length - tris.Length % 3, start + 300);
            // A cut triangle is a polygon of up to seven corners: five triangles.
            Rlgl.CheckRenderBatchLimit(cut ? (end - start) * 5 : end - start);
            Rlgl.Begin(DrawMode.Triangles);
            // Begin resets the draw's texture when the batch changes mode; set it inside.
            Rlgl.SetTexture(texture.Texture.Id);
            for (var i = start; i < end; i += 3)
            {
                ref readonly var a = ref corners[tris[i]];
                ref readonly var b = ref corners[tris[i + 1]];
                ref readonly var c = ref corners[tris[i + 2]];
                if (!cut)
                {
                    MeshFill += Area(a.Position, b.Position, c.Position);
                    Corner(a);
                    Corner(b);
                    Corner(c);
                    continue;
                }
                var n = MeshClip.Triangle(a, b, c, lo, hi, polygon);
                for (var k = 2; k < n; k++)
                {
                    MeshFill += Area(polygon[0].Position, polygon[k - 1].Position, polygon[k].Position);
                    Corner(polygon[0]);
                    Corner(polygon[k - 1]);
                    Corner(polygon[k]);
                }
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        if (light is null) return;
        Rlgl.DrawRenderBatchActive();
        _shaders.UnbindLight();
    }

    /// <summary>The box of texture points a mesh's samples can find cover in, at the reach of its densest triangle; false when that is the whole texture.</summary>
    private static bool MeshMargins(ReadOnlySpan<ClipVertex> corners, int[] tris, GpuTexture texture, out Vector2 lo, out Vector2 hi)
    {
        // Nothing to cut in a whole-cover texture: the density pass is skipped (MeshClip.Box says the same).
        lo = hi = default;
        if (texture.Content == TexelBox.Whole(texture.Width, texture.Height)) return false;
        var density = 0f;
        for (var i = 0; i + 2 < tris.Length; i += 3)
            density = MathF.Max(density, MeshClip.TexelsPerPixel(corners[tris[i]], corners[tris[i + 1]], corners[tris[i + 2]], texture.Width, texture.Height));
        return MeshClip.Box(texture.Content, texture.Width, texture.Height, density, out lo, out hi);
    }

    private static float Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs(Cross(b - a, c - a)) / 2f;

    private static void Corner(in ClipVertex v)
    {
        var c = ColorBytes.ToRaylib(new Color(v.Color.X, v.Color.Y, v.Color.Z, v.Color.W));
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private void Line(in DrawItem item, in Matrix4x4 toScreen, float unitPixels)
    {
        if (item.Renderer is not LineRenderer line || line.PositionCount < 2) return;
        var n = line.PositionCount;
        var segments = line.Loop ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % n;
            var a = Project(line.GetWorldPosition(i), toScreen);
            var b = Project(line.GetWorldPosition(j), toScreen);
            var dir = b - a;
            if (dir.LengthSquared() < 1e-6f) continue;
            var normal = Vector2.Normalize(new Vector2(-dir.Y, dir.X));
            float ta = (float)i / Math.Max(1, n - 1), tb = (float)j / Math.Max(1, n - 1);
            if (line.Loop && j == 0) tb = 1f;
            var wa = MathUtil.Lerp(line.StartWidth, line.EndWidth, ta) * unitPixels / 2f;
            var wb = MathUtil.Lerp(line.StartWidth, line.EndWidth, tb) * unitPixels / 2f;
            var ca = ColorBytes.ToRaylib(Color.Lerp(line.StartColor, line.EndColor, ta) * item.Color);
            var cb = ColorBytes.ToRaylib(Color.Lerp(line.StartColor, line.EndColor, tb) * item.Color);
            Rlgl.SetTexture(_textures.White.Texture.Id);
            // The window is y-down: this order winds the quad the way sprites do, so culling keeps it.
            Rlgl.Begin(DrawMode.Quads);
            Vertex(b + normal * wb, cb);
            Vertex(b - normal * wb, cb);
            Vertex(a - normal * wa, ca);
            Vertex(a + normal * wa, ca);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private void Text(in DrawItem item, in Matrix4x4 m)
    {
        if (item.Renderer is not TextMesh text) return;
        var em = text.EmSize;
        var pixelsPerUnit = new Vector2(m.M21, m.M22).Length();
        var sizePx = (int)MathF.Round(em * pixelsPerUnit);
        if (sizePx < 2 || em <= 0) return;
        var unitsPerTexel = em / sizePx;
        var color = ColorBytes.ToRaylib(item.Color);
        foreach (var line in text.Lines)
        {
            if (line.Text.Length == 0) continue;
            var texture = _texts.Get(line.Text, sizePx, text.Font);
            var pad = TextRasterizer.Pad * unitsPerTexel;
            float x = line.X - pad, y = line.Top + pad, w = texture.Width * unitsPerTexel, h = texture.Height * unitsPerTexel;
            QuadBatch.Quad(texture, At(x, y, m), At(x, y - h, m), At(x + w, y - h, m), At(x + w, y, m), new Vector4(0, 0, 1, 1), color);
        }
    }

    private void Particles(in DrawItem item, in Matrix4x4 m, int scale)
    {
        if (item.Renderer is not ParticleSystemRenderer psr || psr.System is not { } system) return;
        var texture = item.Texture is { } t ? _textures.For(t, scale) : _textures.SoftDot;
        var pixelsPerUnit = new Vector2(m.M21, m.M22).Length();
        foreach (ref readonly var p in system.Particles)
        {
            var centre = Project(p.Position, m);
            var half = p.Size * pixelsPerUnit / 2f;
            if (half < 0.25f) continue;
            var rad = -p.Rotation * MathF.PI / 180f;
            var ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * half;
            var ay = new Vector2(-ax.Y, ax.X);
            var color = ColorBytes.ToRaylib(p.Color * item.Color);
            QuadBatch.Quad(texture, centre - ax - ay, centre - ax + ay, centre + ax + ay, centre + ax - ay, new Vector4(0, 0, 1, 1), color);
        }
    }

    /// <summary>Level-0 texels per window pixel along the quad's denser side.</summary>
    private static float TexelsPerPixel(Rect rect, Vector4 uv, GpuTexture texture, in Matrix4x4 m)
    {
        var topLeft = At(rect.X, rect.Y + rect.Height, m);
        var across = Vector2.Distance(topLeft, At(rect.X + rect.Width, rect.Y + rect.Height, m));
        var down = Vector2.Distance(topLeft, At(rect.X, rect.Y, m));
        var u = MathF.Abs(uv.Z - uv.X) * texture.Width / MathF.Max(across, 1e-3f);
        var v = MathF.Abs(uv.W - uv.Y) * texture.Height / MathF.Max(down, 1e-3f);
        return MathF.Max(u, v);
    }

    private static Vector2 At(float x, float y, in Matrix4x4 m) => ToWindow(new Vector3(x, y, 0f), m);

    private static Vector2 Project(Vector3 p, in Matrix4x4 m) => ToWindow(p, m);

    private static void Vertex(Vector2 p, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
