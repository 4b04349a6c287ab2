namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>An anemone idling on its first frame; a tap lowers it for good.</summary>
public class SeaanemoneView : EventView
{
    public const string IdleClip = "NEW sea anenome idle cycle";
    public const string DownClip = "anenome down NEW";

    public BoneAnimation? anim;

    /// <summary>Kept for the scene; nothing reads it.</summary>
    public string? state;

    private readonly Action<IEvent> _clicked;

    public SeaanemoneView() => _clicked = Clicked;

    public void init()
    {
    }

    protected override void Start()
    {
        base.Start();
        anim?.Play(IdleClip);
    }

    protected override void OnEnable() => TapListener.Add(GameObject, _clicked);

    protected override void OnDisable() => TapListener.Remove(GameObject, _clicked);

    public void Clicked(IEvent evt)
    {
        anim?.Stop(IdleClip);
        anim?.Play(DownClip);
    }
}
