/*
 * Walks the parents' corner as a user would, by clicks on named objects in a TitleRig, and
 * compares what is shown with the text tables and page documents. Most tests start with
 * OpenCorner, which passes the year gate with the lowest accepted year and hands back the title
 * controller. Link tests then replace UrlOpener's Handler or Launch, so that no real mail program
 * or browser is started. The window test works in camera coordinates and opens the corner by
 * direct calls instead.
 */
namespace Seaglass.Game.Tests.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Title;

/// <summary>The shipped parents' corner: its tabs and pages in every language, the language choice, its links and its fit to the window.</summary>
public class CornerTabsTests
{
    public static TheoryData<SystemLanguage> Languages() =>
        [SystemLanguage.English, SystemLanguage.French, SystemLanguage.German, SystemLanguage.Spanish, SystemLanguage.Japanese,
         SystemLanguage.Russian, SystemLanguage.Chinese];

    /// <summary>
    /// Opens the tabs one after another in one session, so a page that stays visible after its tab
    /// is left shows up as a second entry in the list.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTabShowsItsPageAndEveryLabelInTheGameLanguage(SystemLanguage language)
    {
        using var rig = new TitleRig(() => Localization.DefaultLanguage = language);
        OpenCorner(rig);

        foreach (var page in ParentsCornerBuilder.PageNames)
        {
            rig.Click(GameObject.Find(page + Tapbar.TabMarker)!);
            // The pattern drops pages that are not found as well as hidden ones, so only pages
            // really on screen are compared with the tab clicked.
            var shown = ParentsCornerBuilder.PageNames.Where(p => GameObject.Find(p + Tapbar.PageSuffix) is { ActiveInHierarchy: true }).ToArray();
            Assert.Equal([page], shown);
            var content = GameObject.Find(page + Tapbar.PageSuffix)!.GetComponentInChildren<LocalizedParentsCornerContent>()!;
            var text = content.GetComponentInChildren<TextMesh>()!.Text;
            Assert.Equal(ParentsCornerPages.Text(page, language), text);
            AssertLabelsIn(rig.Title.parentsMenu!, language);
        }
    }

    /// <summary>
    /// The choice is made by a click while the corner is open, so labels and pages already built
    /// must change in place.
    /// </summary>
    [Fact]
    public void ChoosingALanguageInTheSettingsRelabelsTheCornerAndItsPages()
    {
        using var rig = new TitleRig(() => Localization.DefaultLanguage = SystemLanguage.English);
        OpenCorner(rig);
        rig.Click(GameObject.Find("settings" + Tapbar.TabMarker)!);

        rig.Click(GameObject.Find(SystemLanguage.French + ".switch")!);

        Assert.Equal(SystemLanguage.French, Localization.DefaultLanguage);
        Assert.Equal("Réglages", GameObject.Find("settings" + Tapbar.TabMarker)!.GetComponentInChildren<TextMesh>()!.Text);
        var page = GameObject.Find("settings" + Tapbar.PageSuffix)!.GetComponentInChildren<LocalizedParentsCornerContent>()!;
        Assert.Equal(ParentsCornerPages.Text("settings", SystemLanguage.French), page.GetComponentInChildren<TextMesh>()!.Text);
        var switches = GameObject.Find(ParentsCornerBuilder.LanguagesName)!.GetComponentsInChildren<SpriteToggleButton>();
        // The switches act as a single choice: turning French on must turn English off, which
        // leaves exactly one name in the list.
        Assert.Equal([SystemLanguage.French + ".switch"], switches.Where(s => s.State).Select(s => s.Name));
        AssertLabelsIn(rig.Title.parentsMenu!, SystemLanguage.French);
    }

    [Fact]
    public void InTheCornerReachedThroughTheGateTheHelpDeskMailOpensWithoutAskingForTheYearAgain()
    {
        using var rig = new TitleRig();
        var opened = new List<string>();
        OpenCorner(rig);
        // The handler receives the address in place of the system, and the list then shows both
        // what was opened and how often.
        UrlOpener.Handler = opened.Add;
        rig.Click(GameObject.Find("feedback" + Tapbar.TabMarker)!);

        rig.Click(GameObject.Find("parents.link.helpdesk")!);

        Assert.Equal(["mailto:help@seaglass-game.org"], opened);
        Assert.True(UrlOpener.IsMailLink(opened[0]));
        // The year was already given on the way into the corner, so the keypad must not be waiting
        // for input again.
        Assert.False(rig.Keypad.Interactable);
    }

