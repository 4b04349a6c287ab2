namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Creatures;

/// <summary>The aquarium view and builder on "aquarium.view"; it holds the aquarium's <see cref="Creatures.SchoolManager"/>.</summary>
public class aquariumController : Behaviour
{
    public SchoolManager? SchoolManager;
}
