/*
 * Answers a click by its hit-box name: a name other than "rightDude" ends there, a match plays the
 * clip and requests soundName if playSound is set.
 */
namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>The right deck hand answers "rightDude".</summary>
public class lilDudeRightView : HitBoxView
{
    public BoneAnimation? rightDude;
    public bool playSound;
    public string? soundName;

    protected override BoneAnimation? Bones => rightDude;

    public override void Click(IEvent evt)
    {
        if (LogName(evt) != "rightDude") return;
        Play("right deck hand");
        if (playSound) PropSound.Request(soundName);
    }
}
