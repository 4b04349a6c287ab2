/*
 * Checks how the title adapts to density, size class and screen shape. The Title helper sets
 * density and size class before the game starts, while the shape test passes width and height to
 * the rig directly. After half a second the tests read sprite names, scales and positions from the
 * built scene. Size class and density are separate inputs, so the tables vary them independently.
 */
namespace Seaglass.Game.Tests.Title;

using Seaglass.Engine;
using Seaglass.Game.Input;
using Seaglass.Game.Title;

/// <summary>The title takes the screen's density and size class from the host, as a window reports them.</summary>
public class TitleScreenFitTests
{
    /// <summary>
    /// The values are set in the rig's callback, before Game.StartMain, so the title is built with
    /// them. A null largeScreen leaves the metrics source as it was, and the caller disposes the
    /// returned rig.
    /// </summary>
    private static TitleRig Title(float dpi, bool? largeScreen)
    {
        var rig = new TitleRig(() =>
        {
            Engine.Current.Screen.Dpi = dpi;
            if (largeScreen is { } large) ScreenMetricsSource.Current = new DesktopScreenMetricsSource(large);
        });
        rig.EnterTitle();
        rig.RunFor(0.5);
        return rig;
    }

    /// <summary>
    /// The canvas factor is the density over 96, so 288 gives 3, while the sprites stop at the 2x
    /// collection.
    /// </summary>
    [Theory]
    [InlineData(96f, "HiDPI/HiDPI_Title@1x", "notice", 1f)]
    [InlineData(192f, "HiDPI/HiDPI_Title@2x", "notice@2x", 2f)]
    [InlineData(288f, "HiDPI/HiDPI_Title@2x", "notice@2x", 3f)]
    public void TheNoticeIsDrawnFromTheDensityRegistryOnACanvasOfTheScreensDensity(float dpi, string collection, string sprite, float factor)
    {
        using var rig = Title(dpi, null);
        var panel = GameObject.Find(PrivacyNoticeBuilder.PanelName)!;
        var image = panel.GetComponent<Image>()!;
        Assert.Equal((collection, sprite), (image.SpriteCollection, image.SpriteName));
        Assert.NotNull(Resources.Load<SpriteCollection>(image.SpriteCollection!)!.GetSprite(image.SpriteName));
        Assert.Equal(factor, panel.GetComponentInParent<HiDPICanvasScaler>()!.ScaleFactor);
        // Only the 3x screen falls back, to the 2x variant.
        Assert.Equal(dpi > 200f, rig.LogText.ToString().Contains("Could not load sprite variant"));
    }

    /// <summary>
    /// Without a given size class, 96 dpi gets the large-screen sizes and 192 dpi the small-screen
    /// ones. The parents' button follows density alone: 1 at 96 and 1.15 at 192, whatever the
    /// class.
    /// </summary>
    [Theory]
    [InlineData(96f, null, 1f, 1f, 1f)]
    [InlineData(96f, false, 1.2f, 0.9f, 1f)]
    [InlineData(192f, null, 1.2f, 0.9f, 1.15f)]
    [InlineData(192f, true, 1f, 1f, 1.15f)]
    public void TheTitleSizesItsButtonsAndLogoByScreenClassAndDensity(float dpi, bool? largeScreen, float play, float logo, float parents)
    {
        using var rig = Title(dpi, largeScreen);
        float Scale(string name) => GameObject.Find(name)!.GetComponent<SpriteRenderer>()!.Scale.X;
        // The 3 is the number of decimal places compared, here and in the checks below.
        Assert.Equal(play, Scale(IntroUIController.PlayButtonName), 3);
        Assert.Equal(logo, Scale("title.logo"), 3);
        Assert.Equal(parents, Scale(IntroUIController.ParentsButtonName), 3);
    }

    // (shell, crab, gull) shown, the crab's x, and the 4:3 sizes of the sun and the logo.
    [Theory]
    [InlineData(2048, 1536, true, false, false, -260f, 0.85f, 1.08f)]
    [InlineData(1600, 900, false, true, false, -300f, 1f, 1.2f)]
    [InlineData(1440, 960, false, true, false, -225f, 1f, 1.2f)]
    [InlineData(1430, 1000, false, true, false, -225f, 1f, 1.2f)]
    [InlineData(1920, 1200, false, true, false, -260f, 1f, 1.2f)]
    [InlineData(2436, 1125, false, false, true, -260f, 1f, 1.2f)]
    [InlineData(1680, 720, false, false, true, -260f, 1f, 1.2f)]
    public void EachScreenShapeGetsTheCreatureThatFitsBesideTheButtons(int width, int height, bool shell, bool crab, bool gull,
        float crabX, float sun, float logo)
    {
        // In these cases width over height decides the creature: 1.33 shows the shell, 1.43 to
        // 1.78 the crab, and 2.17 or more the gull.
        using var rig = new TitleRig(width: width, height: height);
        rig.EnterTitle();
        rig.RunFor(0.5);
        var title = GameObject.Find(IntroScene.TitleMenuName)!.Transform;
        bool Shown(string name) => title.Find(name)!.GameObject.ActiveSelf;
        Assert.Equal((shell, crab, gull), (Shown(TitleScreenFit.ShellName), Shown(TitleScreenFit.CrabName), Shown(TitleScreenFit.GullName)));
        // The crab's place is checked even where it is hidden; 2048 by 1536 shows the shell, yet
        // expects the crab at -260.
        Assert.Equal(crabX, title.Find(TitleScreenFit.CrabName)!.LocalPosition.X, 3);
        Assert.Equal(sun, title.Find("sun")!.GetComponent<SpriteRenderer>()!.Scale.X, 3);
        // The logo's shape size is on its transform, apart from the renderer scale that the size
        // class sets, so both can apply.
        Assert.Equal(logo, title.Find("title.logo")!.LocalScale.X, 3);
        // The hidden creatures need a sprite too, not just the one shown.
        foreach (var name in new[] { TitleScreenFit.ShellName, TitleScreenFit.CrabName, TitleScreenFit.GullName })
            Assert.NotNull(title.Find(name)!.GetComponent<SpriteRenderer>()!.Sprite);

        // Shown again (the corner closing over the title), the shapes hold and the logo does not shrink twice.
        title.GameObject.SetActive(false);
        title.GameObject.SetActive(true);
        Assert.Equal((shell, crab, gull), (Shown(TitleScreenFit.ShellName), Shown(TitleScreenFit.CrabName), Shown(TitleScreenFit.GullName)));
        Assert.Equal(logo, title.Find("title.logo")!.LocalScale.X, 3);
    }
}
