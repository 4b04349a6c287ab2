namespace Seaglass.Game.Tests.Effects;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;

/// <summary>A spline shape that only keeps its points and counts its rebuilds.</summary>
public sealed class FakeSpline : Behaviour, ISplineShape
{
    public Vector3[] Points = [new(0f, 0f, 0f), new(1f, 1f, 0f), new(2f, 0f, 0f)];
    public int Rebuilds;

    public int PointCount => Points.Length;

    public Vector3 GetPosition(int index) => Points[index];

    public void SetPosition(int index, Vector3 position) => Points[index] = position;

    public void RefreshMesh() => Rebuilds++;
}
