namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Gives the physics world a payoff picture's gravity (the colour patterns, the boat's sea) while the picture lives, and puts the old one back after.</summary>
public class PictureGravity : Behaviour
{
    public static readonly Vector3 PictureDown = new(0f, -2000f, 0f);

    private Vector3 _before;

    protected override void Awake()
    {
        _before = Physics.Gravity;
        Physics.Gravity = PictureDown;
    }

    protected override void OnDestroy() => Physics.Gravity = _before;
}
