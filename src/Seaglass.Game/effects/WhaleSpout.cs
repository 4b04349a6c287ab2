namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Development aid: while in free fall it moves down by 1 a frame, back to its start once it reaches it.</summary>
public class WhaleSpout : Behaviour
{
    public bool freeFall;
    public Vector3 initPos;

    protected override void Start()
    {
        freeFall = false;
        initPos = Transform.Position;
    }

    protected override void Update()
    {
        if (!freeFall) return;
        var p = Transform.Position;
        Transform.Position = p.Y <= initPos.Y ? initPos : p - Vector3.UnitY;
    }
}
