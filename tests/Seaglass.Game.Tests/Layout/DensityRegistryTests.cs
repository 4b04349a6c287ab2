/*
 * Checks how a path such as Icons@2x/star is turned into a sprite for the current display density,
 * and what happens when the registry or the sprite is missing. Rig writes a registry file and four
 * small sprites into the content folder before the engine starts, then installs a fake density.
 * The tests then go either through HiDPISprite, which rescales the path first, or straight to
 * HiDPIRegistry, which takes the path as given.
 */
namespace Seaglass.Game.Tests.Layout;

using Seaglass.Engine;
using Seaglass.Game.Input;

public class DensityRegistryTests
{
    /// <summary>
    /// The tag Icons@2x is listed twice on purpose, with moon@2x only in the second entry. At 1x,
    /// star is listed bare and moon with its suffix, so both spellings are covered.
    /// </summary>
    private const string Registry = """
        {
          "resources": [
            { "Name": "Icons@1x", "AssetGUID": "a1", "Contents": ["star", "moon@1x"] },
            { "Name": "Icons@2x", "AssetGUID": "a2", "Contents": ["star@2x"] },
            { "Name": "Icons@2x", "AssetGUID": "a3", "Contents": ["moon@2x"] }
          ]
        }
        """;

    private static LayoutRig Rig(float density, string? registry = Registry) => new LayoutRig(content: root =>
    {
        // A null registry writes no file at all, which differs from a file with broken text. The
        // sprites below are written either way, so a failed lookup is down to the registry and not
        // to a missing image.
        if (registry is not null) File.WriteAllText(Directory.CreateDirectory(Path.Combine(root, "HiDPI")).FullName + "/HiDPI Registry.json", registry);
        foreach (var (tag, sprite) in new[] { ("Icons@1x", "star"), ("Icons@1x", "moon@1x"), ("Icons@2x", "star@2x"), ("Icons@2x", "moon@2x") })
        {
            var dir = Directory.CreateDirectory(Path.Combine(root, "HiDPI", "HiDPI_" + tag)).FullName;
            File.WriteAllText(Path.Combine(dir, sprite + ".svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"/>");
        }
    }).With(() => new FakeScreenMetrics(4, 160, density).Install());

    /// <summary>
    /// At density 1, Icons@2x/star becomes Icons@1x/star@1x and still finds the sprite listed as
    /// plain star, so a 1x lookup accepts a name with or without its suffix.
    /// </summary>
    [Theory]
    [InlineData(2f, "Icons@2x/star", "Icons@2x/star@2x", "star@2x")]
    [InlineData(1f, "Icons@2x/star", "Icons@1x/star@1x", "star")]
    [InlineData(1f, "Icons@2x/moon", "Icons@1x/moon@1x", "moon@1x")]
    public void PathIsLookedUpAtTheDeviceScale(float density, string path, string displayPath, string spriteName)
    {
        using var rig = Rig(density);

        var r = HiDPISprite.ScaledSpriteForPath(path, allowFallback: false);

        Assert.Equal(displayPath, r.displayScalePath);
        Assert.Equal(spriteName, r.sprite?.Name);
        Assert.False(r.isFallbackSprite);
    }

    [Theory]
    [InlineData("Icons@1x/star/extra")]
    [InlineData("Icons@1x")]
    [InlineData("Unknown@1x/star")]
    [InlineData("Icons@1x/comet")]
    [InlineData("")]
    public void MalformedOrUnlistedPathsFindNothing(string path)
    {
        using var rig = Rig(1f);

        Assert.Null(HiDPIRegistry.SharedInstance.SpriteFromPath(path));
    }

    [Fact]
    public void OnlyTheFirstHandleOfATagIsSearched()
    {
        using var rig = Rig(2f);

        Assert.NotNull(HiDPIRegistry.SharedInstance.SpriteFromPath("Icons@2x/star@2x"));
        // The file moon@2x exists on disk and is listed, but in the second Icons@2x entry, which
        // the search does not reach.
        Assert.Null(HiDPIRegistry.SharedInstance.SpriteFromPath("Icons@2x/moon@2x"));
    }

    [Fact]
    public void MissingVariantFallsBackToALowerScaleWithOneWarning()
    {
        using var rig = Rig(3f);
        var reference = HiDPISprite.FromPath("Icons@2x/star");

        Assert.Equal("star@2x", reference.name);
        // At density 3 the wanted star@3x does not exist, so the 2x sprite is returned and marked
        // as a fallback. Reading the reference's name above has already gone through the same
        // miss, yet the log holds one warning for both.
        var r = HiDPISprite.ScaledSpriteForPath("Icons@2x/star", allowFallback: true);
        Assert.True(r.isFallbackSprite);
        Assert.Equal(2f, r.scale);
        Assert.Equal("Icons@2x/star@2x", r.spritePath);
        var warning = Assert.Single(rig.Engine.Logger.Lines, l => l.Text.Contains("Could not load sprite variant")).Text;
        Assert.Contains("current display scale 3x, falling back to sprite: Icons@2x/star@2x\nCould not load sprite at path: Icons@3x/star@3x", warning);
        Assert.False(reference.ResourceAvailable);
    }

    [Fact]
    public void ReferenceThatFindsNothingWarnsOnceAndRetriesSilently()
    {
        using var rig = Rig(2f);
        var reference = HiDPISprite.FromPath("Icons@2x/comet");

        // A reference without a sprite answers with empty or zero values instead of throwing, and
        // these four reads share a single warning.
        Assert.Equal("", reference.name);
        Assert.Equal(0f, reference.pixelsPerUnit);
        Assert.Equal(0f, reference.rect.Width);
        Assert.Null((Sprite?)reference);

        var warning = Assert.Single(rig.Engine.Logger.Lines, l => l.Text.Contains("Could not load sprite variant")).Text;
        Assert.Contains("falling back to the sprite that was originally set in the HiDPIImage component: Icons@2x/comet", warning);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    public void MissingOrBrokenRegistryIsEmpty(string? registry)
    {
        using var rig = Rig(1f, registry);

        Assert.Null(HiDPISprite.SpriteFromPath("Icons@1x/star"));
        Assert.Equal(1f, HiDPIRegistry.SharedInstance.DeviceScale);
        // A missing file is normal and logs nothing; a file that does not parse logs one line.
        // Both leave an empty registry and a device scale of 1.
        Assert.Equal(registry is null ? 0 : 1, rig.Engine.Logger.Lines.Count(l => l.Text.Contains("density registry")));
    }
}