    [Fact]
    public void TheThirdPartiesLinkShowsItsPageInsideTheCornerAndBackHidesIt()
    {
        using var rig = new TitleRig(() => Localization.DefaultLanguage = SystemLanguage.German);
        var opened = new List<string>();
        OpenCorner(rig);
        UrlOpener.Handler = opened.Add;
        rig.Click(GameObject.Find("feedback" + Tapbar.TabMarker)!);
        // The same view serves the privacy policy, the third parties page and an address that
        // could not be opened; the tests tell them apart by its text.
        var view = rig.Title.parentsMenu!.GetComponentInChildren<FeedbackViewController>()!.PrivacyPolicyView!;

        rig.Click(GameObject.Find("parents.link.thirdparties")!);

        Assert.Empty(opened);
        Assert.True(view.ActiveSelf);
        Assert.Equal(ParentsCornerPages.Text("thirdparties", SystemLanguage.German), view.GetComponentInChildren<TextMesh>()!.Text);
        rig.Click(GameObject.Find("parents.privacy.back")!);
        Assert.False(view.ActiveSelf);
    }

    /// <summary>
    /// A null second value marks a link whose page lies inside the game. The mail address is
    /// expected without its "mailto:" prefix, as something a person can copy by hand.
    /// </summary>
    [Theory]
    [InlineData("parents.link.helpdesk", "help@seaglass-game.org")]
    [InlineData("parents.link.thirdparties", null)]
    public void AnAddressTheSystemCannotOpenIsShownOnScreenWithOneLogLine(string link, string? shown)
    {
        using var rig = new TitleRig();
        OpenCorner(rig);
        // Makes each launch report failure, as on a system without a mail program.
        UrlOpener.Launch = _ => false;
        rig.Click(GameObject.Find("feedback" + Tapbar.TabMarker)!);
        var view = rig.Title.parentsMenu!.GetComponentInChildren<FeedbackViewController>()!.PrivacyPolicyView!;

        rig.Click(GameObject.Find(link)!);

        Assert.True(view.ActiveSelf);
        var text = view.GetComponentInChildren<TextMesh>()!.Text;
        // Only lines that name UrlOpener are counted, so other log output of the title cannot
        // disturb the count.
        var lines = rig.LogText.ToString().Split('\n').Where(l => l.Contains("UrlOpener", StringComparison.Ordinal)).ToArray();
        if (shown is null)
        {
            // A local page needs no opener at all.
            Assert.Equal(ParentsCornerPages.Text("thirdparties", Localization.DefaultLanguage), text);
            Assert.Empty(lines);
            return;
        }
        Assert.Equal(shown, text);
        Assert.Single(lines);
    }

    [Fact]
    public void ThePrivacyPolicyIsShownInTheCornerUntilBack()
    {
        using var rig = new TitleRig(() => Localization.DefaultLanguage = SystemLanguage.Russian);
        OpenCorner(rig);
        rig.Click(GameObject.Find("feedback" + Tapbar.TabMarker)!);
        var view = rig.Title.parentsMenu!.GetComponentInChildren<FeedbackViewController>()!.PrivacyPolicyView!;
        Assert.False(view.ActiveSelf);

        rig.Click(GameObject.Find("parents.link.privacy")!);
        Assert.True(view.ActiveSelf);
        Assert.Equal(ParentsCornerPages.Text("privacy", SystemLanguage.Russian), view.GetComponentInChildren<TextMesh>()!.Text);
        rig.Click(GameObject.Find("parents.privacy.back")!);

        Assert.False(view.ActiveSelf);
    }

    [Fact]
    public void ASwitchShowsItsKnobOnTheRightWhenOn()
    {
        using var rig = new TitleRig();
        var title = OpenCorner(rig);
        rig.Click(GameObject.Find("settings" + Tapbar.TabMarker)!);
        var music = title.musicButton!;
        Assert.True(music.State);
        // On or off is read from the picture as well as from State: the knob's X is compared with
        // that of the switch itself.
        Assert.True(music.StateIndicator!.Transform.Position.X > music.Transform.Position.X);

        rig.Click(music.GameObject);
        // The click changes the state; half a second is then played so that the knob has reached
        // its side before its position is read.
        rig.RunFor(0.5);

        Assert.False(music.State);
        Assert.True(music.StateIndicator!.Transform.Position.X < music.Transform.Position.X);
        Assert.False(title.saveButton!.StateIndicator!.Transform.Position.X > title.saveButton.Transform.Position.X);
    }

