namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>The draws of the piece sequencing: the engine's play source, so a seeded run repeats its placements.</summary>
internal static class PuzzleRandom
{
    /// <summary>A uniform index in [0, n).</summary>
    public static int Below(int n) => Engine.CurrentOrNull is { } engine ? engine.Random.Range(0, n) : ThreadSafe.Random.Next(n);

    public static void Shuffle<T>(IList<T> list) => list.Shuffle(Below);
}
