namespace Seaglass.Game.Props;

/// <summary>Swim-off sprite tap prop with one course for every screen.</summary>
public class directViewClickSpriteShark : SwimOffSpriteTapProp
{
    protected override bool UsesScreenFlag => false;

    protected override SwimOffPath Path => new(1100f, -2178.995f, -818.9f, -818.9f);
}
