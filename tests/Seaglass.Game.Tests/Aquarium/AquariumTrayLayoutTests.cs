/*
 * Checks how the aquarium's tray is laid out on screen. Both tests open the aquarium through
 * AquariumVisit and look up its GameMenuView. The first projects renderer bounds with Viewport and
 * compares icons, band and button in screen fractions, while the second compares world Z directly,
 * a smaller Z being nearer the viewer.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.Trays;

public class AquariumTrayLayoutTests
{
    [Fact]
    public void OpenTrayShowsEveryIconInARowOnItsBandWithinTheMenuCameraAndClearOfTheButton()
    {
        using var visit = new AquariumVisit();
        visit.Visit(240);
        var tray = EngineObject.FindObjectOfType<GameMenuView>()!;
        var camera = GameObject.Find("menu.mainCamera")!.GetComponent<Camera>()!;
        Assert.True(tray.TrayShowing);

        var button = Viewport(camera, tray.TrayButton!.GetComponent<Renderer>()!.Bounds);
        var band = Viewport(camera, tray.Slider!.Transform.Find("slider.middle")!.GetComponent<Renderer>()!.Bounds);
        // Starts at the left screen edge, so the first icon may not be cut off there. Each icon's
        // right edge then becomes the limit for the next, which rules out overlap and requires
        // Items to run from left to right.
        var previousRight = 0f;
        foreach (var item in tray.Items)
        {
            var icon = Viewport(camera, item.Sprite!.Bounds);
            Assert.True(icon.Min.X >= previousRight && icon.Max.X < button.Min.X, $"{item.Name} at {icon.Min.X:0.00}..{icon.Max.X:0.00}");
            Assert.InRange(icon.Center.Y, band.Min.Y, band.Max.Y);
            Assert.InRange(icon.Max.Y, 0f, 1f);
            // Big enough to read and tap: at least a twentieth of the screen's height.
            Assert.True(icon.Max.Y - icon.Min.Y > 0.05f, $"{item.Name} is {icon.Max.Y - icon.Min.Y:0.000} high");
            previousRight = icon.Max.X;
        }
    }

    [Fact]
    public void ButtonIsDrawnInFrontOfItsRingAndTheBand()
    {
        using var visit = new AquariumVisit();
        visit.Visit(2);
        var tray = EngineObject.FindObjectOfType<GameMenuView>()!;
        var buttonZ = tray.TrayButton!.Transform.Position.Z;
        // The button is among its own child renderers and is left out, because its Z can't be
        // greater than itself.
        foreach (var r in tray.TrayButton.GetComponentsInChildren<Renderer>().Where(r => r.GameObject != tray.TrayButton))
            Assert.True(r.Transform.Position.Z > buttonZ, r.Name);
        Assert.All(tray.Slider!.GetComponentsInChildren<Renderer>(), r => Assert.True(r.Transform.Position.Z > buttonZ, r.Name));
    }

    /// <summary>
    /// Projects just the two extreme corners of the box, which is enough while the camera looks
    /// straight along Z. Results are fractions of the screen, 0 to 1 when visible.
    /// </summary>
    private static (Vector3 Min, Vector3 Max, Vector3 Center) Viewport(Camera camera, Bounds b)
    {
        var min = camera.WorldToViewportPoint(b.Min);
        var max = camera.WorldToViewportPoint(b.Max);
        return (min, max, (min + max) / 2f);
    }
}
