namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>On its first frame makes an instance of each template under its object, every one at the first of <see cref="positions"/>.</summary>
public sealed class animationMaker : Behaviour
{
    public Template[] myAnimations = [];
    public Vector3[] positions = [];

    protected override void Start()
    {
        if (myAnimations.Length == 0) return;
        if (positions.Length == 0)
        {
            Log.Warning($"animationMaker '{Name}': no positions, {myAnimations.Length} animations not made");
            return;
        }
        foreach (var template in myAnimations)
        {
            var go = Instantiate(template, positions[0], Quaternion.Identity, Transform);
            if (go is not null) go.Transform.LocalPosition = positions[0];
        }
    }
}
