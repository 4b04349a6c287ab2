namespace Seaglass.Framework.Tests.Fixtures;

/// <summary>What the test commands and mediators did, bound per context so parallel tests never share it.</summary>
public sealed class Journal
{
    public List<string> Lines { get; } = [];

    public List<Command> Held { get; } = [];

    public List<object> Seen { get; } = [];
}
