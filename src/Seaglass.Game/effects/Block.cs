namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Development aid: a solid block with health; its collisions do nothing.</summary>
public class Block : Behaviour
{
    public float health = 20f;

    public override void OnCollisionEnter(Collision collision)
    {
    }
}
