namespace Seaglass.Game.Props;

/// <summary>Sprite tap prop that stays where it is.</summary>
public class directViewClickSprite : SpriteTapProp
{
}
