/*
 * Checks how a SpriteViewCollection passes its Alpha on to its sprites and labels and switches its
 * object on or off, and how a Tapbar picks a start page and swaps pages on a tab click. Page
 * builds one page; Bar puts several pages and three tabs under one object, adds the Tapbar last
 * and runs a frame. The kind of transition comes from a preference, which the tests write before
 * calling Bar. Clicks then go through the rig at a tab's position, and the pages' active flags and
 * alpha show the result.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Layout;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;

public class ViewCollectionTests
{
    private static SpriteViewCollection Page(string name, Transform? parent = null, bool scroll = false)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent);
        // Starts away from x = 0 with distinct y and z, so a test can see that the tapbar resets x
        // alone.
        go.Transform.Position = new Vector3(7f, 1f, 2f);
        var art = new GameObject(name + ".art");
        art.Transform.SetParent(go.Transform);
        art.AddComponent<SpriteRenderer>().SetSprite(SpriteCollection.Load(LayoutRig.ButtonSprites)!, "button_up");
        new GameObject(name + ".label").Transform.SetParent(go.Transform);
        var label = go.Transform.Find(name + ".label")!.GameObject;
        label.AddComponent<TextMesh>().Text = "hello";
        label.AddComponent<ColorTextMesh>();
        if (scroll) go.AddComponent<SpriteScrollArea>();
        // Comes last so that the sprite, the label and any scroll area are already in place for it
        // to find.
        return go.AddComponent<SpriteViewCollection>();
    }

    [Fact]
    public void AlphaAboveZeroKeepsThePageOnAndMeasuresItsScrollArea()
    {
        using var rig = new LayoutRig();
        var page = Page("info.collection", scroll: true);
        rig.Frame();
        var area = page.GetComponent<SpriteScrollArea>()!;
        var length = area.MeasureContentLength();
        Assert.True(length >= 1f);
        Assert.Equal(length, area.ContentLength);
        Assert.Equal(1f, page.Sprites[0].Color.A);

        // A real measurement is at least 1 here, so -1 marks the length as stale. Finding the
        // measured length again proves that setting Alpha measured the area.
        area.ContentLength = -1f;
        // Even an alpha too small to see keeps the page active; only zero turns it off.
        page.Alpha = 0.0001f;
        Assert.True(page.GameObject.ActiveSelf);
        Assert.Equal(length, area.ContentLength);
        Assert.Equal(0.0001f, page.Labels[0].Color.A);
        Assert.Equal(0.0001f, page.ColorTextMeshes[0].Color.A);

        // At zero the colours are still written, but the page goes inactive and the -1 stays, so
        // nothing was measured.
        area.ContentLength = -1f;
        page.Alpha = 0f;
        rig.Frame();
        Assert.False(page.GameObject.ActiveSelf);
        Assert.Equal(-1f, area.ContentLength);
        Assert.Equal(0f, page.Sprites[0].Color.A);
    }

    /// <summary>
    /// The three tabs are the same whatever pages are asked for. "info.tap" opens
    /// "info.collection", matched by the part before the dot, while plain "tap" has no page to
    /// open.
    /// </summary>
    private static (Tapbar Bar, Dictionary<string, SpriteViewCollection> Pages, Dictionary<string, BetterSpriteButton> Tabs) Bar(
        LayoutRig rig, params string[] pages)
    {
        var bar = new GameObject("tapbar");
        var byName = pages.ToDictionary(p => p, p => Page(p, bar.Transform));
        var tabs = new Dictionary<string, BetterSpriteButton>();
        var x = -3f;
        foreach (var tab in new[] { "info.tap", "play.tap", "tap" })
        {
            tabs[tab] = rig.Button(tab, new Vector3(x, -3f, 0f), b => b.targetScale = 1f, bar.Transform);
            x += 3f;
        }
        // Added once the pages and tabs are its children; the frame after it completes the
        // start-up before a test clicks.
        var tapbar = bar.AddComponent<Tapbar>();
        rig.Frame();
        return (tapbar, byName, tabs);
    }

    [Fact]
    public void StartPageIsTheLastWhoseNameContainsPlayAndPagesMoveToXZero()
    {
        using var rig = new LayoutRig();
        // "replay.collection" also contains "play" and comes later, so it wins over
        // "play.collection". The order of these names decides the outcome.
        var (bar, pages, _) = Bar(rig, "play.collection", "replay.collection", "info.collection");

        Assert.Same(pages["replay.collection"], bar._activeCollection!.collection);
        Assert.True(pages["replay.collection"].GameObject.ActiveSelf);
        Assert.False(pages["play.collection"].GameObject.ActiveSelf);
        Assert.False(pages["info.collection"].GameObject.ActiveSelf);
        // Each page was built at (7, 1, 2), so y and z must survive the move.
        Assert.All(pages.Values, p => Assert.Equal(new Vector3(0f, 1f, 2f), p.Transform.Position));
    }

    [Fact]
    public void TabShowsItsPageAtOnceWithNoneAndAnUnwiredTabDoesNothing()
    {
        using var rig = new LayoutRig();
        Prefs.SetString(PrefKeys.ParentsCornerTabTransitionAnimation, "None");
        var (bar, pages, tabs) = Bar(rig, "play.collection", "info.collection");

        rig.Click(tabs["info.tap"].Transform.Position);
        Assert.True(pages["info.collection"].GameObject.ActiveSelf);
        Assert.Equal(1f, pages["info.collection"].Alpha);
        Assert.False(pages["play.collection"].GameObject.ActiveSelf);

        rig.Engine.RunSeconds(0.4);
        rig.Click(tabs["tap"].Transform.Position);
        Assert.True(pages["info.collection"].GameObject.ActiveSelf);
        // The field still holds the start page although the info page is showing, so it does not
        // tell which page is visible.
        Assert.Same(pages["play.collection"], bar._activeCollection!.collection);
    }

    [Fact]
    public void FadeCrossesOverHalfASecondWithBothPagesOnMeanwhile()
    {
        using var rig = new LayoutRig();
        Prefs.SetString(PrefKeys.ParentsCornerTabTransitionAnimation, "Fade");
        var (_, pages, tabs) = Bar(rig, "play.collection", "info.collection");
        var info = pages["info.collection"];
        var play = pages["play.collection"];

        rig.Click(tabs["info.tap"].Transform.Position);
        // Halfway through the 0.5 s fade both pages must be active, with the outgoing one partly
        // transparent. The next 0.4 s bring the total to 0.65 s, past the end.
        rig.Engine.RunSeconds(0.25);
        Assert.True(info.GameObject.ActiveSelf && play.GameObject.ActiveSelf);
        Assert.InRange(play.Alpha, 0.01f, 0.99f);

        rig.Engine.RunSeconds(0.4);
        Assert.Equal(1f, info.Alpha);
        Assert.False(play.GameObject.ActiveSelf);

        // Clicking the tab of the page already shown must not fade that page out or bring the
        // other one back.
        rig.Click(tabs["info.tap"].Transform.Position);
        rig.Engine.RunSeconds(0.6);
        Assert.Equal(1f, info.Alpha);
        Assert.False(play.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Slide")]
    public void UnknownTransitionMakesTabsDoNothing(string mode)
    {
        using var rig = new LayoutRig();
        // The first case leaves the preference unset, the second stores a value that names no
        // transition; both must leave the start page up.
        if (mode.Length > 0) Prefs.SetString(PrefKeys.ParentsCornerTabTransitionAnimation, mode);
        var (_, pages, tabs) = Bar(rig, "play.collection", "info.collection");

        rig.Click(tabs["info.tap"].Transform.Position);
        // Longer than the half-second fade, so a transition started by mistake would have finished
        // and would show.
        rig.Engine.RunSeconds(0.6);

        Assert.True(pages["play.collection"].GameObject.ActiveSelf);
        Assert.False(pages["info.collection"].GameObject.ActiveSelf);
    }
}
