/*
 * Checks that TrigLookup maps a phase to a table index and that the entries match the sine and
 * cosine of the grid angles.
 */
namespace Seaglass.Game.Tests.Core;

using Seaglass.Game.Core;

public class TrigLookupTests
{
    /// <summary>
    /// One step is 6.28 / 1024, about 0.00613. A phase of -0.01 wraps to 6.27, which is 1022.4
    /// steps and truncates to 1022.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(6.28f, 0)]
    [InlineData(-0.01f, 1022)]
    [InlineData(3.14f, 511)]
    [InlineData(12.56f, 0)]
    [InlineData(6.2799f, 1023)]
    public void Phases_wrap_at_six_point_two_eight_and_truncate_to_the_grid(float phase, int index) =>
        Assert.Equal(index, TrigLookup.Index(phase));

    [Fact]
    public void Entries_hold_the_sine_and_cosine_of_their_grid_angle()
    {
        Assert.Equal(0f, TrigLookup.Sin(0f));
        // Exactly zero, since 6.28 wraps to entry 0; MathF.Sin(6.28f) itself is about -0.003.
        Assert.Equal(0f, TrigLookup.Sin(6.28f));
        Assert.Equal(MathF.Sin(1022 * 6.28f * 0.0009765625f), TrigLookup.Sin(-0.01f));
        Assert.Equal(MathF.Cos(511 * 6.28f * 0.0009765625f), TrigLookup.Cos(3.14f));
        Assert.Equal(1f, TrigLookup.Cos(0f));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1e30f)]
    public void Any_phase_reads_inside_the_table(float phase) =>
        Assert.InRange(TrigLookup.Index(phase), 0, TrigLookup.Detail);
}