    /// <summary>
    /// The sizes span window shapes from 4:3 (1.33) over 16:9 (1.78) to an ultra-wide 2.37, since
    /// fitting depends on the aspect ratio more than on the pixel count.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(2560, 1080)]
    public void TheTitleAndTheCornerFitTheWindow(int width, int height)
    {
        using var rig = new TitleRig(width: width, height: height);
        var title = rig.EnterTitle();
        rig.RunFor(2);
        var camera = Camera.Main!;
        var notice = EngineObject.FindObjectOfType<GDPRController>()!._root!.ScreenRect;
        var logo = GameObject.Find("title.logo")!.GetComponent<SpriteRenderer>()!.Bounds;
        // Screen Y grows upwards here, so the lower edge of the notice must not lie below the top
        // of the logo.
        Assert.True(notice.Y >= camera.WorldToScreenPoint(logo.Max).Y, "the privacy notice stays clear of the logo");
        // Half a pixel is allowed at the top for rounding.
        Assert.True(notice.Y + notice.Height <= height + 0.5f && notice.X >= 0f && notice.X + notice.Width <= width);
        foreach (var name in new[] { IntroUIController.ParentsButtonName, IntroScene.RiddleButtonName, IntroUIController.PlayButtonName })
        {
            // In viewport coordinates 0 is the left edge and 1 the right, whatever the window
            // size. Both ends of each button must lie between them.
            var bounds = GameObject.Find(name)!.GetComponent<SpriteRenderer>()!.Bounds;
            Assert.InRange(camera.WorldToViewportPoint(bounds.Min).X, 0f, 1f);
            Assert.InRange(camera.WorldToViewportPoint(bounds.Max).X, 0f, 1f);
        }
        var sand = GameObject.Find("sand")!.GetComponent<SpriteRenderer>()!.Bounds;
        // The sand has the opposite rule: it must reach or pass both edges, or a gap would show at
        // the side of a wide window.
        Assert.True(camera.WorldToViewportPoint(sand.Min).X <= 0f && camera.WorldToViewportPoint(sand.Max).X >= 1f);
        var panel = GameObject.Find("parents.panel")!.GetComponent<SpriteRenderer>()!;
        // The hidden corner waits above the window, so even its lower edge must be over 1.
        Assert.True(camera.WorldToViewportPoint(panel.Bounds.Min).Y > 1f, "the hidden corner stays out of view");

        // Calls the steps of the riddle's success directly, in the order appear and then solved,
        // to skip the gate and test the layout alone.
        title.ParentsViewWillAppear();
        title.ParentsRiddleDidSolveRiddle(true);
        rig.RunFor(0.5);
        var min = camera.WorldToViewportPoint(panel.Bounds.Min);
        var max = camera.WorldToViewportPoint(panel.Bounds.Max);
        // The lower edge may hang out by one per cent of the height; the other three sides get no
        // slack.
        Assert.True(min.X >= 0f && max.X <= 1f && min.Y >= -0.01f && max.Y <= 1f, $"corner at {min}..{max}");
        Assert.True(camera.WorldToScreenPoint(panel.Bounds.Max).Y <= notice.Y + 1f, "the corner stays clear of the privacy notice");
    }

    /// <summary>
    /// Goes through the real gate: the keypad is presented, the lowest accepted year is typed, and
    /// half a second lets the corner arrive. Visible is asserted here so that a failed gate is
    /// reported at once and not as a missing object later.
    /// </summary>
    internal static IntroUIController OpenCorner(TitleRig rig)
    {
        var title = rig.EnterTitle();
        title.PresentParentsView();
        rig.Type(rig.Keypad.LowestYear.ToString());
        rig.RunFor(0.5);
        Assert.True(title.Visible);
        return title;
    }

    private static void AssertLabelsIn(GameObject corner, SystemLanguage language)
    {
        // Labels with an empty key have no entry in the title texts and are passed over.
        foreach (var label in corner.GetComponentsInChildren<LocalizedLabel>().Where(l => l.key.Length > 0))
        {
            // A label draws through a TextMesh or a Text; the second is tried only when the first
            // is absent.
            var text = label.GetComponent<TextMesh>()?.Text ?? label.GetComponent<Text>()!.Content;
            Assert.Equal(TitleTexts.Get(label.key, language), text);
            // Equality alone would pass if both the table and the label were blank.
            Assert.NotEqual("", text.Trim());
        }
    }
}
