namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>In-place shuffles of indexable lists.</summary>
public static class ListExtension
{
    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(n => ThreadSafe.Random.Next(n));

    public static void Shuffle<T>(this IList<T> list, SeededRandom random) => list.Shuffle(n => random.Range(0, n));

    /// <summary>Shuffles from the end; <paramref name="below"/> gives a uniform index in [0, n). Lists of 0 or 1 items draw nothing.</summary>
    public static void Shuffle<T>(this IList<T> list, Func<int, int> below)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = below(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
