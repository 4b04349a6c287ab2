/*
 * Follows the title's promotion from its configuration address to the stamp, the interstitial, the
 * corner video and the web view. Configure puts the address into the link settings during the
 * rig's setup, and Enter then loads the start screen and returns the controller with a list that
 * keeps filling with its events. Tests wait for Evaluated before they look at the outcome, and run
 * about a second more where the stamp has to move. A stamp at anchored position zero is shown;
 * anywhere else it is hidden. The event "finished" marks that no interstitial is left to wait for.
 */
namespace Seaglass.Game.Tests.Title;

using System.Globalization;
using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Title;

/// <summary>The shipped title's promotion, configured from a loopback server the test starts.</summary>
public class PromotionTests
{
    private const string Store = "https://store.example.org/seaglass";
    private const string Promo = "https://promo.example.org/page";

    /// <summary>
    /// The video, corner and pictures arguments are pasted in as raw JSON. So video must be a whole
    /// object, corner a comma-separated list of quoted addresses, and pictures whole entries that
    /// end in their own comma, because "video" follows them. An empty corner leaves the
    /// "corner-video" entry out altogether.
    /// </summary>
    private static string Config(bool stamp = true, bool interstitial = true, string video = """{ "en": "https://media.example.org/v.mp4" }""",
        string corner = "", string store = Store, string pictures = "") => $$"""
        {
          {{pictures}}
          "video": { "url": {{video}} },
          {{(corner.Length > 0 ? $"\"corner-video\": {{ \"video-urls\": {{ \"base\": [{corner}] }} }}," : "")}}
          "play-store-url": "{{store}}",
          "promotion-url": "{{Promo}}",
          "stamp-active": {{(stamp ? "true" : "false")}},
          "interstitial-active": {{(interstitial ? "true" : "false")}}
        }
        """;

