/*
 * Opens the parents' corner on its feedback tab and measures the drawn labels against the sprites
 * behind them. One test repeats this for the languages listed by CornerTabsTests; the other puts
 * an overlong text into a tab and follows the label as it shrinks and recovers. Both start from
 * OpenFeedbackWithPrivacy, and each change of text or language is followed by half a second of
 * running for the fitting to finish.
 */
namespace Seaglass.Game.Tests.Frame;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Tests.Title;
using Seaglass.Game.Title;

/// <summary>The shipped parents' corner: the labels of its tabs and link cards keep to one line inside their boxes.</summary>
public class CornerLabelFitTests
{
    /// <summary>
    /// Only sprites with these names count as boxes; any other sprite behind a label would upset
    /// the search for a single box.
    /// </summary>
    private static readonly string[] BoxSprites = ["tab", "tab_on", "card"];

    [Theory]
    [MemberData(nameof(CornerTabsTests.Languages), MemberType = typeof(CornerTabsTests))]
    public void EveryTabAndCardLabelStaysInsideItsBoxInTheGameLanguage(SystemLanguage language)
    {
        using var rig = new TitleRig(() => Localization.DefaultLanguage = language);
        var corner = OpenFeedbackWithPrivacy(rig);

        var fitted = corner.GetComponentsInChildren<WrapSingleLinedInputTextMesh>();
        // Guards the loop below, which would pass without checking anything if no fitted label
        // were found.
        Assert.Equal(8, fitted.Length);
        var boxes = corner.GetComponentsInChildren<SpriteRenderer>().Where(s => BoxSprites.Contains(s.SpriteName)).ToArray();
        foreach (var fit in fitted)
        {
            var label = fit.textMesh!;
            var at = label.Bounds.Center;
            // A label's box is the one that contains its centre. Single fails both when no box is
            // there and when two overlap at that point.
            var box = Assert.Single(boxes, b => b.Bounds.Min.X < at.X && at.X < b.Bounds.Max.X && b.Bounds.Min.Y < at.Y && at.Y < b.Bounds.Max.Y).Bounds;
            // Checks the limit and not just the present text, so a longer text that is still
            // allowed cannot outgrow the box.
            Assert.True(fit.Width < box.Size.X, $"'{label.Text}' may grow wider than its box");
            Assert.True(fit.foundScale, $"'{label.Text}' is still being fitted");
            Assert.InRange(label.Bounds.Min.X, box.Min.X, box.Max.X);
            Assert.InRange(label.Bounds.Max.X, box.Min.X, box.Max.X);
            Assert.Single(label.Lines);
        }
    }

    [Fact]
    public void OnANarrowWindowALabelTooLongForItsTabIsDrawnSmallerAndTakesItsSizeBackWithTheNextLanguage()
    {
        using var rig = new TitleRig(() => Localization.DefaultLanguage = SystemLanguage.English, 1024, 768);
        var corner = OpenFeedbackWithPrivacy(rig);
        var label = corner.Transform.Find("parents.content")!.GetComponentsInChildren<TextMesh>()
            .Single(t => t.Transform.Parent?.Name == "settings" + Tapbar.TabMarker);
        var full = label.CharacterSize;

        label.Text = "Einstellungen und Datenschutzoptionen";
        rig.RunFor(0.5);
        Assert.True(label.CharacterSize < full);
        // Bounds are in world units while TabLabelWidth is local, so the scale is divided out: 3
        // units wide at scale 0.5 counts as 6.
        Assert.True(label.Bounds.Size.X / label.Transform.LossyScale.X <= ParentsCornerBuilder.TabLabelWidth, $"{label.Bounds.Size.X} wide at {label.Transform.LossyScale.X}");
        Assert.Single(label.Lines);

        Localization.DefaultLanguage = SystemLanguage.French;
        rig.RunFor(0.5);
        Assert.Equal("Réglages", label.Text);
        Assert.Equal(full, label.CharacterSize);
    }

    private static GameObject OpenFeedbackWithPrivacy(TitleRig rig)
    {
        // The order matters: the corner has to be open before its tab can be clicked, and the tab
        // before the privacy link.
        var title = CornerTabsTests.OpenCorner(rig);
        rig.Click(GameObject.Find("feedback" + Tapbar.TabMarker)!);
        rig.Click(GameObject.Find("parents.link.privacy")!);
        rig.RunFor(0.5);
        return title.parentsMenu!;
    }
}
