/*
 * Checks the components that show, move or scale an object according to the screen. One group
 * reacts to the window's aspect ratio, which the tests set through the engine's width and height;
 * the other reacts to size class and density, which come from a FakeScreenMetrics installed before
 * the component wakes. Placed builds each component on an inactive object and activates it last,
 * so the engine and metrics have to be ready before it is called. The tests then read the
 * resulting position, scale or active state.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Layout;

using Seaglass.Engine;
using Seaglass.Game.Input;
using Override = Seaglass.Game.Input.ScaleByAspectRatio.Override;
using Ratio = Seaglass.Game.Input.ScaleByAspectRatio.AspectRatio;

public class LayoutAdapterTests
{
    /// <summary>
    /// Differs from the positions the tests assign, so an untouched position can be told from a
    /// changed one.
    /// </summary>
    private static readonly Vector3 Start = new(5f, 5f, 5f);

    /// <summary>Adds the component to an inactive object, sets it up, then activates the object so it wakes with its fields set.</summary>
    private static T Placed<T>(Action<T>? setup = null, bool sprite = false) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        go.Transform.LocalPosition = Start;
        // The renderer is added before the component, so it is already there when the component
        // wakes and looks for a sprite to scale.
        if (sprite) go.AddComponent<SpriteRenderer>();
        var c = go.AddComponent<T>();
        setup?.Invoke(c);
        go.SetActive(true);
        return c;
    }

    /// <summary>
    /// Only x is switched on. The 9s are decoys: if one reached the sprite, y would no longer be 1.
    /// </summary>
    private static Override ScaleX(Ratio ratio, float x) =>
        new() { aspectRatio = ratio, scaleOverrides = new() { x = true }, scale = new Vector3(x, 9f, 9f) };

    /// <summary>
    /// The adapters draw their limits differently. 1920 x 1200 is 1.6, which counts as a phone and
    /// gives factor 2, but AspectPosition leaves the object alone and ScaleByAspectRatio uses its
    /// iPhoneX entry. 1420 x 1000 is 1.42, not exactly 1.5, and is still taken as 3:2.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, true, false, false, "keep", Ratio.Ratio4by3, 3f)]
    [InlineData(2436, 1125, false, false, true, "keep", Ratio.iPhoneX, 1f)]
    [InlineData(1920, 1200, false, true, false, "keep", Ratio.iPhoneX, 2f)]
    [InlineData(2160, 1080, false, false, true, "keep", Ratio.iPhoneX, 1f)]
    [InlineData(1920, 1080, false, true, false, "16:9", Ratio.Ratio16by9, 2f)]
    [InlineData(960, 640, false, true, false, "3:2", Ratio.Ratio3by2, 2f)]
    [InlineData(1420, 1000, false, true, false, "3:2", Ratio.Ratio3by2, 2f)]
    public void AdaptersFollowTheScreenShape(int width, int height, bool iPad, bool iPhone, bool iPhoneX, string position, Ratio ratio, float factor)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width, ScreenHeight = height });

        Assert.Equal(iPad, Placed<ActiveOniPad>().GameObject.ActiveSelf);
        Assert.Equal(iPhone, Placed<ActiveOniPhone>().GameObject.ActiveSelf);
        Assert.Equal(iPhoneX, Placed<ActiveOniPhoneX>().GameObject.ActiveSelf);

        var moved = Placed<AspectPosition>(p =>
        {
            p.wide16to9LocalPos = new Vector3(16f, 9f, 0f);
            p.wide3to2LocalPos = new Vector3(3f, 2f, 0f);
        });
        // For "keep" neither position applies, so the object stays at Start.
        var expected = position switch { "16:9" => new Vector3(16f, 9f, 0f), "3:2" => new Vector3(3f, 2f, 0f), _ => Start };
        Assert.Equal(expected, moved.Transform.LocalPosition);

        var scaled = Placed<ScaleByAspectRatio>(s => s.overrides =
            [ScaleX(Ratio.Ratio4by3, 43f), ScaleX(Ratio.Ratio3by2, 32f), ScaleX(Ratio.Ratio16by9, 169f), ScaleX(Ratio.iPhoneX, 195f)], sprite: true);
        var wanted = ratio switch { Ratio.Ratio4by3 => 43f, Ratio.Ratio3by2 => 32f, Ratio.Ratio16by9 => 169f, _ => 195f };
        Assert.Equal(new Vector2(wanted, 1f), scaled.sprite!.Scale);

        var byClass = Placed<AspectRatioScale>(a =>
        {
            a.ModifyForIPad = 3f;
            a.ModifyForIPhone = 2f;
        });
        // The factor is 3 for the iPad shape and 2 for the phone shape. Screens of the iPhoneX
        // shape use neither field and keep scale 1.
        Assert.Equal(new Vector3(factor), byClass.Transform.LocalScale);
    }

    [Fact]
    public void HiddenObjectIsTestedAgainWhenActivatedAndScaleNeverCompounds()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = 2048, ScreenHeight = 1536 });
        var phone = Placed<ActiveOniPhone>();
        var scaled = Placed<AspectRatioScale>(a => a.ModifyForIPad = 2f);

        // The screen is 4:3, so the phone-only object hid itself on waking; switching it on runs
        // the test again and hides it again.
        phone.GameObject.SetActive(true);
        scaled.GameObject.SetActive(false);
        // The second activation must work from the original scale: the result is 2, where
        // multiplying the current scale would give 4.
        scaled.GameObject.SetActive(true);

        Assert.False(phone.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(2f), scaled.Transform.LocalScale);
    }

    [Fact]
    public void LaterOverridesOverwriteEarlierOnesComponentByComponentAndMovePosition()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = 1920, ScreenHeight = 1080 });

        var s = Placed<ScaleByAspectRatio>(c => c.overrides =
        [
            new() { aspectRatio = Ratio.Ratio16by9, scaleOverrides = new() { x = true, y = true }, scale = new Vector3(2f, 3f, 0f) },
            new() { aspectRatio = Ratio.Ratio16by9, scaleOverrides = new() { y = true }, scale = new Vector3(7f, 4f, 0f),
                positionOverrides = new() { x = true }, localPosition = true, position = new Vector3(-1f, 8f, 8f) },
            new() { aspectRatio = Ratio.Ratio4by3, scaleOverrides = new() { x = true }, scale = new Vector3(99f, 99f, 99f) },
        ], sprite: true);

        // The first entry sets x = 2 and y = 3, then the second overwrites y with 4; its x of 7 is
        // not switched on. The 4:3 entry does not match a 1920 x 1080 screen.
        Assert.Equal(new Vector2(2f, 4f), s.sprite!.Scale);
        // Only x of the position is switched on, so y and z stay at 5 and the 8s are ignored.
        Assert.Equal(Start with { X = -1f }, s.Transform.LocalPosition);
    }

    /// <summary>
    /// All items are Regular, so a Compact device matches none and chooses among all of them.
    /// Density 2.625 then takes the item for 2, the largest not above it, giving 20. Density 0.5
    /// lies below every item, so the scale stays 1.
    /// </summary>
    [Theory]
    [InlineData(ScreenClass.Compact, 2.625f, 20f)]
    [InlineData(ScreenClass.Regular, 2.625f, 20f)]
    [InlineData(ScreenClass.Regular, 1f, 10f)]
    [InlineData(ScreenClass.Compact, 0.5f, 1f)]
    public void ScaleByScreenFallsBackToAllItemsWhenNoneIsOfTheScreensClass(ScreenClass device, float density, float expected)
    {
        using var engine = Engine.CreateHeadless();
        // At 160 dpi, bucket 4 is read as Regular and bucket 2 as Compact; the density is passed
        // separately and does not affect the class.
        new FakeScreenMetrics(device == ScreenClass.Regular ? 4 : 2, 160, density).Install();

        var s = Placed<ScaleByScreen>(c => c.overrides =
        [
            new() { screenClass = ScreenClass.Regular, screenScale = 1f, scale = new Vector3(10f) },
            new() { screenClass = ScreenClass.Regular, screenScale = 2f, scale = new Vector3(20f) },
            new() { screenClass = ScreenClass.Regular, screenScale = 3f, scale = new Vector3(30f) },
        ], sprite: true);
        engine.RunFrame();

        Assert.Equal(new Vector2(expected), s.GetComponent<SpriteRenderer>()!.Scale);
    }

    /// <summary>
    /// An expected value of 0 means no item fits: at density 1.5 both 2 and 3 are too large, so the
    /// sprite keeps scale 1.
    /// </summary>
    [Theory]
    [InlineData(2.625f, new[] { 1f, 2f, 3f }, 2f)]
    [InlineData(1.5f, new[] { 2f, 3f }, 0f)]
    [InlineData(3f, new[] { 3f, 1f, 3f }, 3f)]
    public void ScaleByScreenScaleTakesTheLargestDensityNotAboveTheScreens(float density, float[] items, float expected)
    {
        using var engine = Engine.CreateHeadless();
        new FakeScreenMetrics(4, 160, density).Install();

        // The y scale carries the item's index, which shows which of two equal densities was
        // chosen. For 3, 1, 3 at density 3 the result is (3, 0), the first of the two.
        var s = Placed<ScaleByScreenScale>(c => c.overrides =
            items.Select((d, i) => new ScaleByScreenScale.Item { screenScale = d, scale = new Vector3(d, i, 1f) }).ToArray(), sprite: true);
        engine.RunFrame();

        var scale = s.GetComponent<SpriteRenderer>()!.Scale;
        if (expected == 0f) Assert.Equal(Vector2.One, scale);
        else Assert.Equal(new Vector2(expected, Array.IndexOf(items, expected)), scale);
    }

    [Theory]
    [InlineData(2160, 1080, 2f)]
    [InlineData(1920, 1080, 1f)]
    public void ScaleByScreenClassLetsTheLastMatchWin(int width, int height, float expected)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        // These metrics make the device Compact whatever the window size, so the two cases differ
        // only in aspect ratio.
        new FakeScreenMetrics(2, 480).Install();

        // At 2160 x 1080 the Compact entry and the iPhoneX entry both apply and the later one wins
        // with 2. The iPhoneX entry matches although its class is Regular and the device is
        // Compact. At 1920 x 1080 only the Compact entry applies.
        var s = Placed<ScaleByScreenClass>(c => c.overrides =
        [
            new() { screenClass = ScreenClass.Regular, scale = new Vector3(9f) },
            new() { screenClass = ScreenClass.Compact, scale = new Vector3(1f) },
            new() { screenClass = ScreenClass.Regular, iPhoneX = true, scale = new Vector3(2f) },
        ], sprite: true);
        engine.RunFrame();

        Assert.Equal(new Vector2(expected), s.GetComponent<SpriteRenderer>()!.Scale);
    }
}
