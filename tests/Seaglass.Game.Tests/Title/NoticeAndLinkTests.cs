/*
 * Covers the privacy notice on the title and the rules for what a link may open. The notice tests
 * enter the title through the rig, run game time past the slides and read the notice's position
 * and its stored count. The link tests go from choosing an address, through the checks of
 * UrlOpener, to the handler that receives what is really opened. That handler is replaced by a
 * list, so nothing leaves the test.
 */
namespace Seaglass.Game.Tests.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Title;

public class NoticeAndLinkTests
{
    [Fact]
    public void TheNoticeSlidesDownOnceCountedWhenShownAndUpAfterItsStay()
    {
        using var rig = new TitleRig();
        rig.EnterTitle();
        var notice = EngineObject.FindObjectOfType<GDPRController>()!;
        var shown = notice.intialPos;
        // Entering the title has already put the notice somewhere other than its shown place, so
        // the slide has a distance to cover.
        Assert.NotEqual(shown, notice._root!.AnchoredPosition);

        rig.RunFor(2);
        Assert.Equal(shown, notice._root.AnchoredPosition);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.GdprInfoShown));

        // The wait is the notice's own stay plus 1.5 seconds, which leaves room for the slide back
        // up.
        rig.RunFor(notice._stayDuration + 1.5);
        Assert.Equal(notice.GetUpperPos(), notice._root.AnchoredPosition);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.GdprInfoShown));
    }

    [Fact]
    public void AtItsLimitTheNoticeStaysHiddenAndTheCountStays()
    {
        // A stored count of 2 is enough to keep the notice away. It is set through the rig's
        // constructor, ahead of EnterTitle, because the notice decides from it once the title
        // runs.
        using var rig = new TitleRig(() => Prefs.SetInt(PrefKeys.GdprInfoShown, 2));
        rig.EnterTitle();
        var notice = EngineObject.FindObjectOfType<GDPRController>()!;

        rig.RunFor(3);

        Assert.Equal(notice.GetUpperPos(), notice._root!.AnchoredPosition);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.GdprInfoShown));
    }

    [Fact]
    public void TheNoticesButtonShowsTheThirdPartiesInTheCornerOnlyAfterAnAcceptedYear()
    {
        using var rig = new TitleRig();
        var title = rig.EnterTitle();
        var opened = new List<string>();
        UrlOpener.Handler = opened.Add;
        rig.RunFor(2);
        EngineObject.FindObjectOfType<GDPRController>()!.GetComponentInChildren<Button>(true)!.Click();
        Assert.False(title.Visible);

        // The keypad's own LowestYear is an answer it accepts, so the test holds no fixed year.
        rig.Type(rig.Keypad.LowestYear.ToString());
        rig.RunFor(1);

        // Inside the game, like the privacy policy: nothing is handed to the system.
        Assert.Empty(opened);
        Assert.True(title.Visible);
        var view = title.parentsMenu!.GetComponentInChildren<FeedbackViewController>()!.PrivacyPolicyView!;
        Assert.True(view.ActiveInHierarchy);
        Assert.Equal(ParentsCornerPages.Text("thirdparties", Localization.DefaultLanguage), view.GetComponentInChildren<TextMesh>()!.Text);
    }

    /// <summary>
    /// The url argument comes back unchanged for useURL and also for the value cast from 9; an
    /// empty one stays empty and is not replaced by a preset.
    /// </summary>
    [Theory]
    [InlineData(Hyperlink.ePresetURLs.useURL, "", "")]
    [InlineData(Hyperlink.ePresetURLs.useURL, "https://example.org/a", "https://example.org/a")]
    [InlineData((Hyperlink.ePresetURLs)9, "https://example.org/b", "https://example.org/b")]
    public void AFreeLinkUsesItsOwnAddressEvenAnEmptyOne(Hyperlink.ePresetURLs preset, string url, string expected) =>
        Assert.Equal(expected, Hyperlink.GetURLFromConstants(preset, url));

    [Fact]
    public void PresetsComeFromTheLinkSettings()
    {
        // The helpdesk entry is a number instead of a string: it reads as an empty address and
        // does not spoil the other two.
        var settings = LinkSettings.Parse("""{ "privacyPolicy": "https://a", "gdpr": "https://b", "mailtoHelpdesk": 3 }""");
        Assert.Equal(("https://a", "https://b", ""), (settings.PrivacyPolicyURL, settings.GdprURL, settings.MailtoHelpdeskURL));
    }

    /// <summary>
    /// This check knows http and https alone. A mail link fails here although CanOpen, tested
    /// below, takes it.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/x", true)]
    [InlineData("http://example.org", true)]
    [InlineData("", false)]
    [InlineData("mailto:help@example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    [InlineData("example.org; rm -rf /", false)]
    public void OnlyWebAddressesAreOpened(string url, bool opens) => Assert.Equal(opens, UrlOpener.IsWebAddress(url));

    /// <summary>
    /// A mail link passes only as one bare address: a query, a leading dash, a domain without a dot
    /// or a second address after "&amp;" makes it fail.
    /// </summary>
    [Theory]
    [InlineData("mailto:help@seaglass-game.org", true)]
    [InlineData("mailto:help@seaglass-game.org?attach=/etc/passwd", false)]
    [InlineData("mailto:--help@x.org", false)]
    [InlineData("mailto:a@b", false)]
    [InlineData("mailto:a@b.org&c@d.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/x", true)]
    public void TheOpenerTakesWebAddressesPlainMailLinksAndNothingElse(string url, bool opens)
    {
        using var rig = new TitleRig();
        Assert.Equal(opens, UrlOpener.CanOpen(url));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "privacy", "Privacy policy")]
    [InlineData(SystemLanguage.Japanese, "thirdparties", "第三者について")]
    [InlineData(SystemLanguage.Chinese, "privacy", "隐私政策")]
    public void ALocalDocumentOpensAsTheGamesOwnPageInTheGameLanguage(SystemLanguage language, string document, string heading)
    {
        using var rig = new TitleRig(() => Localization.DefaultLanguage = language);
        var opened = new List<string>();
        UrlOpener.Handler = opened.Add;

        // Of the three calls only the first names a known document. The path that climbs out and
        // the unknown name must never reach the handler, which is why a single entry is expected.
        UrlOpener.Open(LocalPages.Scheme + document);
        UrlOpener.Open(LocalPages.Scheme + "../prefs");
        UrlOpener.Open(LocalPages.Scheme + "nosuchdocument");

        var page = Assert.Single(opened);
        Assert.True(UrlOpener.CanOpen(page));
        // The handler gets a file address; LocalPath turns it back into a path, which must lie in
        // the pages folder of the rig's data.
        Assert.StartsWith(Path.Combine(rig.DataDir, "pages"), new Uri(page).LocalPath, StringComparison.Ordinal);
        Assert.Contains("<h1>" + heading + "</h1>", File.ReadAllText(new Uri(page).LocalPath));
    }
}
