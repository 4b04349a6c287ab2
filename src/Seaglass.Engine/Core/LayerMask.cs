/*
 * Wraps a 32-bit layer set that converts implicitly both ways with int and resolves names through
 * the table in Layers.
 */
namespace Seaglass.Engine;

/// <summary>A set of layers as bits; -1 (all bits) means every layer.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Everything => new(-1);

    public bool Contains(int layer) => layer is >= 0 and <= 31 && (Value & (1 << layer)) != 0;

    public static int NameToLayer(string name) => Layers.IndexOf(name);

    public static string LayerToName(int layer) => Layers.NameOf(layer);

    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var i = Layers.IndexOf(n);
            // Unknown names add no bit. With the built-in names, "Default" (0) and "UI" (5) give 1
            // | 32 = 33.
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    public static implicit operator int(LayerMask m) => m.Value;

    public static implicit operator LayerMask(int v) => new(v);
}
