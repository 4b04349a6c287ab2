/*
 * Checks how a LanguageButtonGroup ties a row of SpriteToggleButtons to the game language: which
 * switch starts on, and what a tap does to Localization, the stored preferences and the other
 * switches. Each test starts a CoreTestRun with a list of supported languages and a device locale,
 * builds the row with Group and flips switches with Tap. The run must be started before Group is
 * called, because Built.Object registers its template with the current engine.
 */
namespace Seaglass.Game.Tests.Localized;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Tests.Core;

public class LanguageButtonGroupTests
{
    /// <summary>
    /// The keys are written out as literals, so renaming a stored preference makes these tests
    /// fail. Their values are text, "True" or a language name such as "French", although two key
    /// names speak of an index.
    /// </summary>
    private const string Flag = "OverrideSystemLanguageKey";
    private const string Picked = "OverridenLanguageIndexKey";
    /// <summary>
    /// Holds the device language at the time of the pick, and stays stored when the pick is
    /// forgotten.
    /// </summary>
    private const string PickedOn = "OverridenBaseLanguageIndexKey";

    [Fact]
    public void The_switch_of_the_game_language_starts_on_and_the_others_off()
    {
        using var run = new CoreTestRun("English", "French", "German");
        var engine = run.Start("de_DE.UTF-8");
        var buttons = Group(engine);

        Assert.Equal([false, false, true], buttons.Select(b => b.State));
    }

    [Fact]
    public void Tapping_a_language_picks_it_and_tapping_the_device_language_forgets_the_pick()
    {
        using var run = new CoreTestRun("English", "French", "German");
        var engine = run.Start("en_US.UTF-8");
        var buttons = Group(engine);
        var (english, french) = (buttons[0], buttons[1]);

        Tap(french);
        Assert.Equal(SystemLanguage.French, Localization.DefaultLanguage);
        Assert.Equal([false, true, false], buttons.Select(b => b.State));
        Assert.Equal(("True", "French", "English"), (Prefs.GetString(Flag), Prefs.GetString(Picked), Prefs.GetString(PickedOn)));

        // English is the device language here, so the flag and the pick are deleted instead of
        // being rewritten.
        Tap(english);
        Assert.Equal(SystemLanguage.English, Localization.DefaultLanguage);
        Assert.Equal([true, false, false], buttons.Select(b => b.State));
        Assert.False(Prefs.HasKey(Flag));
        Assert.False(Prefs.HasKey(Picked));
        Assert.Equal("English", Prefs.GetString(PickedOn));
    }

    [Fact]
    public void Tapping_the_chosen_switch_keeps_it_on_and_applies_its_language_again()
    {
        using var run = new CoreTestRun("English", "French", "German");
        var engine = run.Start("en_US.UTF-8");
        var buttons = Group(engine);
        var announced = 0;
        // Registered after the group has started, so only announcements caused by the taps are
        // counted.
        Notification.React(Const.LocalizationChangedNotification, () => announced++);
        Tap(buttons[1]);
        // With the key gone, finding "French" again proves that the second tap stored the pick
        // anew.
        Prefs.DeleteKey(Picked);

        // The tap sets the switch to off, and the group has to turn it back on so that one
        // language stays chosen.
        Tap(buttons[1]);

        Assert.True(buttons[1].State);
        Assert.Equal(2, announced);
        Assert.Equal("French", Prefs.GetString(Picked));
    }

    [Fact]
    public void A_switch_for_an_unsupported_language_changes_nothing_but_turns_the_others_off()
    {
        using var run = new CoreTestRun("English", "French");
        var engine = run.Start("fr_FR.UTF-8");
        var buttons = Group(engine, "English.toggle", "French.toggle", "Klingon.toggle");

        // The tapped switch stays on and French goes off, yet the game language remains French and
        // no override is stored.
        Tap(buttons[2]);

        Assert.Equal(SystemLanguage.French, Localization.DefaultLanguage);
        Assert.Equal([false, false, true], buttons.Select(b => b.State));
        Assert.False(Prefs.HasKey(Flag));
    }

    // A tap flips the switch through its state, which raises its change event.
    private static void Tap(SpriteToggleButton button) => button.State = !button.State;

    private static SpriteToggleButton[] Group(Engine engine, params string[] names)
    {
        // The lower-case "french.x" shows that case does not matter, and ".x" beside ".toggle"
        // that the ending does not either.
        if (names.Length == 0) names = ["English.x", "french.x", "German.x"];
        var group = Built.Object(() =>
        {
            var go = new GameObject("languages");
            go.AddComponent<LanguageButtonGroup>();
            foreach (var name in names)
            {
                var child = new GameObject(name);
                child.Transform.SetParent(go.Transform, false);
                // These children go in before the toggle, which logs an error on waking if it
                // cannot find the ones it requires.
                foreach (var part in new[] { "stateIndicator.sprite", "stateIndicatorOnState.position", "stateIndicatorOffState.position" })
                    new GameObject(part).Transform.SetParent(child.Transform, false);
                child.AddComponent<SpriteToggleButton>();
            }
            return go;
        });
        // Lets the group finish its start-up before a test taps. The switches come back in the
        // order of the names, which the tests rely on when indexing.
        engine.RunFrame();
        return group.GetComponentsInChildren<SpriteToggleButton>();
    }
}
