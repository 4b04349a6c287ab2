namespace Seaglass.Game.Creatures;

/// <summary>The glowing deep creature; removed from its school it shrinks away instead of swimming off.</summary>
public class GlowDude : Fish
{
}
