namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;

/// <summary>What the paint trail needs of a painting jellyfish: its object and its current colour material.</summary>
public interface IPaintingJelly
{
    Transform Transform { get; }

    Material? GetNextMaterial();
}
