using System.Numerics;
using Raylib_cs;

namespace Seaglass.Desktop.Tests;

using Seaglass.Desktop.Graphics;

/// <summary>
/// A drawing too big for one frame's upload time arrives a band of rows at a time over several frames, and ends up the
/// same texture, every mipmap level of it, as one uploaded whole; asked for before it is finished, it is finished at once.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class StagedUploadTests
{
    // The octopus board's den: a big drawing the board's spinner uploads ahead.
    private static readonly string Den = Path.Combine(DesktopProcess.ContentRoot, "puzzles", "octopus", "backgrounds", "den.svg");

    [DisplayFact]
    public void ABigDrawingArrivesOverSeveralFramesAndEqualsOneUploadedWhole() => InWindow(expected =>
    {
        using var staged = new TextureCache();
        StartStaging(staged);
        var frames = 1;
        for (; staged.PendingCount > 0 && frames < 100_000; frames++) staged.UploadReady(budgetMilliseconds: 0);
        Assert.True(frames > 100, $"it arrived in {frames} frames");
        Assert.False(staged.Staging);
        Assert.Equal(expected, Samples(staged.Svg(Den, 1)));
    });

    [DisplayFact]
    public void ADrawingNeededBeforeItArrivedIsFinishedAtOnceAndOneLetGoOfIsDropped() => InWindow(expected =>
    {
        using var cache = new TextureCache();
        StartStaging(cache);
        Assert.Equal(expected, Samples(cache.Svg(Den, 1)));
        Assert.False(cache.Staging);
        Assert.Equal(0, cache.PendingCount);

        using var dropped = new TextureCache();
        StartStaging(dropped);
        dropped.Release(new HashSet<string>());
        Assert.False(dropped.Staging);
        Assert.Equal(0, dropped.PendingCount);
        Assert.Equal(expected, Samples(dropped.Svg(Den, 1)));
    });

    /// <summary>Runs the test in a small window, given what the drawing looks like uploaded whole.</summary>
    private static void InWindow(Action<byte[]> test)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(480, 240, "staged upload");
        try
        {
            using var whole = new TextureCache();
            test(Samples(whole.Svg(Den, 1)));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Frames with no time to spare pass the drawing over until it has waited its turn; then its storage is made and
    /// its rows start to arrive.
    /// </summary>
    private static void StartStaging(TextureCache cache)
    {
        cache.Prefetch(Den, 1);
        while (!cache.HasReady) Thread.Sleep(1);
        for (var i = 0; i < TextureCache.PassOverFrames; i++)
        {
            cache.UploadReady(budgetMilliseconds: 0);
            Assert.False(cache.Staging, $"begun after {i + 1} frames");
        }
        cache.UploadReady(budgetMilliseconds: 0);
        Assert.True(cache.Staging);
    }

    /// <summary>The texture drawn at full size and at an eighth (filtered from a smaller mipmap level), read back.</summary>
    private static byte[] Samples(GpuTexture texture)
    {
        var target = Raylib.LoadRenderTexture(480, 240);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        // Level 0 where water meets sand: the bottom left of the drawing, texel for texel.
        Raylib.DrawTexturePro(texture.Texture, new Rectangle(0, texture.Height - 120, 240, 120), new Rectangle(0, 0, 240, 120), Vector2.Zero, 0f, Color.White);
        Raylib.DrawTexturePro(texture.Texture, source, new Rectangle(0, 120, texture.Width / 8f, texture.Height / 8f), Vector2.Zero, 0f, Color.White);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        var bytes = new byte[image.Width * image.Height * 4];
        unsafe
        {
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
        }
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        Assert.Contains(bytes, b => b is > 0 and < 255);
        return bytes;
    }
}
