using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>A button whose bounce settings are kept but unused; every operation does nothing.</summary>
public sealed class BasicButton : Behaviour
{
    public float startBounce;
    public float bounceDuration = 0.5f;
    public float grow = 0.5f;
    public Vector3 initSize;

    public void markInitSize()
    {
    }
}
