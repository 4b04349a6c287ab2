namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// What a density-aware lookup found: the sprite (or null), whether it is a fallback, the path rewritten to the device
/// scale, the path the sprite was found under and that variant's scale (empty when the path was taken as given).
/// </summary>
public readonly record struct ScaledSpriteResult(Sprite? sprite, bool isFallbackSprite, string displayScalePath, string spritePath, float? scale)
{
    public static implicit operator Sprite?(ScaledSpriteResult result) => result.sprite;
}
