namespace Seaglass.Game.Core;

/// <summary>Where a <see cref="MeshTools"/> grid lies: centred in x-y, centred in x-z (x from the height), or from the origin in x-y.</summary>
public enum PlaneLayout
{
    Centered,
    ZPlane,
    NotCentered,
}
