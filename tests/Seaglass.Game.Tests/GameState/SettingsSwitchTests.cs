/*
 * Checks how AquariumSpaw turns four stored texts into on/off switches. Each test creates a
 * headless engine first, because both the state and Prefs are used through static members, then
 * writes the texts and reads the properties.
 */
namespace Seaglass.Game.Tests.GameState;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class SettingsSwitchTests
{
    /// <summary>
    /// Letter case is ignored, so "true" and "True" both switch on.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("FALSE", false)]
    [InlineData("False", false)]
    public void Each_switch_reads_its_stored_text_at_every_call(string stored, bool on)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });
        var state = AquariumSpaw.instance!;
        Prefs.SetString("PlayerVoiceOver", stored);
        Prefs.SetString("PlayMusic", stored);
        Prefs.SetString("ShowFacts", stored);
        Prefs.SetString("SaveZelvo", stored);

        Assert.Equal([on, on, on, on], new[] { state.PlayVoiceOvers, state.PlayMusic, state.ShowFactBubbles, state.SaveZelvo });

        // Changing the text after the first read shows that the property does not keep its earlier
        // answer.
        Prefs.SetString("PlayMusic", on ? "False" : "True");
        Assert.Equal(!on, state.PlayMusic);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("maybe")]
    public void Absent_or_damaged_switches_answer_their_first_run_values(string? stored)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });
        var state = AquariumSpaw.instance!;
        if (stored is not null)
            foreach (var key in new[] { "PlayerVoiceOver", "PlayMusic", "ShowFacts", "SaveZelvo" }) Prefs.SetString(key, stored);

        Assert.Equal([true, true, true, false], new[] { state.PlayVoiceOvers, state.PlayMusic, state.ShowFactBubbles, state.SaveZelvo });
        // The voice-over playback reads the same switch the same way.
        Assert.True(Seaglass.Game.Sound.VoiceOverSwitch.PlayVoiceOvers);
        // This is the second read of the damaged text, yet the log must hold a single line naming
        // the key; an absent key logs none.
        _ = state.SaveZelvo;
        Assert.Equal(stored is null ? 0 : 1, engine.Logger.Lines.Count(l => l.Text.Contains("\"SaveZelvo\"")));
    }
}
