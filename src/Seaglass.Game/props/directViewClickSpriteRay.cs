namespace Seaglass.Game.Props;

/// <summary>Swim-off sprite tap prop: the ray's course.</summary>
public class directViewClickSpriteRay : SwimOffSpriteTapProp
{
    protected override SwimOffPath Path => isiPhone ? new(1020f, -2307f, 8f, 8f) : new(400f, -2178.995f, 8f, 8f);
}
