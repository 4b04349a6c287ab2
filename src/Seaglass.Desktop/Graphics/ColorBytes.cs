using RlColor = Raylib_cs.Color;

namespace Seaglass.Desktop.Graphics;

using Seaglass.Engine;

/// <summary>Converts the engine's float colours to Raylib's bytes.</summary>
public static class ColorBytes
{
    public static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static RlColor ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
}
