namespace Seaglass.Game.Effects;

using System.Numerics;

/// <summary>A component drawing a mesh along editable points, which it rebuilds on request.</summary>
public interface ISplineShape
{
    int PointCount { get; }

    Vector3 GetPosition(int index);

    void SetPosition(int index, Vector3 position);

    void RefreshMesh();
}
