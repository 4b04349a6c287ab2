namespace Seaglass.Game.Effects;

/// <summary>The volume of the water's splash and hop sounds.</summary>
internal static class WaterSound
{
    public const float Volume = 0.3f;
}
