namespace Seaglass.Desktop.Tests;

/// <summary>
/// Tests that open a Raylib window inside the test process: the windowing layer is one per process, so they run
/// one at a time and after the parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindow
{
    public const string Name = "in-process window";
}
