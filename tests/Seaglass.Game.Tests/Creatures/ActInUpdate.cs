namespace Seaglass.Game.Tests.Creatures;

using Seaglass.Engine;

/// <summary>Runs an action once, inside the frame's update, the first time its condition holds.</summary>
internal sealed class ActInUpdate : Behaviour
{
    public Func<bool>? When;
    public Action? Do;

    protected override void Update()
    {
        if (When is null || !When()) return;
        When = null;
        Do?.Invoke();
    }
}
