namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>An anemone idling on its first frame; a tap lowers it for good.</summary>
public class SeaanemoneView : BoneTapView
{
    public const string IdleClip = "NEW sea anenome idle cycle";
    public const string DownClip = "anenome down NEW";

    /// <summary>Kept for the scene; nothing reads it.</summary>
    public string? state;

    protected override void Start()
    {
        base.Start();
        anim?.Play(IdleClip);
    }

    public override void Clicked(IEvent evt)
    {
        anim?.Stop(IdleClip);
        anim?.Play(DownClip);
    }
}
