namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// A picture prop answering the board's hit-box CLICKs (and RELEASEs where it overrides <see cref="Release"/>) while
/// enabled; on enabling it stops every clip of <see cref="Bones"/> unless <see cref="StopsOnEnable"/> is off.
/// </summary>
public abstract class HitBoxView : View
{
    /// <summary>The bone animation the prop plays its clips on.</summary>
    protected abstract BoneAnimation? Bones { get; }

    protected virtual bool StopsOnEnable => true;

    protected virtual bool ListensForRelease => false;

    public void init()
    {
    }

    protected override void OnEnable()
    {
        HitBox.Listen(this, InteractionEvent.CLICK, Click);
        if (ListensForRelease) HitBox.Listen(this, InteractionEvent.RELEASE, Release);
        if (StopsOnEnable) Bones?.Stop();
    }

    public abstract void Click(IEvent evt);

    public virtual void Release(IEvent evt)
    {
    }

    /// <summary>Logs the touched hit-box's name and returns it (empty when the data names none).</summary>
    protected static string LogName(IEvent evt)
    {
        var name = HitBox.NameOf(evt) ?? "";
        Log.Info(name);
        return name;
    }

    protected void Play(string clip) => Bones?.Play(clip);
}
