namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;

/// <summary>A part of the boat that turns half round about y to face the boat's heading.</summary>
public class BoatSwitchDirections : Behaviour
{
    public float dirRight = 1f;

    public void SetDir(float right)
    {
        dirRight = right >= 0f ? 1f : -1f;
        Transform.LocalEulerAngles = dirRight > 0f ? new Vector3(-90f, 0f, 0f) : new Vector3(-90f, 180f, 0f);
    }
}
