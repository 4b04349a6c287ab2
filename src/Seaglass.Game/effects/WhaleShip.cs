namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Development aid: the boat of the whale spout test; remembers where it started.</summary>
public class WhaleShip : Behaviour
{
    public bool freeFall;
    public Vector3 initPos;

    protected override void Start() => initPos = Transform.Position;
}
