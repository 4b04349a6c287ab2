using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Box arithmetic shared by the renderers and the draw lists.</summary>
internal static class BoundsMath
{
    /// <summary>The axis-aligned box around the transformed corners of a box.</summary>
    public static Bounds Transform(Bounds local, Matrix4x4 m)
    {
        var c = Vector3.Transform(local.Center, m);
        var e = local.Extents;
        var ex = MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z;
        var ey = MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z;
        var ez = MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z;
        return new Bounds(c, new Vector3(ex, ey, ez) * 2f);
    }

    public static Bounds FromRect(Rect r) =>
        Bounds.FromMinMax(new Vector3(r.XMin, r.YMin, 0f), new Vector3(r.XMax, r.YMax, 0f));
}
