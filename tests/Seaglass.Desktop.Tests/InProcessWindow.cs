namespace Seaglass.Desktop.Tests;

/// <summary>Tests that open the one Raylib window of this process; they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindow
{
    public const string Name = "in-process window";
}
