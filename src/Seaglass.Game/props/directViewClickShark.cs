namespace Seaglass.Game.Props;

/// <summary>Swim-off bone tap prop with one course for every screen.</summary>
public class directViewClickShark : SwimOffBoneTapProp
{
    protected override SwimOffPath Path => new(2600f, -500f, 879f, 879.5f);
}
