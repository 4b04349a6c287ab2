namespace Seaglass.Game.Trays;

/// <summary>The fact zones of the aquarium; Zelvo is the open sea.</summary>
public enum FactsZone
{
    Default = 0,
    Beach = 1,
    Reef = 2,
    Zelvo = 3,
    Deep = 4,
}
