namespace Seaglass.Game.Core;

/// <summary>One pseudo-random generator per thread, for shuffles that need no reproducible sequence.</summary>
public static class ThreadSafe
{
    [ThreadStatic]
    private static Random? _Random;

    public static Random Random => _Random ??= new Random(unchecked(Environment.TickCount * 31 + Environment.CurrentManagedThreadId));
}
