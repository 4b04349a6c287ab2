namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;

/// <summary>A puff of the boat's funnel: drifts up and to the left, grows, and is gone after <see cref="Seconds"/>.</summary>
public class SmokePuff : Behaviour
{
    public const float Seconds = 1.5f;

    protected override void Start()
    {
        Transform.MoveTo(Transform.Position + new Vector3(-300f, 250f, 0f), Seconds);
        Transform.ScaleTo(Transform.LocalScale * 1.8f, Seconds);
        Destroy(GameObject, Seconds);
    }
}
