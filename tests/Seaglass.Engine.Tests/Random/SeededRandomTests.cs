/*
 * Pins down what callers may rely on from the random generator: repeatable sequences, the exact
 * ends of its ranges, and points in the unit circle and on the unit sphere. Most tests build a
 * SeededRandom directly, while the last goes through the static Rng, which takes its seed from the
 * engine's options.
 */
namespace Seaglass.Engine.Tests.Services;

public class SeededRandomTests
{
    [Fact]
    public void SameSeedSameSequence()
    {
        var a = new SeededRandom(7);
        var b = new SeededRandom(7);
        var c = new SeededRandom(8);
        var first = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)));
        // By now a has made 20 draws; reseeding must return it to the start of the sequence.
        a.Reseed(7);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)));
    }

    [Theory]
    [InlineData(0u, 0f, 2f, 0)]
    [InlineData(uint.MaxValue, 1f, 5f, 9)]
    public void RangeEnds(uint raw, float value, float floatRange, int intRange)
    {
        // This constructor takes the raw source, which lets the extremes be forced. The highest
        // raw value gives exactly 1, so the float range reaches 5, while the int range stops at 9.
        var r = new SeededRandom(() => raw);
        Assert.Equal(value, r.Value);
        Assert.Equal(floatRange, r.Range(2f, 5f));
        Assert.Equal(intRange, r.Range(0, 10));
        // The span here is 4294967295, which does not fit in an int, so a signed subtraction would
        // overflow.
        Assert.InRange(r.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void IntegerRangeNeverReachesItsUpperEnd()
    {
        var r = new SeededRandom(1);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++) seen.Add(r.Range(-1, 2));
        Assert.Equal(new[] { -1, 0, 1 }, seen.Order());
        // An empty or reversed int range gives back its first argument.
        Assert.Equal(4, r.Range(4, 4));
        Assert.Equal(4, r.Range(4, 1));
        Assert.Equal(3f, r.Range(3f, 3f));
        Assert.InRange(r.Range(5f, 1f), 1f, 5f);
    }

    [Fact]
    public void CircleAndSphere()
    {
        var r = new SeededRandom(3);
        for (var i = 0; i < 500; i++)
        {
            Assert.True(r.InsideUnitCircle.Length() <= 1f);
            Assert.Equal(1f, r.OnUnitSphere.Length(), 4);
        }
    }

    [Fact]
    public void CosmeticDrawsDoNotShiftThePlaySequence()
    {
        int[] Draw(bool cosmetic)
        {
            using var engine = Engine.CreateHeadless(new EngineOptions { Seed = 42 });
            return Enumerable.Range(0, 10).Select(_ =>
            {
                // The extra draw must come from a separate stream, or the ten play values after it
                // would shift.
                if (cosmetic) Rng.Cosmetic.Range(0f, 1f);
                return Rng.Range(0, 100);
            }).ToArray();
        }
        Assert.Equal(Draw(false), Draw(true));
    }
}
