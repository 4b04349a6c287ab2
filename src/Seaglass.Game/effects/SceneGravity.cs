namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Gives the physics world its scene's gravity while the scene lives, and puts the old one back after.</summary>
public class SceneGravity : Behaviour
{
    public Vector3 Down = new(0f, -9.81f, 0f);

    private Vector3 _before;
    private bool _set;

    protected override void Awake()
    {
        _before = Physics.Gravity;
        _set = true;
        Physics.Gravity = Down;
    }

    /// <summary>Changes the gravity now, for a holder whose value is set after it woke.</summary>
    public void Apply(Vector3 down)
    {
        Down = down;
        Physics.Gravity = down;
    }

    protected override void OnDestroy()
    {
        if (_set) Physics.Gravity = _before;
    }
}
