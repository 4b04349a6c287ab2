namespace Seaglass.Bench;

/// <summary>A named benchmark; <see cref="Run"/> prints its own figures, usually through <see cref="FrameTimer"/>.</summary>
public sealed record Benchmark(string Name, string Description, Action Run);
