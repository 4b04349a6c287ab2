namespace Seaglass.Game.Tests.Fixtures;

/// <summary>What the probes saw, in order.</summary>
public sealed class Journal
{
    public List<string> Lines { get; } = [];
}
