namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>The ship's cook stirs on "cookHit"; with <see cref="playSound"/> both sounds start together.</summary>
public class CookView : HitBoxView
{
    public BoneAnimation? anim;
    public bool playSound;
    public string? soundName;
    public string? secondSoundName;

    protected override BoneAnimation? Bones => anim;

    public override void Click(IEvent evt)
    {
        if (LogName(evt) != "cookHit") return;
        Play("kitchen spoon guy");
        if (!playSound) return;
        PropSound.Request(soundName);
        if (!string.IsNullOrEmpty(secondSoundName)) PropSound.Request(secondSoundName);
    }
}
