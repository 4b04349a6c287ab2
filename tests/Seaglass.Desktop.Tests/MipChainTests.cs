using Seaglass.Desktop.Graphics;

namespace Seaglass.Desktop.Tests;

/// <summary>Mipmap levels made on the CPU: the layout the upload reads, and edges that keep their colour.</summary>
public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, new[] { 1, 1 })]
    [InlineData(4, 4, new[] { 4, 4, 2, 2, 1, 1 })]
    [InlineData(5, 3, new[] { 5, 3, 2, 1, 1, 1 })]
    [InlineData(1, 8, new[] { 1, 8, 1, 4, 1, 2, 1, 1 })]
    [InlineData(640, 360, new[] { 640, 360, 320, 180, 160, 90, 80, 45, 40, 22, 20, 11, 10, 5, 5, 2, 2, 1, 1, 1 })]
    public void LevelsHalveDownToOnePixelAndLieOneAfterAnother(int width, int height, int[] sizes)
    {
        var chain = MipChain.Build(new byte[width * height * 4], width, height);

        Assert.Equal(sizes.Length / 2, chain.Levels);
        var bytes = 0;
        for (var i = 0; i < sizes.Length; i += 2) bytes += sizes[i] * sizes[i + 1] * 4;
        Assert.Equal(bytes, chain.Data.Length);
    }

    [Fact]
    public void AHalfCoveredBlockKeepsItsColourAndAveragesItsCover()
    {
        // One opaque red pixel beside three clear black ones, and a block clear but for its bled colour.
        byte[] rgba =
        [
            255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 200, 0, 0, 0, 200, 0,
            0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 200, 0, 0, 0, 200, 0,
        ];

        var chain = MipChain.Build(rgba, 4, 2);

        Assert.Equal(new byte[] { 255, 0, 0, 64, 0, 0, 200, 0 }, chain.Data[32..40]);
        Assert.Equal(rgba, chain.Data[..32]);
    }
}
