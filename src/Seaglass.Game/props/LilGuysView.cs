namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>A small fish whose body parts each play the clip of their name; the tail plays "tail fast".</summary>
public class LilGuysView : HitBoxView
{
    private static readonly string[] s_parts = ["front flipper", "bottom fin", "top fin", "anal fin", "mouth", "gills"];

    public BoneAnimation? anim;

    protected override BoneAnimation? Bones => anim;

    public override void Click(IEvent evt)
    {
        var name = LogName(evt);
        if (name == "tail") Play("tail fast");
        if (Array.IndexOf(s_parts, name) >= 0) Play(name);
    }
}
