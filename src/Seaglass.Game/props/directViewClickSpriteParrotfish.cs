namespace Seaglass.Game.Props;

/// <summary>Swim-off sprite tap prop: the parrotfish's course.</summary>
public class directViewClickSpriteParrotfish : SwimOffSpriteTapProp
{
    protected override SwimOffPath Path => isiPhone ? new(2100f, -950f, 18.83f, 18.83f) : new(1800f, -660f, 18.83f, 18.83f);
}
