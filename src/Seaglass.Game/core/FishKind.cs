namespace Seaglass.Game.Core;

/// <summary>How the aquarium builds a creature, as <see cref="Fishes.Classify"/> decides from the kind lists.</summary>
public enum FishKind
{
    Unknown = 0,
    SmoothFish,
    Fish,
    SkeletonMammal,
    Mammal,
    Jelly,
    SmoothDeep,
    Deep,
    Diver,
}
