namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>An anemone that plays "engine" whenever the boat's "engineHit" is touched.</summary>
public class anemonePuzzleView : HitBoxView
{
    public BoneAnimation? anim;

    protected override BoneAnimation? Bones => anim;

    protected override void OnEnable()
    {
        Log.Info("ONENABLE CLICK ENGINE");
        base.OnEnable();
    }

    public override void Click(IEvent evt)
    {
        if (LogName(evt) == "engineHit") Play("engine");
    }
}
