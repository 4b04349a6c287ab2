/*
 * Measures the drawn bounds of each switch and its label on the title, once per language. Labels
 * are found by key, inactive ones included, and each is paired with its button, so a text that
 * grows in translation must push its switch along without reaching the language column.
 */
namespace Seaglass.Game.Tests.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Title;

/// <summary>The shipped corner's settings page: each switch sits just right of its label in every language.</summary>
public class SwitchBesideLabelTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Japanese)]
    public void EachSwitchStartsFifteenUnitsPastItsLabelOnItsLine(SystemLanguage language)
    {
        using var rig = new TitleRig(() => Localization.DefaultLanguage = language);
        var title = rig.EnterTitle();
        var switches = new[] { ("switch.music", title.musicButton), ("switch.voice", title.voiceOverButton), ("switch.facts", title.factsButton), ("switch.save", title.saveButton) };
        var labels = EngineObject.FindObjectsOfType<LocalizedLabel>(includeInactive: true);
        // The leftmost edge among the language labels is the limit that no switch may touch.
        var languageColumn = labels.Where(l => l.key.StartsWith(LocalizedLabel.LanguageKeyPrefix, StringComparison.Ordinal)).Min(l => l.GetComponent<TextMesh>()!.Bounds.Min.X);

        foreach (var (key, button) in switches)
        {
            var label = labels.Single(l => l.key == key).GetComponent<TextMesh>()!.Bounds;
            var track = button!.GetComponent<SpriteRenderer>()!.Bounds;
            // A label ending at x 100 needs its switch to start between 114.5 and 115.5.
            var gap = track.Min.X - label.Max.X;
            Assert.True(Math.Abs(gap - 15f) < 0.5f, $"{key}: gap {gap:0.0}");
            // The last argument is a tolerance: the centres may differ in height by one unit.
            Assert.Equal(label.Center.Y, track.Center.Y, 1f);
            Assert.True(track.Max.X < languageColumn, $"{key}: switch reaches {track.Max.X:0} over the languages at {languageColumn:0}");
        }
    }
}
