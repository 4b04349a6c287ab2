/*
 * Stores a date through PlayerPrefsDate and reads it back, each case on its own headless engine.
 */
namespace Seaglass.Game.Tests.Core;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class PlayerPrefsDateTests
{
    [Fact]
    public void A_date_round_trips_with_its_kind()
    {
        using var engine = Engine.CreateHeadless();
        // The 123 extra ticks are finer than a millisecond, so storage rounded to milliseconds
        // would fail.
        var when = new DateTime(2024, 2, 29, 13, 45, 7, DateTimeKind.Utc).AddTicks(123);
        PlayerPrefsDate.SetDate("d", when);

        var back = PlayerPrefsDate.GetDate("d", DateTime.MinValue);
        Assert.Equal(when, back);
        // DateTime equality ignores Kind, so it needs its own check.
        Assert.Equal(DateTimeKind.Utc, back.Kind);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("tomorrow")]
    public void An_absent_empty_or_broken_date_gives_the_default(string? stored)
    {
        using var engine = Engine.CreateHeadless();
        if (stored is not null) Prefs.SetString("d", stored);
        var fallback = new DateTime(2000, 1, 1);

        Assert.Equal(fallback, PlayerPrefsDate.GetDate("d", fallback));
        // Only unreadable text is logged; an absent or empty value falls back silently.
        Assert.Equal(stored == "tomorrow", engine.Logger.Contains("does not hold a stored date"));
    }
}
