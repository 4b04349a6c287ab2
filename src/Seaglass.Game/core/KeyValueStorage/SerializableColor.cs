namespace Seaglass.Game.Core.KeyValueStorage;

using Seaglass.Engine;

/// <summary>A colour as four floats, the form a store file holds.</summary>
public sealed class SerializableColor
{
    public float r;
    public float g;
    public float b;
    public float a;

    public SerializableColor()
    {
    }

    public SerializableColor(Color c)
    {
        r = c.R;
        g = c.G;
        b = c.B;
        a = c.A;
    }

    public Color ToColor() => new(r, g, b, a);
}
