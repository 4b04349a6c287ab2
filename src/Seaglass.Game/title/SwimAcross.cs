namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Moves its object slowly to the right and back, so a still picture shows the film is running.</summary>
public class SwimAcross : Behaviour
{
    public float Speed = 60f;

    protected override void Update() => Transform.LocalPosition += new Vector3(Speed * Time.DeltaTime, 0f, 0f);
}
