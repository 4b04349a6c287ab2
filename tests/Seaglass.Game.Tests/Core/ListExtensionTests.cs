/*
 * Drives Shuffle with a scripted delegate, a seeded source and the default source. The scripted
 * one exposes the draws and swaps exactly; the others show that items are kept and that equal
 * seeds give equal orders.
 */
namespace Seaglass.Game.Tests.Core;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class ListExtensionTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Lists_of_zero_or_one_item_stay_and_draw_nothing(int count)
    {
        var list = Enumerable.Range(7, count).ToList();
        var draws = 0;
        list.Shuffle(n => { draws++; return 0; });
        Assert.Equal(Enumerable.Range(7, count), list);
        Assert.Equal(0, draws);
    }

    [Fact]
    public void Shuffling_swaps_from_the_end_with_the_drawn_index()
    {
        var list = new List<char> { 'a', 'b', 'c', 'd' };
        var bounds = new List<int>();
        list.Shuffle(n => { bounds.Add(n); return 0; });

        // Each bound is exclusive and counts the items still open. Drawing 0 each time turns abcd
        // into dbca, then cbda, then bcda.
        Assert.Equal(new[] { 4, 3, 2 }, bounds);
        Assert.Equal(new[] { 'b', 'c', 'd', 'a' }, list);
    }

    [Fact]
    public void Shuffles_keep_every_item_and_a_seeded_source_repeats()
    {
        var a = Enumerable.Range(0, 20).ToArray();
        var b = Enumerable.Range(0, 20).ToArray();
        a.Shuffle(new SeededRandom(3));
        b.Shuffle(new SeededRandom(3));
        Assert.Equal(a, b);
        // Sorting must give back 0 to 19, which rules out lost or doubled items.
        Assert.Equal(Enumerable.Range(0, 20), a.Order());

        var c = Enumerable.Range(0, 20).ToList();
        c.Shuffle();
        Assert.Equal(Enumerable.Range(0, 20), c.Order());
    }
}
