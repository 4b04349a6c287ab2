/*
 * Plays one clip when the clicked hit box is named "mouseHit"; another name plays nothing.
 */
namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>The ship's mouse answers "mouseHit".</summary>
public class mouseView : HitBoxView
{
    public BoneAnimation? anim;

    protected override BoneAnimation? Bones => anim;

    public override void Click(IEvent evt)
    {
        if (LogName(evt) == "mouseHit") Play("big sqwuak");
    }
}
