/*
 * Starts the title on shipped content with one JSON file replaced, then checks both the fallback
 * values and the log. The overlay supplies the content root, so it is made before the rig and, as
 * using declarations unwind in reverse, disposed after it.
 */
namespace Seaglass.Game.Tests.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Title;
using Seaglass.Game.Tests.Fixtures;

/// <summary>Settings files that are valid JSON of the wrong shape are one log line and the defaults; the title still comes up whole.</summary>
public class WrongShapeSettingsTests
{
    [Theory]
    [InlineData("null")]
    [InlineData("[\"https://a\"]")]
    [InlineData("3")]
    public void A_links_file_that_is_not_an_object_leaves_the_links_empty_and_the_notice_shows(string json)
    {
        using var content = new ContentOverlay().Replace(LinkSettings.ResourcePath, json);
        using var rig = new TitleRig(contentRoot: content.Root);
        rig.EnterTitle();
        rig.RunFor(2);

        var notice = EngineObject.FindObjectOfType<GDPRController>()!;
        // Resting at its initial position after two seconds is how the notice counts as shown.
        Assert.Equal(notice.intialPos, notice._root!.AnchoredPosition);
        Assert.Equal("", LinkSettings.Current.PrivacyPolicyURL);
        // Single fails on none as well as on two, so the problem must be logged exactly once.
        Assert.Single(rig.Engine.Logger.Lines, l => l.Level >= LogLevel.Warning && l.Text.Contains("links.json"));
        Assert.DoesNotContain(rig.Engine.Logger.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_texts_file_that_is_an_array_shows_the_English_texts()
    {
        using var content = new ContentOverlay().Replace($"{TitleTexts.Folder}/French.json", "[\"Bonjour\"]");
        using var rig = new TitleRig(contentRoot: content.Root);

        // The French lookup must return the very text that English gives.
        Assert.Equal(TitleTexts.Get("corner.title", SystemLanguage.English), TitleTexts.Get("corner.title", SystemLanguage.French));
        // Lines with "no text" are left out, so only the complaint about the file itself is
        // counted.
        Assert.Single(rig.Engine.Logger.Lines, l => l.Level >= LogLevel.Warning && l.Text.Contains("French.json") && !l.Text.Contains("no text"));
    }
}
