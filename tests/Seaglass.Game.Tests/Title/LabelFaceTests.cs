/*
 * Opens every place where the title shows text, gathers the labels found on the way, and then
 * checks the font face of each one. The order matters: gate, tabs, privacy policy and finally the
 * riddle, whose caption is read at the end. Labels are expected in the face of the game language,
 * except those that name a language.
 */
namespace Seaglass.Game.Tests.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Title;

/// <summary>The title's texts name their language's face, so the desktop never guesses it from the script alone.</summary>
public class LabelFaceTests
{
    [Theory]
    [InlineData(SystemLanguage.Japanese, "ja")]
    [InlineData(SystemLanguage.Chinese, "zh-cn")]
    [InlineData(SystemLanguage.Russian, "ru")]
    [InlineData(SystemLanguage.French, "en")]
    public void EveryTitleTextIsDrawnInTheFaceOfTheGameLanguage(SystemLanguage language, string face)
    {
        using var rig = new TitleRig(() => Localization.DefaultLanguage = language);
        var title = rig.EnterTitle();
        title.PresentParentsView();
        rig.RunFor(0.3);
        rig.Type("1985");
        rig.RunFor(0.5);
        var corner = GameObject.Find(IntroScene.ParentsMenuName)!;
        // Pages are shown one at a time, so labels are collected after each tab. The set keeps a
        // label that is met again from being listed twice.
        var seen = new HashSet<LocalizedLabel>();
        foreach (var page in ParentsCornerBuilder.PageNames)
        {
            ParentsCornerBuilder.SelectTab(corner, page);
            rig.RunFor(0.1);
            seen.UnionWith(EngineObject.FindObjectsOfType<LocalizedLabel>());
        }
        EngineObject.FindObjectOfType<FeedbackViewController>()!.ShowPrivacyPolicy();
        rig.RunFor(0.1);
        seen.UnionWith(EngineObject.FindObjectsOfType<LocalizedLabel>());
        title.PresentParentsRiddle();
        rig.RunFor(0.3);

        var labels = seen.ToArray();
        Assert.Contains(labels, l => l.document == "privacy");
        Assert.Contains(labels, l => l.key == "title.grownups");
        foreach (var label in labels)
        {
            // A label that names a language uses that language's own face. In a French game
            // "language.Japanese" is cut to "Japanese", parsed to the enum value and expected in
            // "ja", while its neighbours are expected in "en".
            var expected = label.key.StartsWith(LocalizedLabel.LanguageKeyPrefix, StringComparison.Ordinal)
                ? Enum.Parse<SystemLanguage>(label.key[LocalizedLabel.LanguageKeyPrefix.Length..]).FontLanguage()
                : face;
            // The face is stored as Font on a TextMesh and as Language on a Text, so whichever
            // component the label has is asked.
            var drawn = label.GetComponent<TextMesh>()?.Font ?? label.GetComponent<Text>()?.Language;
            Assert.True(drawn == expected, $"\"{label.key}{label.document}\" is drawn in the face of '{drawn}', not '{expected}'");
        }
        Assert.Equal("ja", labels.Single(l => l.key == "language.Japanese").GetComponent<TextMesh>()!.Font);
        // By now most pages are hidden again, so inactive objects must be included. The NotEmpty
        // check matters because Assert.All passes on an empty list.
        var pages = EngineObject.FindObjectsOfType<LocalizedParentsCornerContent>(includeInactive: true)
            .SelectMany(p => p.Transform.Find(LocalizedParentsCornerContent.HolderName)!.GetComponentsInChildren<TextMesh>(includeInactive: true)).ToArray();
        Assert.NotEmpty(pages);
        Assert.All(pages, m => Assert.Equal(face, m.Font));
        Assert.Equal(face, EngineObject.FindObjectOfType<ParentsRiddle>()!.caption!.Font);
    }
}
