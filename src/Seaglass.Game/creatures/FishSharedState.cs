namespace Seaglass.Game.Creatures;

using Seaglass.Engine;

/// <summary>The references every creature of one engine shares.</summary>
internal sealed class FishSharedState
{
    public Camera? ScrollCam;
}
