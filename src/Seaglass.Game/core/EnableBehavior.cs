namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>Enables the behaviour wired to it in the scene when <see cref="Perform"/> is called.</summary>
public sealed class EnableBehavior : Behaviour
{
    public Behaviour? behavior;

    public void Perform()
    {
        if (behavior is not null) behavior.Enabled = true;
    }
}