    [Fact]
    public void WithoutAConfigurationNothingShowsAndTheEvaluationEndsAtOnce()
    {
        using var rig = new TitleRig();
        var (promotion, events) = Enter(rig);

        Assert.True(rig.RunUntil(() => promotion.Evaluated));
        rig.RunFor(1.2);

        Assert.Equal(["evaluate", "finished"], events);
        Assert.False(promotion.videoInterstitial!.GameObject.ActiveSelf);
        Assert.NotEqual(Vector2.Zero, Stamp(promotion).AnchoredPosition);
        // Having no configuration is a normal state, not a failed load, so the log must not
        // complain about JSON.
        Assert.DoesNotContain("JSON", rig.LogText.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AServedConfigurationShowsTheStampAndTheInterstitialUntilItIsClosed()
    {
        using var server = new PromotionServer();
        using var rig = new TitleRig(() => Configure(server.Serve("promo.json", Config())));
        var (promotion, events) = Enter(rig);

        Assert.True(rig.RunUntil(() => promotion.Evaluated));
        rig.RunFor(1.2);
        Assert.Equal(Vector2.Zero, Stamp(promotion).AnchoredPosition);
        Assert.True(promotion.videoInterstitial!.GameObject.ActiveSelf);
        Assert.True(promotion.mediaPlayer!.IsPlaying);
        Assert.False(((ZelvoUIHandler)promotion.uiHandler!).playButton!.ActiveSelf);
        // The evaluation is over, but "finished" is held back while the interstitial is open;
        // CloseInterstitial below brings it. The play button is hidden for the same span.
        Assert.Equal(["evaluate"], events);

        promotion.CloseInterstitial();
        rig.RunFor(0.5);

        Assert.Equal(["evaluate", "finished"], events);
        Assert.False(promotion.videoInterstitial.GameObject.ActiveSelf);
        Assert.True(((ZelvoUIHandler)promotion.uiHandler!).playButton!.ActiveSelf);
    }

    [Fact]
    public void TheSixthInterstitialOfADayIsNotShownAndTheNextDayCountsAfresh()
    {
        // The counts are kept under the UTC date in this form, so the test must build its key the
        // same way, whatever the machine's culture and time zone.
        var today = DateTime.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        using var server = new PromotionServer();
        using var rig = new TitleRig(() =>
        {
            Configure(server.Serve("promo.json", Config()));
            // Five showings are already stored for today, so the next would be the sixth and is
            // refused. The entry for 2001 is there to be dropped later.
            Prefs.SetString(PrefKeys.PromotionData, $$"""{ "{{today}}": 5, "2001-01-01": 3 }""");
        });
        var (promotion, events) = Enter(rig);

        Assert.True(rig.RunUntil(() => promotion.Evaluated));
        rig.RunFor(0.1);
        Assert.False(promotion.videoInterstitial!.GameObject.ActiveSelf);
        Assert.Equal(["evaluate", "finished"], events);

        // With the clock a day ahead there is no count for the date, so the interstitial may show
        // and its count starts at 1. The stored text then holds that one entry: both today's 5 and
        // the old 3 are gone.
        promotion.utcNow = () => DateTime.UtcNow.AddDays(1);
        Assert.True(promotion.TryHandleInterstitialPresentation());
        var tomorrow = DateTime.UtcNow.AddDays(1).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        Assert.Equal($$"""{"{{tomorrow}}":1}""", Prefs.GetString(PrefKeys.PromotionData));
    }

    [Fact]
    public void AVideoForTheBaseLanguageOnlyNeverOpensTheInterstitial()
    {
        using var server = new PromotionServer();
        // The interstitial needs a video under the game's language; "base" is no fallback for it,
        // although the stamp picture further down is taken from "base".
        using var rig = new TitleRig(() => Configure(server.Serve("promo.json", Config(video: """{ "base": "https://media.example.org/v.mp4" }"""))));
        var (promotion, events) = Enter(rig);

        Assert.True(rig.RunUntil(() => promotion.Evaluated));
        rig.RunFor(0.1);

        Assert.False(promotion.videoInterstitial!.GameObject.ActiveSelf);
        Assert.Equal(["evaluate", "finished"], events);
    }

    /// <summary>
    /// The first value picks the address in the test below; the second is text that must stand in
    /// exactly one line of the log.
    /// </summary>
    public static TheoryData<string, string> BadConfigurations() => new()
    {
        { "malformed", "not a JSON object" },
        { "too large", "larger than" },
        { "slow", "no answer within" },
        { "server error", "HTTP 500" },
        { "not on this machine", "neither a file nor an address on this machine" },
        { "empty", "Loaded JSON is empty." },
        { "endless device", "not a regular file" },
        { "random device", "not a regular file" },
        { "fifo", "not a regular file" },
    };

    [Theory]
    [MemberData(nameof(BadConfigurations))]
    public void ABadConfigurationGivesOneLogLineAndNoPromotion(string kind, string logged)
    {
        using var server = new PromotionServer();
        // The oversized body has MaxConfigBytes letters in its value alone, so the JSON around
        // them takes it over the limit. The two devices and the pipe have no end to read to, so
        // they must be refused by their kind and not by reading them. The default is a web address
        // on another host.
        var url = kind switch
        {
            "malformed" => server.Serve("c.json", "{ \"stamp-active\": tru"),
            "too large" => server.Serve("c.json", "{ \"x\": \"" + new string('a', PromotionFetch.MaxConfigBytes) + "\" }"),
            "slow" => server.Serve("c.json", Config(), delayMs: 4000),
            "server error" => server.Serve("c.json", Config(), status: 500),
            "empty" => server.Serve("c.json", "  "),
            "endless device" => "file:///dev/zero",
            "random device" => "file:///dev/urandom",
            "fifo" => Fifo(),
            _ => "https://promotion.example.org/config.json",
        };
        using var rig = new TitleRig(() => Configure(url));
        // The slow answer takes 4000 ms, so a timeout of 1 second runs out first. The other kinds
        // get 20 seconds, so that a busy machine does not turn their own error into a timeout.
        var (promotion, events) = Enter(rig, timeoutSeconds: kind == "slow" ? 1f : 20f);

        Assert.True(rig.RunUntil(() => promotion.Evaluated));
        rig.RunFor(1.2);

        Assert.Equal(["evaluate", "finished"], events);
        Assert.False(promotion.videoInterstitial!.GameObject.ActiveSelf);
        Assert.NotEqual(Vector2.Zero, Stamp(promotion).AnchoredPosition);
        var lines = rig.LogText.ToString().Split('\n').Where(l => l.Contains(logged, StringComparison.Ordinal)).ToArray();
        Assert.Single(lines);
        // The refusal comes from the address itself, and the loopback server must not have been
        // asked for anything.
        if (kind == "not on this machine") Assert.Empty(server.Requests);
    }

    [Fact]
    public void ServedPicturesAreDrawnAsTheStampAndTheBannerAtTheirOwnSize()
    {
        using var server = new PromotionServer();
        var stamp = server.Serve("stamp.png", Png(150, 166));
        var banner = server.Serve("banner.jpg", Jpeg(640, 360));
        // The stamp comes under "base" and the banner under "en", so both ways of naming a picture
        // are used. The text ends in a comma, as Config needs.
        var pictures = $$"""
            "stamp-image-url": { "base": "{{stamp}}" },
            "video-banner-url": { "en": "{{banner}}" },
            """;
        using var rig = new TitleRig(() => Configure(server.Serve("promo.json", Config(pictures: pictures))));
        var (promotion, _) = Enter(rig);

        Assert.True(rig.RunUntil(() => promotion.Evaluated));
        rig.RunFor(0.1);

        // One pixel becomes one world unit: the 150 by 166 stamp must measure exactly that, not
        // the size of the game's own stamp.
        Assert.Equal(new Vector2(150, 166), promotion.postmark!.Sprite!.WorldSize);
        Assert.Equal(new Vector2(640, 360), promotion.videoInterstitial!.banner!.Sprite!.WorldSize);
        Assert.Contains(rig.Engine.UI.DrawList, d => d.Element == promotion.postmark);
        Assert.DoesNotContain("# PromotionController: picture", rig.LogText.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The two size rows share a message that names both limits; the row for too many pixels also
    /// expects the "or" that leads on to the second.
    /// </summary>
    public static TheoryData<string, string> BadPictures() => new()
    {
        { "not a picture", "not a PNG or JPEG picture" },
        { "broken header", "a broken picture header" },
        { "jpeg without a frame", "a broken picture header" },
        { "no size", "a picture without a size" },
        { "too wide", "larger than 2048 a side" },
        { "too many pixels", "larger than 2048 a side or" },
        { "undecodable", "the picture could not be decoded" },
        { "too many bytes", $"larger than {PromotionFetch.MaxPictureBytes} bytes" },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void ABadPictureGivesOneLogLineAndTheGamesOwnStamp(string kind, string logged)
    {
        using var server = new PromotionServer();
        // Each body fails at a different check. Cutting the PNG to 20 bytes keeps the width, at 16
        // to 19, but loses the height. The JPEG goes from its application segment straight to the
        // end marker, with no frame header. 2000 by 2000 keeps each side under 2048 but makes
        // 4,000,000 pixels. The oversized body starts with a good header, so only its length is
        // wrong. The default is a good header for the decoder to refuse.
        var bytes = kind switch
        {
            "not a picture" => "<html>hello</html>"u8.ToArray(),
            "broken header" => Png(10, 10)[..20],
            "jpeg without a frame" => [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x04, 0x00, 0x00, 0xFF, 0xD9],
            "no size" => Png(0, 10),
            "too wide" => Png(4000, 10),
            "too many pixels" => Png(2000, 2000),
            "too many bytes" => [.. Png(10, 10), .. new byte[PromotionFetch.MaxPictureBytes]],
            _ => Png(10, 10),
        };
        var stamp = server.Serve("stamp.png", bytes);
        using var rig = new TitleRig(() => Configure(server.Serve("promo.json", Config(interstitial: false, pictures: $$"""
            "stamp-image-url": { "base": "{{stamp}}" },
            """))));
        // The decoder is swapped before Enter loads the scene, so the picture already meets the
        // refusing one.
        if (kind == "undecodable") rig.Engine.ImageDecoder = new RefusingDecoder();
        var (promotion, _) = Enter(rig);

        Assert.True(rig.RunUntil(() => promotion.Evaluated));
        rig.RunFor(1.2);

        // No sprite is set and the name stays "stamp", so the game's own picture is drawn. A bad
        // picture costs only itself: the stamp still slides in.
        Assert.Null(promotion.postmark!.Sprite);
        Assert.Equal("stamp", promotion.postmark.SpriteName);
        Assert.Equal(Vector2.Zero, Stamp(promotion).AnchoredPosition);
        var lines = rig.LogText.ToString().Split('\n').Where(l => l.Contains("# PromotionController: picture", StringComparison.Ordinal)).ToArray();
        Assert.Contains(logged, Assert.Single(lines), StringComparison.Ordinal);
    }

    [Fact]
    public void TheStoreAndPromotionPagesOpenOnlyAfterAnAcceptedYearAndOnlyWebAddressesAreTaken()
    {
        using var server = new PromotionServer();
        using var rig = new TitleRig(() => Configure(server.Serve("promo.json", Config(interstitial: false))));
        var (promotion, _) = Enter(rig);
        var opened = new List<string>();
        UrlOpener.Handler = opened.Add;
        Assert.True(rig.RunUntil(() => promotion.Evaluated));

        // The call only brings up the keypad; the address reaches the handler once a year is
        // accepted.
        promotion.OpenStore();
        Assert.Empty(opened);
        rig.Type(rig.Keypad.LowestYear.ToString());
        Assert.Equal([Store], opened);

        rig.RunFor(0.5);
        // The year accepted for the store does not carry over: this page asks again, and the list
        // still holds one entry.
        promotion.OpenPromo();
        Assert.Single(opened);
        rig.Type(rig.Keypad.LowestYear.ToString());
        // The promotion page is opened with a "?" added to its address and through the web view,
        // while the store address is passed on as it stands.
        Assert.Equal([Store, Promo + "?"], opened);
        Assert.True(WebViewController.IsOpen);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("streamingAssets:../../etc/passwd")]
    public void AStorePageThatIsNoWebAddressIsLeftOutAndNoStampShows(string store)
    {
        using var server = new PromotionServer();
        using var rig = new TitleRig(() => Configure(server.Serve("promo.json", Config(interstitial: false, store: store))));
        var (promotion, _) = Enter(rig);

        Assert.True(rig.RunUntil(() => promotion.Evaluated));
        rig.RunFor(1.2);

        // The refused address becomes empty, and without a store page to lead to the stamp stays
        // hidden, though the configuration has it active.
        Assert.Equal("", promotion.appStoreURL);
        Assert.NotEqual(Vector2.Zero, Stamp(promotion).AnchoredPosition);
        Assert.Contains("store page", rig.LogText.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A slash after the prefix makes no difference. "promo/../../outside.mp4" goes back to the
    /// content folder with its first step up and leaves it with the second, so it is refused. In
    /// the last row the prefix stands in the middle of a web address, where it means nothing.
    /// </summary>
    [Theory]
    [InlineData("streamingAssets:promo/clip.mp4", true)]
    [InlineData("streamingAssets:/promo/clip.mp4", true)]
    [InlineData("streamingAssets:../outside.mp4", false)]
    [InlineData("streamingAssets:promo/../../outside.mp4", false)]
    [InlineData("https://media.example.org/streamingAssets:x", true)]
    public void StreamedAssetsStayInsideTheContentFolder(string text, bool inside)
    {
        using var rig = new TitleRig();
        var root = rig.Engine.Options.ContentRoot;
        var resolved = PromotionAddress.ResolveURL(text, root);
        // An empty result is how ResolveURL refuses an address.
        Assert.Equal(inside, resolved.Length > 0);
        if (text.StartsWith(PromotionAddress.StreamingAssetsPrefix, StringComparison.Ordinal) && inside)
            Assert.Equal(new Uri(Path.Combine(Path.GetFullPath(root), "promo", "clip.mp4")).AbsoluteUri, resolved);
        if (!text.StartsWith(PromotionAddress.StreamingAssetsPrefix, StringComparison.Ordinal)) Assert.Equal(text, resolved);
    }

    [Fact]
    public void CornerVideosTakeThePlaceOfTheStampGrowWhilePlayingAndCycle()
    {
        using var server = new PromotionServer();
        var corner = "\"https://media.example.org/a.mp4\", \"https://media.example.org/b.mp4\"";
        using var rig = new TitleRig(() => Configure(server.Serve("promo.json", Config(corner: corner))));
        var (promotion, events) = Enter(rig);
        Assert.True(rig.RunUntil(() => promotion.Evaluated));
        rig.RunFor(1.2);
        var video = promotion.cornerVideo!;
        var rect = video.GetComponent<RectTransform>()!;

        // Corner videos win over both the stamp and the interstitial, though the configuration has
        // those two active as well.
        Assert.True(video.GameObject.ActiveSelf);
        Assert.False(promotion.videoInterstitial!.GameObject.ActiveSelf);
        Assert.NotEqual(Vector2.Zero, Stamp(promotion).AnchoredPosition);
        Assert.Equal(["evaluate"], events);
        Assert.Equal(video.stampRect!.SizeDelta, rect.SizeDelta);

        // Starting the clip grows the frame from the stamp's size to the video's, which 0.6
        // seconds is enough for. Once the clip's length has passed it shrinks again and the next
        // video, index 1, is loaded without being played.
        video.PlayPause();
        rig.RunFor(0.6);
        Assert.Equal(video.videoRect!.SizeDelta, rect.SizeDelta);
        rig.RunFor(video.player!.ClipSeconds);
        Assert.Equal(video.stampRect.SizeDelta, rect.SizeDelta);
        Assert.Equal((1, "https://media.example.org/b.mp4"), (video.videoIndex, video.player.URL));

        // Pausing after 0.2 seconds also moves on to the next video. With two videos, index 1 is
        // the last, so it wraps round to 0.
        video.PlayPause();
        rig.RunFor(0.2);
        video.PlayPause();
        Assert.Equal((0, "https://media.example.org/a.mp4"), (video.videoIndex, video.player.URL));
    }

    [Fact]
    public void ThePreviewWigglesAndComesBackToItsAngle()
    {
        using var server = new PromotionServer();
        using var rig = new TitleRig(() => Configure(server.Serve("promo.json", Config(corner: "\"https://media.example.org/a.mp4\""))));
        var (promotion, _) = Enter(rig);
        Assert.True(rig.RunUntil(() => promotion.Evaluated));
        var preview = promotion.cornerVideo!.previewImage!.Transform;
        var angles = new List<float>();
        // The angle is taken on each of 540 frames, since a wiggle between two distant samples
        // would be missed.
        for (var i = 0; i < 60 * 9; i++)
        {
            rig.Engine.RunFrame();
            angles.Add(preview.LocalEulerAngles.Z);
        }

        // Angles are brought around zero first: a lean of -0.3 degrees may be read as 359.7, which
        // would look like a large turn.
        Assert.Contains(angles, a => MathF.Abs(Normal(a)) > 0.3f);
        Assert.InRange(Normal(preview.LocalEulerAngles.Z), -0.01f, 0.01f);
    }

    [Fact]
    public void TheWebViewStaysOpenUntilTheBackKeyOrTheGamesReturnAndEachOpenHasItsReceivers()
    {
        using var rig = new TitleRig();
        rig.EnterTitle();
        var opened = new List<string>();
        UrlOpener.Handler = opened.Add;
        Assert.False(WebViewController.IsOpen);

        // Each call reaches the handler, even with the view already open, but there is only one
        // open state: a single press of the back key ends it.
        WebViewController.OpenWebView(Promo);
        WebViewController.OpenWebView(Promo);
        Assert.True(WebViewController.IsOpen);
        Assert.Equal([Promo, Promo], opened);
        rig.Engine.RunFrame();
        rig.Engine.Input.Scripted.NextFrame().KeyPress(KeyCode.Escape);
        rig.RunFor(0.1);
        Assert.False(WebViewController.IsOpen);

        WebViewController.OpenWebView(Promo);
        // Losing the focus means the player has gone to the page, so the view must stay open; only
        // the focus coming back closes it.
        rig.Engine.SetApplicationFocus(false);
        rig.Engine.RunFrame();
        Assert.True(WebViewController.IsOpen);
        rig.Engine.SetApplicationFocus(true);
        rig.Engine.RunFrame();
        Assert.False(WebViewController.IsOpen);
    }

    /// <summary>The signature and header of a PNG of that size: all the headless decoder reads.</summary>
    private static byte[] Png(int width, int height)
    {
        // Eight signature bytes, the length 13 and the name IHDR come first, which puts the width
        // at byte 16 and the height at byte 20, both big-endian as PNG demands. Depth 8, colour
        // type 6 and three zero bytes complete the header; no checksum or picture data follows.
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    /// <summary>A JPEG's start, an application segment and a baseline frame header of that size.</summary>
    private static byte[] Jpeg(int width, int height) =>
    [
        0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x06, (byte)'J', (byte)'F', 0, 0,
        0xFF, 0xC0, 0x00, 0x11, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3,
    ];

    /// <summary>A decoder that reads no picture, as the desktop's does with a body cut short.</summary>
    private sealed class RefusingDecoder : IImageDecoder
    {
        public DecodedImage? Decode(byte[] bytes, out string? error)
        {
            // Neither a picture nor a reason is given, so the caller has to supply the message for
            // the log itself.
            error = null;
            return null;
        }
    }

    /// <summary>A named pipe nobody writes to: opening it for reading waits for ever.</summary>
    private static string Fifo()
    {
        // The pipe gets a new temporary folder, because mkfifo fails on a path that exists.
        // Waiting for the command to end makes sure the pipe is there before its address is used;
        // the machine must have mkfifo.
        var path = Path.Combine(Directory.CreateTempSubdirectory("seaglass-fifo-").FullName, "config.json");
        System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit();
        return new Uri(path).AbsoluteUri;
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180. For 359.7: adding 540
    /// gives 899.7, the remainder by 360 is 179.7, and taking 180 off leaves -0.3.
    /// </summary>
    private static float Normal(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    /// <summary>
    /// Replaces the shared settings by a copy that differs only in this address. It has to run
    /// before the start screen is loaded, hence its place in the rig's setup.
    /// </summary>
    private static void Configure(string url) => LinkSettings.Current = LinkSettings.Current with { PromotionConfigURL = url };

    private static RectTransform Stamp(PromotionController promotion) => promotion.postmark!.GetComponent<RectTransform>()!;

    /// <summary>
    /// The order matters: the controller exists only after LoadNow, and the timeout and the
    /// listeners must be in place before the first frame runs, or the "evaluate" event could pass
    /// unrecorded.
    /// </summary>
    private static (PromotionController, List<string>) Enter(TitleRig rig, float timeoutSeconds = 20f)
    {
        var events = new List<string>();
        rig.Engine.Scenes.LoadNow(GameScene.STARTSCREEN.id);
        var promotion = EngineObject.FindObjectOfType<PromotionController>()!;
        promotion.downloadTimeoutSeconds = timeoutSeconds;
        promotion.uiHandler!.WillEvaluateToShowInterstitial.AddListener(() => events.Add("evaluate"));
        promotion.uiHandler.DidFinishShowingInterstitial.AddListener(() => events.Add("finished"));
        rig.Engine.RunFrame();
        return (promotion, events);
    }
}
