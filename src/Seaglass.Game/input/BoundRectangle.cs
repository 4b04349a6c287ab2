using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>A rectangle spanned by two scene markers, read from their world positions at each call; every edge belongs to it.</summary>
[Serializable]
public sealed class BoundRectangle
{
    public Transform? TopLeft;
    public Transform? BottomRight;

    private Vector3 TL => TopLeft?.Position ?? Vector3.Zero;

    private Vector3 BR => BottomRight?.Position ?? Vector3.Zero;

    public float MinX => TL.X;

    public float MaxX => BR.X;

    public float MinY => BR.Y;

    public float MaxY => TL.Y;

    public float Width => MathF.Abs(BR.X - TL.X);

    public float Height => MathF.Abs(TL.Y - BR.Y);

    public float CenterX => TL.X + Width * 0.5f;

    public float CenterY => TL.Y - Height * 0.5f;

    public bool IsPointInRectangle(Vector2 point) =>
        MinX <= point.X && point.X <= MaxX && MinY <= point.Y && point.Y <= MaxY;

    /// <summary>Editor aid; the running game draws nothing.</summary>
    public void DrawGizmo(Color color)
    {
    }
}
