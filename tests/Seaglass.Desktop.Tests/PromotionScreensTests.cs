/*
 * Serves a promotion's configuration and pictures from a local server, lets the title load them,
 * and reads the window's pixels to prove that they are what is drawn. Picture makes each image in
 * one plain colour, Shot runs frames and samples the middle of an on-screen image, and Near
 * compares the two with some tolerance. The server has to be up and the configuration address set
 * before the title loads, and the stamp is sampled before the interstitial covers the title.
 */
namespace Seaglass.Desktop.Tests;

using Raylib_cs;
using SkiaSharp;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Tests.Title;
using Seaglass.Game.Title;

/// <summary>
/// The title's promotion in a real window, configured from a loopback server that serves a PNG stamp and a JPEG
/// banner: both are decoded by the desktop and drawn in place of the game's own art. The screens are saved under
/// TestResults/screens/promotion/.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class PromotionScreensTests
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// Two clearly different colours, so a stamp and banner drawn in each other's place would fail.
    /// </summary>
    private static readonly SKColor s_stampColour = new(232, 96, 72);
    private static readonly SKColor s_bannerColour = new(40, 170, 160);

    [DisplayFact]
    public void TheServedStampAndBannerAreDrawnFromTheirPixels()
    {
        var folder = Path.Combine(WindowShots.Root(), "promotion");
        Directory.CreateDirectory(folder);
        using var server = new PromotionServer();
        // The pictures are served first because the addresses returned here are written into the
        // configuration below.
        var stamp = server.Serve("stamp.png", Picture(150, 166, s_stampColour, SKEncodedImageFormat.Png));
        var banner = server.Serve("banner.jpg", Picture(640, 360, s_bannerColour, SKEncodedImageFormat.Jpeg));
        // With two dollar signs only doubled braces are filled in, so the JSON's own single braces
        // stay as they are.
        var config = server.Serve("promo.json", $$"""
            {
              "video": { "url": { "en": "https://media.example.org/v.mp4" } },
              "stamp-image-url": { "base": "{{stamp}}" },
              "video-banner-url": { "base": "{{banner}}" },
              "play-store-url": "https://store.example.org/seaglass",
              "stamp-active": true,
              "interstitial-active": false
            }
            """);
        var data = Path.Combine(Path.GetTempPath(), "seaglass-promotion-" + Guid.NewGuid().ToString("N"));
        var (engine, renderer) = WindowShots.Open(Width, Height, data, "Seaglass promotion");
        try
        {
            // Set before a scene loads, so the promotion finds the local configuration when it
            // starts.
            LinkSettings.Current = LinkSettings.Current with { PromotionConfigURL = config };
            Seaglass.Game.SeaglassGame.Register(engine);
            GDPRController.gdprShowCount = 1;
            DevStart.Scene = GameScene.STARTSCREEN.id;
            engine.Scenes.LoadScene(Seaglass.Game.SeaglassGame.FirstScene);
            engine.RunFrame(WindowShots.Step);
            engine.Scenes.LoadScene(GameScene.STARTSCREEN.id);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            PromotionController? promotion = null;
            // The limit is wall-clock time because the download doesn't follow the engine's fixed
            // steps; the short sleep leaves the server's threads time to answer. The pattern also
            // holds while no controller exists yet.
            while ((promotion = EngineObject.FindObjectOfType<PromotionController>()) is not { Evaluated: true } && clock.Elapsed < TimeSpan.FromSeconds(15))
            {
                engine.RunFrame(WindowShots.Step);
                Thread.Sleep(1);
            }
            // The message carries the whole log, since a timeout alone wouldn't tell which
            // download or decoding step stopped.
            Assert.True(promotion?.Evaluated, "the promotion was not evaluated:\n" + string.Join("\n", engine.Logger.Lines.Select(l => l.Text)));
            Assert.NotNull(promotion!.postmark!.Sprite);

            // Ninety frames let the title settle before the stamp is sampled.
            var onStamp = Shot(engine, renderer, 90, Path.Combine(folder, "stamp.png"), promotion.postmark);
            promotion.OpenInterstitial();
            var onBanner = Shot(engine, renderer, 30, Path.Combine(folder, "interstitial.png"), promotion.videoInterstitial!.banner!);

            promotion.CloseInterstitial();
            engine.RunSeconds(0.5);

            Near(s_stampColour, onStamp);
            // The interstitial's card lies over a dimmed title; its banner is drawn at full strength.
            Near(s_bannerColour, onBanner);
            // No log line may report on a picture with this text, even if the sampled colours
            // happen to match.
            Assert.DoesNotContain(engine.Logger.Lines, l => l.Text.Contains("# PromotionController: picture", StringComparison.Ordinal));
        }
        finally
        {
            WindowShots.Close(engine, renderer, data);
        }
    }

    /// <summary>Runs frames, draws and saves the last one, and gives the window's colour at the middle of the image.</summary>
    private static (byte R, byte G, byte B) Shot(Engine engine, Seaglass.Desktop.Graphics.FrameRenderer renderer, int frames, string file, Seaglass.Engine.Image at)
    {
        (byte R, byte G, byte B) colour = default;
        // The sample is taken inside the callback, while the finished frame can still be read
        // back; colour is captured and handed out afterwards.
        WindowShots.Frames(engine, renderer, Width, Height, frames, () =>
        {
            WindowShots.Save(file);
            var r = at.RectTransform.ScreenRect;
            var image = Raylib.LoadImageFromScreen();
            try
            {
                // ScreenRect counts y from the bottom and the image from the top. A rectangle at
                // (100, 500) of 150 by 166 is sampled at x = 175 and y = 720 - 500 - 83 = 137.
                var c = Raylib.GetImageColor(image, (int)(r.X + r.Width / 2), (int)(Height - r.Y - r.Height / 2));
                colour = (c.R, c.G, c.B);
            }
            finally
            {
                // The image lives in native memory that the garbage collector doesn't free.
                Raylib.UnloadImage(image);
            }
        });
        return colour;
    }

    /// <summary>
    /// Eight steps a channel leave room for JPEG loss and scaling: a red of 232 passes from 224 to
    /// 240.
    /// </summary>
    private static void Near(SKColor want, (byte R, byte G, byte B) got) =>
        Assert.True(Math.Abs(want.Red - got.R) <= 8 && Math.Abs(want.Green - got.G) <= 8 && Math.Abs(want.Blue - got.B) <= 8,
            $"expected about {want}, the window shows ({got.R}, {got.G}, {got.B})");

    /// <summary>A picture of one colour inside a white rim and with a white disc off its middle, encoded as asked.</summary>
    private static byte[] Picture(int width, int height, SKColor colour, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height);
        // The canvas is disposed at the end of this block, so the drawing is done before the
        // bitmap becomes an image.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            using var fill = new SKPaint { Color = colour, IsAntialias = true };
            canvas.DrawRoundRect(new SKRect(8, 8, width - 8, height - 8), 14, 14, fill);
            using var disc = new SKPaint { Color = SKColors.White, IsAntialias = true };
            // The disc must stay clear of the middle, where Shot samples. In the 150 by 166 stamp
            // it is centred at (45, 49.8) with radius 18, about 45 pixels from the middle at (75,
            // 83).
            canvas.DrawCircle(width * 0.3f, height * 0.3f, Math.Min(width, height) * 0.12f, disc);
        }
        using var image = SKImage.FromBitmap(bitmap);
        // The quality of 92 matters for the JPEG, whose colours shift slightly; PNG is lossless.
        using var encoded = image.Encode(format, 92);
        return encoded.ToArray();
    }
}
