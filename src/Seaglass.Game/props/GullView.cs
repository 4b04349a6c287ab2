namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>Three gulls, one hit-box each; every touch squawks (and requests <see cref="soundName"/> with <see cref="playSound"/>).</summary>
public class GullView : HitBoxView
{
    public BoneAnimation? anim;
    public bool playSound;
    public string? soundName;

    protected override BoneAnimation? Bones => anim;

    public override void Click(IEvent evt)
    {
        var name = LogName(evt);
        if (name == "grull1Hit") Squawk("big sqwuak");
        if (name == "grull2Hit") Squawk("seagull sqwuak right");
        if (name == "grull3Hit") Squawk("seagull left");
    }

    private void Squawk(string clip)
    {
        Play(clip);
        if (playSound) PropSound.Request(soundName);
    }
}
