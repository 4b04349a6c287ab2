namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Starts the clip "walk" of its bone animation on its first frame.</summary>
public sealed class GreenGuy : Behaviour
{
    public BoneAnimation? anim;

    protected override void Start() => anim?.CrossFade("walk");
}
