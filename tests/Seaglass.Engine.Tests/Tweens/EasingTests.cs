/*
 * Checks easing curves by sampling Easing.Evaluate, which turns a time from 0 to 1 into progress.
 * The first test runs over every member of Ease and picks the expected middle value from the
 * member's name, so a new member is tested at once and has to follow the naming.
 */
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void CurvesRunFromZeroToOneWithAPlausibleMiddle(Ease ease)
    {
        var start = Easing.Evaluate(ease, 0f);
        var end = Easing.Evaluate(ease, 1f);
        var mid = Easing.Evaluate(ease, 0.5f);
        var name = ease.ToString();

        Assert.Equal(0f, start, 5);
        // Punch swings out and comes back, so it ends at 0 and not at 1.
        if (ease == Ease.Punch)
        {
            Assert.Equal(0f, end, 5);
            return;
        }
        Assert.Equal(1f, end, 5);
        // `InOut` has to be tested before `In`, since those names begin with `In` too.
        if (ease == Ease.Linear || name.StartsWith("InOut", StringComparison.Ordinal)) Assert.Equal(0.5f, mid, 4);
        else if (name.StartsWith("In", StringComparison.Ordinal)) Assert.InRange(mid, -0.2f, 0.49f);
        else Assert.InRange(mid, 0.51f, 1.2f);
    }

    [Theory]
    [InlineData(Ease.InBack, true)]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.OutQuad, false)]
    [InlineData(Ease.InOutSine, false)]
    [InlineData(Ease.OutBounce, false)]
    public void OnlyBackAndElasticLeaveTheUnitRange(Ease ease, bool overshoots)
    {
        // Samples in steps of 0.01; the small tolerance keeps rounding from counting as overshoot.
        var outside = Enumerable.Range(0, 101).Select(i => Easing.Evaluate(ease, i / 100f)).Any(v => v < -1e-4f || v > 1f + 1e-4f);
        Assert.Equal(overshoots, outside);
    }

    [Fact]
    public void PunchSwingsOutNearTheEndValueAndSettles()
    {
        var values = Enumerable.Range(0, 101).Select(i => Easing.Evaluate(Ease.Punch, i / 100f)).ToArray();
        Assert.InRange(values.Max(), 0.8f, 1.05f);
        Assert.True(values.Min() < 0f);
        Assert.True(MathF.Abs(values[95]) < 0.1f);
    }

    [Fact]
    public void TimeOutsideTheUnitRangeIsClamped()
    {
        Assert.Equal(0f, Easing.Evaluate(Ease.OutQuad, -1f));
        Assert.Equal(1f, Easing.Evaluate(Ease.InCubic, 3f));
        // NaN is not a usable time and counts as the start.
        Assert.Equal(0f, Easing.Evaluate(Ease.Linear, float.NaN));
    }
}
