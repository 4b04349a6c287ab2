namespace Seaglass.Game.Props;

/// <summary>Swim-off sprite tap prop: the lantern fish's course.</summary>
public class directViewClickSpriteLaternFish : SwimOffSpriteTapProp
{
    protected override SwimOffPath Path => isiPhone ? new(1600f, -1600f, 8f, 8f) : new(1248f, -1313.757f, 8f, 8f);
}
