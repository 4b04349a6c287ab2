namespace Seaglass.Game.Props;

/// <summary>Swim-off bone tap prop whose border and wrap point follow the screen shape, judged again at every enable.</summary>
public class directViewClickBarra : SwimOffBoneTapProp
{
    public bool isiPhone;

    protected override SwimOffPath Path => isiPhone ? new(2776f, -750f, 879f, 879.5f) : new(2600f, -500f, 879f, 879.5f);

    protected override void OnEnable()
    {
        base.OnEnable();
        isiPhone = SwimOffPath.ScreenFlag(isiPhone);
    }
}
