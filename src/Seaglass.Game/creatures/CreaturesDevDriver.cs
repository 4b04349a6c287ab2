namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;

/// <summary>Stands in for the aquarium builder's per-frame step in the development scene: the schools' slots follow their leaders.</summary>
public sealed class CreaturesDevDriver : Behaviour
{
    public aquariumController? controller;

    protected override void Update() => controller?.SchoolManager?.Update();
}
