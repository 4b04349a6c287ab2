namespace Seaglass.Desktop.Tests;

/// <summary>Tests that open the program's window inside the test process: Raylib has one window, so they run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "in-process window";
}
