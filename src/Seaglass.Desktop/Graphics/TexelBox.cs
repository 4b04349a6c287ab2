namespace Seaglass.Desktop.Graphics;

/// <summary>A box of texels, top row first: columns <see cref="X0"/> up to but not including <see cref="X1"/>, rows likewise.</summary>
public readonly record struct TexelBox(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public static TexelBox Whole(int width, int height) => new(0, 0, width, height);
}
