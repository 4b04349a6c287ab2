using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Seaglass.Desktop.Graphics;

/// <summary>Emits textured quads and triangles in window pixels (y down) into Raylib's batch, which merges runs of one texture.</summary>
public static class QuadBatch
{
    /// <summary>A quad with corners in order top-left, bottom-left, bottom-right, top-right and the matching texture corners.</summary>
    public static void Quad(GpuTexture texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector4 uv, RlColor color)
    {
        Rlgl.SetTexture(texture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An axis-aligned quad in window pixels from its top-left corner.</summary>
    public static void Rect(GpuTexture texture, float x, float y, float w, float h, RlColor color, Vector4? uv = null) =>
        Quad(texture, new(x, y), new(x, y + h), new(x + w, y + h), new(x + w, y), uv ?? new Vector4(0, 0, 1, 1), color);
}
