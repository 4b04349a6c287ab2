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
        Assert.NotEqual(shown, notice._root!.AnchoredPosition);

        rig.RunFor(2);
        Assert.Equal(shown, notice._root.AnchoredPosition);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.GdprInfoShown));

        rig.RunFor(notice._stayDuration + 1.5);
        Assert.Equal(notice.GetUpperPos(), notice._root.AnchoredPosition);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.GdprInfoShown));
    }

    [Fact]
    public void AtItsLimitTheNoticeStaysHiddenAndTheCountStays()
    {
        using var rig = new TitleRig(() => Prefs.SetInt(PrefKeys.GdprInfoShown, 2));
        rig.EnterTitle();
        var notice = EngineObject.FindObjectOfType<GDPRController>()!;

        rig.RunFor(3);

        Assert.Equal(notice.GetUpperPos(), notice._root!.AnchoredPosition);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.GdprInfoShown));
    }

    [Fact]
    public void TheNoticesButtonOpensThePageOnlyAfterAnAcceptedYear()
    {
        using var rig = new TitleRig();
        rig.EnterTitle();
        var opened = new List<string>();
        UrlOpener.Handler = opened.Add;
        rig.RunFor(2);
        EngineObject.FindObjectOfType<GDPRController>()!.GetComponentInChildren<Button>(true)!.Click();
        Assert.Empty(opened);

        rig.Type(rig.Keypad.LowestYear.ToString());

        Assert.Equal([Hyperlink.gdprURL], opened);
    }

    [Theory]
    [InlineData(Hyperlink.ePresetURLs.useURL, "", "")]
    [InlineData(Hyperlink.ePresetURLs.useURL, "https://example.org/a", "https://example.org/a")]
    [InlineData((Hyperlink.ePresetURLs)9, "https://example.org/b", "https://example.org/b")]
    public void AFreeLinkUsesItsOwnAddressEvenAnEmptyOne(Hyperlink.ePresetURLs preset, string url, string expected) =>
        Assert.Equal(expected, Hyperlink.GetURLFromConstants(preset, url));

    [Fact]
    public void PresetsComeFromTheLinkSettings()
    {
        var settings = LinkSettings.Parse("""{ "privacyPolicy": "https://a", "gdpr": "https://b", "mailtoHelpdesk": 3 }""");
        Assert.Equal(("https://a", "https://b", ""), (settings.PrivacyPolicyURL, settings.GdprURL, settings.MailtoHelpdeskURL));
    }

    [Theory]
    [InlineData("https://example.org/x", true)]
    [InlineData("http://example.org", true)]
    [InlineData("", false)]
    [InlineData("mailto:help@example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    [InlineData("example.org; rm -rf /", false)]
    public void OnlyWebAddressesAreOpened(string url, bool opens) => Assert.Equal(opens, UrlOpener.IsWebAddress(url));
}
