/*
 * Opens the tray and checks that icons outside the band between button and slider are fully
 * transparent and those well inside are opaque.
 */
namespace Seaglass.Game.Tests.FishTray;

using Seaglass.Engine;
using Seaglass.Game.Trays;
using Xunit;

public class TrayMaskTests
{
    [Fact]
    public void OpenTheTrayShowsItsIconsOnlyInsideItsBand()
    {
        using var visit = new TrayVisit();
        visit.Open();
        var left = visit.Tray.TrayButton!.Transform.Position.X + FishTrayView.MaskLeftInset;
        var right = visit.Tray.Slider!.Transform.Position.X + FishTrayView.MaskRightInset;
        var icons = visit.Tray.CurrentTray!.TrayIcons;
        float Alpha(FishTrayIcon i) => i.GetComponent<SpriteRenderer>()!.Color.A;

        // Judged by the icon's centre alone.
        var outside = icons.Where(i => i.Transform.Position.X > right || i.Transform.Position.X < left).ToList();
        // The whole icon plus the fade must fit: half width 40 and fade 20 need a centre over 60
        // from each edge. Icons in between join neither list.
        var inside = icons.Where(i => i.Transform.Position.X - i.HalfWidth - FishTrayView.MaskFade > left
            && i.Transform.Position.X + i.HalfWidth + FishTrayView.MaskFade < right).ToList();
        Assert.NotEmpty(outside);
        Assert.NotEmpty(inside);
        Assert.All(outside, i => Assert.Equal(0f, Alpha(i)));
        Assert.All(inside, i => Assert.Equal(1f, Alpha(i)));
    }
}
