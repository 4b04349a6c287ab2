namespace Seaglass.Game.Props;

using Seaglass.Engine;

/// <summary>
/// Sprite tap props that swim off in local x at every tap that animates and come home. Members with a screen-shape
/// course judge <see cref="isiPhone"/> once, when created. Disabling pauses the swim.
/// </summary>
public abstract class SwimOffSpriteTapProp : SpriteTapProp
{
    public bool clickMyBarracuda;
    public bool crossedBorder;
    public bool isiPhone;

    /// <summary>Whether the course depends on <see cref="isiPhone"/>.</summary>
    protected virtual bool UsesScreenFlag => true;

    protected abstract SwimOffPath Path { get; }

    protected override void OnCreated()
    {
        if (UsesScreenFlag) isiPhone = SwimOffPath.ScreenFlag(isiPhone);
    }

    protected override void StartSwim() => clickMyBarracuda = true;

    protected override void Update() => Path.Swim(Transform, local: true, ref clickMyBarracuda, ref crossedBorder);
}
