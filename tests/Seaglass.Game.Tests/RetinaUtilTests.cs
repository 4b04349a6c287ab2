/*
 * Checks where RetinaUtil draws the line for high definition and that its answers are logged once
 * per engine, using headless engines of chosen screen widths.
 */
namespace Seaglass.Game.Tests;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class RetinaUtilTests
{
    /// <summary>
    /// The limit is exclusive: 1400 is not high definition and 1401 is.
    /// </summary>
    [Theory]
    [InlineData(1280, false)]
    [InlineData(1400, false)]
    [InlineData(1401, true)]
    [InlineData(1536, true)]
    [InlineData(2048, true)]
    public void HighDefinitionMeansWiderThan1400(int width, bool hd)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = width });
        Assert.Equal(hd, RetinaUtil.IsHD());
    }

    [Fact]
    public void FirstUseLogsQualityThenTheWidthTestOnce()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ScreenWidth = 2048 });

        RetinaUtil.IsHD();
        RetinaUtil.IsHD();

        Assert.Equal(RetinaUtil.Quality.High, RetinaUtil.GetQuality());
        var lines = engine.Logger.Lines.Where(l => l.Text.StartsWith("# RetinaUtil.", StringComparison.Ordinal)).Select(l => l.Text);
        // Repeated calls add no lines, and quality is logged before the width test.
        Assert.Equal(["# RetinaUtil.GetQuality() = High", "# RetinaUtil.IsHD() = True"], lines);
    }
}
