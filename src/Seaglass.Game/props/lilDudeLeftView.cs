/*
 * Answers a click by its hit-box name: a name other than "leftDude" ends there, a match plays the
 * jump and requests soundName if playSound is set.
 */
namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>The left deck hand jumps on "leftDude".</summary>
public class lilDudeLeftView : HitBoxView
{
    public BoneAnimation? leftDude;
    public bool playSound;
    public string? soundName;

    protected override BoneAnimation? Bones => leftDude;

    public override void Click(IEvent evt)
    {
        if (LogName(evt) != "leftDude") return;
        Play("left deck hand jump");
        if (playSound) PropSound.Request(soundName);
    }
}
