/*
 * Checks which element a pointer reaches, how a slider follows a drag, what the canvas puts in its
 * draw list and how text is measured. Several tests share one scene, a button with a label that is
 * partly covered by a panel, and tap at points chosen to fall on one, the other or both. Most feed
 * the pointer directly through CanvasFixture; one goes through scripted engine input to cover that
 * route too.
 */
using System.Numerics;

namespace Seaglass.Engine.Tests.UI;

public class CanvasInputTests
{
    /// <summary>
    /// The button spans x 150..250 and the cover x 210..310, both y 150..250. So x = 170 meets only
    /// the button and its label, x = 230 both panels, and x = 280 only the cover. The frame at the
    /// end runs before a test sends its first pointer state.
    /// </summary>
    private static (Button Button, Image Cover, List<string> Log) ButtonUnderCover(Engine engine)
    {
        var canvas = CanvasFixture.NewCanvas();
        var button = CanvasFixture.Panel(canvas, "button", new(200, 200), new(100, 100)).GameObject.AddComponent<Button>();
        var label = CanvasFixture.Element(button, "label", new(50, 50), new(80, 30)).GameObject.AddComponent<Text>();
        label.Content = "Go";
        var cover = CanvasFixture.Panel(canvas, "cover", new(260, 200), new(100, 100)); // later sibling: in front, overlaps x 210..250
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("click"));
        engine.RunFrame();
        return (button, cover, log);
    }

    [Fact]
    public void ClickReachesTheButtonThroughItsLabelButNotThroughABlockingElementInFront()
    {
        using var engine = Engine.CreateHeadless();
        var (button, _, log) = ButtonUnderCover(engine);

        // The label spans x 160..240 and y 185..215, so it lies in front here; the press must pass
        // from it up to its parent, the button.
        CanvasFixture.Press(engine, new(170, 200));
        Assert.True(button.IsPressed);
        Assert.True(engine.UI.IsPointerOverUI(0));
        // The release is a few pixels off the press but still on the button, which is enough for a
        // click.
        CanvasFixture.Release(engine, new(172, 201));
        Assert.Equal(new[] { "click" }, log);

        CanvasFixture.Tap(engine, new(230, 200)); // on the overlap: the cover takes it
        Assert.Single(log);
        Assert.True(engine.UI.IsPointerOverUI(0));
        Assert.Equal("cover", engine.UI.HitTest(new(230, 200))!.Name);

        CanvasFixture.Press(engine, new(170, 200));
        CanvasFixture.Release(engine, new(600, 600)); // let go off the button: no click
        Assert.Single(log);
        Assert.False(engine.UI.IsPointerOverUI(0));
    }

    [Fact]
    public void CanvasGroupThatDoesNotBlockLetsThePointerPassAndNonInteractableSwallowsIt()
    {
        using var engine = Engine.CreateHeadless();
        var (button, cover, log) = ButtonUnderCover(engine);
        var group = cover.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        // The same point that the cover took in the other test now reaches the button below it.
        CanvasFixture.Tap(engine, new(230, 200));
        Assert.Equal(new[] { "click" }, log);

        CanvasFixture.Tap(engine, new(280, 200)); // only the cover is here, and it lets rays through
        Assert.False(engine.UI.IsPointerOverUI(0));

        var outer = button.GameObject.AddComponent<CanvasGroup>();
        // A group that is not interactable stops the click but still blocks the pointer, unlike
        // one with BlocksRaycasts off.
        outer.Interactable = false;
        CanvasFixture.Tap(engine, new(170, 200));
        Assert.Single(log);
        Assert.True(engine.UI.IsPointerOverUI(0)); // still over a blocking element, so the world does not get it
    }

    [Fact]
    public void HigherSortingOrderCanvasIsInFront()
    {
        using var engine = Engine.CreateHeadless();
        var (_, _, log) = ButtonUnderCover(engine);
        var overlay = CanvasFixture.NewCanvas("overlay", order: 5);
        // Fills the 1280x720 screen, so with order 5 it takes the tap from the button's canvas at
        // order 0.
        CanvasFixture.Panel(overlay, "dim", new(640, 360), new(1280, 720));
        CanvasFixture.Tap(engine, new(170, 200));
        Assert.Empty(log);
        // The order is changed on a live canvas and must count at the next tap: -1 puts the
        // overlay behind.
        overlay.SortingOrder = -1;
        CanvasFixture.Tap(engine, new(170, 200));
        Assert.Single(log);
    }

    [Fact]
    public void SliderDragSetsWholeNumberValues()
    {
        using var engine = Engine.CreateHeadless();
        var canvas = CanvasFixture.NewCanvas();
        var bg = CanvasFixture.Panel(canvas, "slider", new(300, 100), new(200, 20)); // x 200..400
        var slider = bg.GameObject.AddComponent<Slider>();
        var fill = CanvasFixture.Element(bg, "fill", Vector2.Zero, Vector2.Zero);
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        engine.RunFrame();

        // (262 - 200) / 200 = 0.31, times 10 is 3.1, rounded to 3.
        CanvasFixture.Press(engine, new(262, 100)); // 0.31 of the way
        Assert.Equal(3f, slider.Value);
        // Only x counts while dragging: (335 - 200) / 200 * 10 = 6.75, rounded to 7. The y of 300
        // is far outside the 20 high bar.
        engine.UI.FeedPointer(0, new(335, 300), true); // drag keeps control off the slider
        engine.RunFrame();
        Assert.Equal(7f, slider.Value);
        // Beyond the right end the value is held at MaxValue.
        engine.UI.FeedPointer(0, new(900, 300), true);
        engine.RunFrame();
        Assert.Equal(10f, slider.Value);
        CanvasFixture.Release(engine, new(900, 300));
        engine.UI.FeedPointer(0, new(210, 300), true);
        engine.RunFrame();
        Assert.Equal(10f, slider.Value); // a press that began elsewhere does not drag it
        // One entry for each change; the release at the same place and the press outside the
        // slider add none.
        Assert.Equal(new[] { 3f, 7f, 10f }, seen);
        // At the maximum the fill reaches the right end of its parent, so its upper anchor is 1.
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
    }

    [Fact]
    public void DrawListIsBackToFrontWithGroupAlphaAndPressedTint()
    {
        using var engine = Engine.CreateHeadless();
        var (button, cover, _) = ButtonUnderCover(engine);
        button.GetComponent<Image>()!.SetSprite("sprites/ui", "play");
        var group = CanvasFixture.NewCanvas("top", 1).GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var half = CanvasFixture.Panel(group, "half", new(10, 10), new(20, 20));
        half.Color = new Color(1, 0, 0, 0.8f);
        var sub = half.GameObject.AddComponent<CanvasGroup>();
        sub.Alpha = 0.5f;
        var hidden = CanvasFixture.Panel(half, "hidden", new(10, 10), new(5, 5));
        hidden.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        // The frame inside Press also brings the draw list up to date, with the button held down
        // so that its tint shows. The small panel on the top canvas lies far from this point and
        // does not get in the way.
        CanvasFixture.Press(engine, new(170, 200));

        var list = engine.UI.DrawList;
        // Parents come before children, earlier siblings before later ones and lower canvases
        // before higher ones. The element whose group has alpha 0 is left out.
        Assert.Equal(new[] { "button", "label", "cover", "half" }, list.Select(i => i.Element.Name));
        Assert.Equal("play", list[0].SpriteName);
        Assert.Equal(button.PressedColor, list[0].Color);
        Assert.Equal(CanvasDrawKind.Text, list[1].Kind);
        Assert.Equal("Go", list[1].Text);
        Assert.Equal(new Rect(150, 150, 100, 100), list[0].ScreenRect);
        // Group alphas multiply down the tree with the element's own: 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.2f, list[3].Color.A, 4);
    }

    [Fact]
    public void TextMeasuresWrapsAndBestFits()
    {
        using var engine = Engine.CreateHeadless();
        var canvas = CanvasFixture.NewCanvas();
        var text = CanvasFixture.Element(canvas, "t", new(100, 100), new(100, 100)).GameObject.AddComponent<Text>();
        // The expected sizes imply 10 px a character and 24 px a line at size 20, that is 0.5 and
        // 1.2 times the font size.
        text.FontSize = 20;
        text.Content = "aaaa bbbb cccc";
        Assert.Equal(new Vector2(90, 48), text.PreferredSize); // "aaaa bbbb" on one line, "cccc" on the next
        text.Wrap = false;
        // Without wrapping, the 14 characters make one line of 14 * 10 = 140 px.
        Assert.Equal(new Vector2(140, 24), text.PreferredSize);
        text.BestFit = true;
        text.ResizeTextMaxSize = 40;
        // Unwrapped text must fit 100 px: size 14 needs 14 * 7 = 98, while size 15 would need 105.
        // The width decides here, not the maximum of 40.
        Assert.Equal(14, text.ResolvedFontSize);
    }

    [Fact]
    public void EngineInputDrivesTheCanvasForFingersAndMouse()
    {
        using var engine = Engine.CreateHeadless();
        var (_, _, log) = ButtonUnderCover(engine);
        // Each NextFrame opens the step for one RunFrame below: finger down, finger up, mouse
        // down, mouse up.
        engine.Input.Scripted.NextFrame().FingerDown(3, new(170, 200)).NextFrame().FingerUp(3)
            .NextFrame().MouseDown(new(180, 190)).NextFrame().MouseUp();
        engine.RunFrame();
        Assert.True(engine.UI.IsPointerOverUI(3));
        engine.RunFrame();
        Assert.Single(log);
        engine.RunFrame();
        Assert.True(engine.UI.IsPointerOverUI(UISystem.MousePointerId));
        // The lifted finger is no longer over the UI, although the mouse now is: the state is kept
        // for each pointer id.
        Assert.False(engine.UI.IsPointerOverUI(3));
        engine.RunFrame();
        Assert.Equal(2, log.Count);
    }
}
