/*
 * Loads a promotion configuration when the title starts and decides from it what the title shows.
 * Start runs Begin, which hides the promotion's views, waits while Download fills the public
 * fields through Apply and FetchPictures, and then tries the corner video, the stamp and the
 * interstitial in that order. Showing the interstitial or a web page turns off the game's sound,
 * and CloseInterstitial or the closing of the page turns it on again. Losing the focus with no
 * page open, or resuming from a pause, goes through ReturnToTitle, which closes whichever of these
 * is showing.
 */
namespace Seaglass.Game.Title;

using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;

/// <summary>
/// The title's cross-promotion. It reads the configuration named by <see cref="configURL"/> (a file or a loopback
/// address; none configured means no promotion), then shows at most one of: the corner video, or the stamp with, at
/// most five times a UTC day, the video interstitial. Every page it opens (store or promotion) waits for the
/// grown-ups' check and opens only http or https addresses; media may also be files inside the content folder.
/// </summary>
public sealed class PromotionController : Behaviour
{
    public const string openTimeKey = PrefKeys.CrossPromoLastInterstitialOpenTime;
    public const string PromotionDataKey = PrefKeys.PromotionData;
    public const int MaxInterstitialsPerDay = 5;
    private const float FadeSeconds = 0.2f;

    public string configURL = "";
    public AgeGateHandler? ageGateHandler;
    public AudioHandler? audioHandler;
    public UIHandler? uiHandler;
    /// <summary>
    /// The stamp's image. Begin lowers it out of its place and slides it back only for an active
    /// stamp; SetStamp changes its colour and whether it takes touches.
    /// </summary>
    public Image? postmark;
    public ImageInterstitial? imageInterstitial;
    public VideoInterstitial? videoInterstitial;
    public CornerVideo? cornerVideo;
    public PlaceholderVideoPlayer? mediaPlayer;
    public Image? mediaDisplay;
    public Slider? mediaProgress;
    /// <summary>
    /// From here to isCurrentLanguageSupported, the values are overwritten by Apply once a
    /// configuration was read. If Download ends early they keep what they had, and an empty address
    /// or list means there is nothing to open.
    /// </summary>
    public string appStoreURL = "";
    public string promotionURL = "";
    public string videoURL = "";
    public List<string> cornerVideoURLs = [];
    public string cornerVideoPreviewURL = "";
    public bool interstitialActive;
    public bool stampActive;
    public bool isCurrentLanguageSupported;

    /// <summary>How long each download may take.</summary>
    public float downloadTimeoutSeconds = (float)PromotionFetch.DefaultTimeout.TotalSeconds;

    /// <summary>The clock of the daily count; tests set another day.</summary>
    public Func<DateTime> utcNow = () => DateTime.UtcNow;

    /// <summary>The fetched stamp and corner-preview pictures, kept as fetched.</summary>
    public byte[]? stampPicture;
    public byte[]? cornerPreviewPicture;

    public CanvasGroup? interstitialCanvasGroup => videoInterstitial?.canvasGroup;

    /// <summary>Whether the start has gone through loading and evaluation.</summary>
    public bool Evaluated { get; private set; }

    /// <summary>
    /// The stamp's resting x, used both when Begin lowers it and when it slides in, so the slide is
    /// purely vertical if the stamp starts at x 0.
    /// </summary>
    private float StampX => AspectRatioUtils.IsIPhoneX ? -20f : 0f;

    public static void ClearPlayerPrefs() => Prefs.DeleteKey(openTimeKey);

    /// <summary>
    /// Joins the parameters as given, without escaping, so they must arrive ready for a URL: "a=1"
    /// and "b=2" add "?a=1&amp;b=2".
    /// </summary>
    public static string URLWithQueryParameters(string address, IReadOnlyList<string> parameters) =>
        parameters.Count == 0 ? address : address + "?" + string.Join("&", parameters);

    public string ResolveURL(string text) => PromotionAddress.ResolveURL(text, Engine.Current.Options.ContentRoot);

    public void AfterAgeConfirmation(Action action)
    {
        if (ageGateHandler is not null) ageGateHandler.AfterAgeConfirmation(action);
        else action();
    }

    public void OpenStore()
    {
        CloseInterstitial();
        // Copied now because the action may run later, after the check; a change to the field in
        // between does not alter the page that opens.
        var store = appStoreURL;
        AfterAgeConfirmation(() => UrlOpener.Open(store));
    }

    /// <summary>The corner video when one is configured, else the promotion page, behind the grown-ups' check.</summary>
    public void OpenPromo()
    {
        // The corner video plays inside the game and opens at once; only the web page below goes
        // through AfterAgeConfirmation.
        if (cornerVideoURLs.Count > 0)
        {
            OpenCornerVideo();
            return;
        }
        var page = URLWithQueryParameters(promotionURL, [""]);
        AfterAgeConfirmation(() => OpenWebView(page));
    }

    public void OpenWebView(string address)
    {
        mediaPlayer?.Stop();
        SetSound(false);
        if (interstitialCanvasGroup is { } group)
        {
            // This only fades the interstitial out. Its object stays active and
            // DidFinishShowingInterstitial is not raised here; both are left to CloseInterstitial,
            // which ReturnToTitle calls when the game resumes.
            group.FadeTo(0f, FadeSeconds);
            Block(group, false);
        }
        WebViewController.OpenWebView(address);
        // Started after the page is opened, because WhenClosed ends at its first look if no web
        // view is open and would then restore touch and sound too early.
        StartRoutine(WhenClosed(() =>
        {
            SetInteractable(true);
            SetSound(true);
        }));
    }

    /// <summary>
    /// ReturnToTitle calls this whether or not an interstitial is showing. With a canvas group
    /// present, each completed fade raises DidFinishShowingInterstitial, so its listeners must cope
    /// with being called more than once.
    /// </summary>
    public void CloseInterstitial()
    {
        mediaPlayer?.Stop();
        if (interstitialCanvasGroup is { } group)
        {
            group.FadeTo(0f, FadeSeconds).OnComplete(() =>
            {
                // The object is switched off only after the fade, so the fade can be seen. It may
                // have been destroyed in the meantime, hence the Alive check.
                if (Alive(group)) group.GameObject.SetActive(false);
                uiHandler?.DidFinishShowingInterstitial.Invoke();
            });
            // Input is cut at once and not after the fade, so a disappearing interstitial cannot
            // catch another press.
            Block(group, false);
        }
        SetInteractable(true);
        SetSound(true);
    }

    public bool TryHandleCornerVideoPresentation()
    {
        if (cornerVideoURLs.Count == 0) return false;
        OpenCornerVideo();
        return true;
    }

    public void OpenCornerVideo()
    {
        if (cornerVideo is null) return;
        cornerVideo.GameObject.SetActive(true);
        // The sound handler and the addresses are handed over before Prepare, so that it finds
        // them set.
        cornerVideo.audioHandler = audioHandler;
        cornerVideo.videoURLs = cornerVideoURLs.Select(ResolveURL).ToList();
        cornerVideo.Prepare();
        if (cornerVideo.canvasGroup is { } group)
        {
            group.FadeTo(1f, FadeSeconds);
            Block(group, true);
        }
        // The corner video and the stamp are alternatives, so the stamp is made invisible and
        // untouchable while the video is up.
        DenyStampVisible();
    }

    /// <summary>Counts today's interstitial and opens it; false once five were shown today or the language is not served.</summary>
    public bool TryHandleInterstitialPresentation()
    {
        if (!isCurrentLanguageSupported) return false;
        // The invariant culture keeps the key the same on every machine; a culture with another
        // calendar would write another year and start a new count.
        var today = utcNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var shown = ShownOn(today);
        if (shown >= MaxInterstitialsPerDay) return false;
        // Writes a new object holding today's key alone, which drops earlier days. The count is
        // stored before opening: at 4 shown it becomes 5 and the interstitial opens, and the next
        // call that day reads 5 and returns false.
        Prefs.SetString(PromotionDataKey, new JsonObject { [today] = shown + 1 }.ToJsonString());
        OpenInterstitial();
        return true;
    }

    public void OpenInterstitial()
    {
        if (videoInterstitial is null) return;
        videoInterstitial.GameObject.SetActive(true);
        mediaPlayer?.Open(ResolveURL(videoURL));
        mediaPlayer?.Play();
        SetSound(false);
        if (interstitialCanvasGroup is { } group)
        {
            group.FadeTo(1f, FadeSeconds);
            Block(group, true);
        }
        // The title behind the interstitial stops taking input until CloseInterstitial or a closed
        // web view allows it again.
        SetInteractable(false);
    }

    public void AllowStampVisible() => SetStamp(true);

    public void DenyStampVisible() => SetStamp(false);

    public void AllowCornerVideoStampVisible() => SetCornerVideo(true);

    public void DenyCornerVideoStampVisible() => SetCornerVideo(false);

    protected override void Start() => StartRoutine(Begin());

    protected override void Update()
    {
        // The duration must be above zero before it is used as the divisor. The slider gets a
        // fraction: 15000 ms of 60000 ms gives 0.25.
        if (mediaPlayer is { HasMediaInformation: true, DurationMs: > 0 } player && mediaProgress is not null)
            mediaProgress.Value = (float)(player.CurrentTimeMs / player.DurationMs);
    }

    /// <summary>
    /// Removes the four listeners added in Begin, so that a handler living longer than this object
    /// does not call into it. A listener added there needs its counterpart here.
    /// </summary>
    protected override void OnDestroy()
    {
        if (uiHandler is null) return;
        uiHandler.WillPresentParentsCorner.RemoveListener(DenyStampVisible);
        uiHandler.WillPresentParentsCorner.RemoveListener(DenyCornerVideoStampVisible);
        uiHandler.DidDismissParentsCorner.RemoveListener(AllowStampVisible);
        uiHandler.DidDismissParentsCorner.RemoveListener(AllowCornerVideoStampVisible);
    }

    // The browser taking the focus is the web view showing, so an open web view is left to the game's return.
    protected override void OnApplicationFocus(bool focused)
    {
        if (focused || WebViewController.IsOpen) return;
        ReturnToTitle();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Resuming is the path that closes an open web view, since OnApplicationFocus does nothing
        // while one is open.
        if (!paused) ReturnToTitle();
    }

    private void ReturnToTitle()
    {
        CloseInterstitial();
        // Closing the view also ends the wait in WhenClosed, whose completion then sets touch and
        // sound on again; repeating what CloseInterstitial did is harmless.
        WebViewController.CloseWebView();
        if (postmark is not null) postmark.RaycastTarget = true;
        imageInterstitial?.GameObject.SetActive(false);
    }

    private IEnumerator Begin()
    {
        // Subtracting -StampX adds StampX, and the y falls by the stamp's own height. From (0, 0)
        // with a height of 200 and StampX at -20 it goes to (-20, -200), and the later slide ends
        // at (-20, 0).
        if (postmark?.GetComponent<RectTransform>() is { } stamp) stamp.AnchoredPosition -= new Vector2(-StampX, stamp.SizeDelta.Y);
        foreach (var group in new[] { imageInterstitial?.canvasGroup, interstitialCanvasGroup, cornerVideo?.canvasGroup })
        {
            if (group is null) continue;
            group.Alpha = 0f;
            Block(group, false);
        }
        // The listeners are added before the download, so a parents' corner opened while it is
        // still running already hides the stamp.
        if (uiHandler is not null)
        {
            uiHandler.WillPresentParentsCorner.AddListener(DenyStampVisible);
            uiHandler.WillPresentParentsCorner.AddListener(DenyCornerVideoStampVisible);
            uiHandler.DidDismissParentsCorner.AddListener(AllowStampVisible);
            uiHandler.DidDismissParentsCorner.AddListener(AllowCornerVideoStampVisible);
        }
        // Waits for the configuration and the pictures. A failed download simply ends, and the
        // evaluation below still runs with the fields as they are. With the default 5 s limit, a
        // configuration and four web pictures that all run to their limit hold it back about 25 s.
        yield return StartRoutine(Download());
        yield return new WaitForSecondsRealtime(0.5f);
        uiHandler?.WillEvaluateToShowInterstitial.Invoke();
        Evaluated = true;
        if (TryHandleCornerVideoPresentation()) yield break;
        if (stampActive && postmark?.GetComponent<RectTransform>() is { } shown) shown.AnchorPosTo(new Vector2(StampX, 0f), 1f);
        // An inactive interstitial is never counted, as the second test is skipped. When none
        // opens, the end is announced right here; when one does, CloseInterstitial announces it
        // after the fade.
        if (!interstitialActive || !TryHandleInterstitialPresentation()) uiHandler?.DidFinishShowingInterstitial.Invoke();
    }

    private IEnumerator Download()
    {
        if (configURL.Length == 0)
        {
            Log.Info("# PromotionController: no promotion configured");
            yield break;
        }
        if (!PromotionAddress.IsConfigSource(configURL))
        {
            Log.Warning($"Error loading JSON: \"{configURL}\" is neither a file nor an address on this machine");
            yield break;
        }
        var fetch = new PromotionFetch(configURL, PromotionFetch.MaxConfigBytes, TimeSpan.FromSeconds(downloadTimeoutSeconds));
        while (!fetch.Done) yield return null;
        if (fetch.Error is { } error)
        {
            Log.Warning("Error loading JSON: " + error);
            yield break;
        }
        // Body is set whenever a finished fetch has no error, because the fetch returns one or the
        // other; that is why the error is tested first.
        var body = Encoding.UTF8.GetString(fetch.Body!);
        if (body.Trim().Length == 0)
        {
            Log.Warning("Loaded JSON is empty.");
            yield break;
        }
        var config = PromotionConfig.Parse(body, Locale.CurrentLanguage.LanguageCode());
        // A configuration with any value can only have come from an object, so the text is parsed
        // again just when nothing was read. This tells "{}", which passes silently, from "[]",
        // which is reported.
        if (config == new PromotionConfig() && !IsJsonObject(body)) Log.Warning("# PromotionController: the configuration is not a JSON object; no promotion");
        Apply(config);
        yield return StartRoutine(FetchPictures(config));
    }

    private void Apply(PromotionConfig config)
    {
        var root = Engine.Current.Options.ContentRoot;
        string Page(string url, string what) => Checked(url, what, UrlOpener.IsWebAddress);
        // Resolved first and checked afterwards, so the check sees the very address that will be
        // opened.
        string Media(string url, string what) => Checked(ResolveURL(url), what, u => PromotionAddress.IsMedia(u, root));
        appStoreURL = Page(config.AppStoreURL, "store page");
        promotionURL = Page(config.PromotionURL, "promotion page");
        videoURL = Media(config.VideoURL, "video");
        cornerVideoURLs = config.CornerVideoURLs.Select(u => Media(u, "corner video")).Where(u => u.Length > 0).ToList();
        cornerVideoPreviewURL = config.CornerVideoPreviewURL;
        // The flags also depend on the addresses that passed: without a usable video the language
        // counts as not served, and without a store page there is no stamp. interstitialActive
        // needs no such test, because TryHandleInterstitialPresentation asks for
        // isCurrentLanguageSupported.
        isCurrentLanguageSupported = config.IsCurrentLanguageSupported && videoURL.Length > 0;
        stampActive = config.StampActive && appStoreURL.Length > 0;
        interstitialActive = config.InterstitialActive;
    }

    private IEnumerator FetchPictures(PromotionConfig config)
    {
        var root = Engine.Current.Options.ContentRoot;
        // Each row has the address, where to keep the bytes and the image to draw them on, if
        // there is one. The pictures load one after another in this order, and a failure skips
        // only its own row.
        var wanted = new (string Url, Action<byte[]?> Keep, Image? Shown)[]
        {
            (config.StampImageURL, b => stampPicture = b, postmark),
            (config.InterstitialImageURL, b => { if (imageInterstitial is not null) imageInterstitial.picture = b; }, imageInterstitial?.image),
            (config.VideoBannerURL, b => { if (videoInterstitial is not null) videoInterstitial.bannerPicture = b; }, videoInterstitial?.banner),
            (ResolveURL(config.CornerVideoPreviewURL), b => cornerPreviewPicture = b, cornerVideo?.previewImage),
        };
        foreach (var (url, keep, shown) in wanted)
        {
            // Clears the earlier bytes and sprite first, so a picture that is now missing or
            // refused does not leave an old one behind.
            keep(null);
            if (shown is not null) shown.Sprite = null;
            if (url.Length == 0) continue;
            if (!PromotionAddress.IsMedia(url, root))
            {
                Log.Warning($"# PromotionController: picture \"{url}\" is not an address it may fetch");
                continue;
            }
            var fetch = new PromotionFetch(url, PromotionFetch.MaxPictureBytes, TimeSpan.FromSeconds(downloadTimeoutSeconds));
            while (!fetch.Done) yield return null;
            if (fetch.Error is { } error) Log.Warning($"# PromotionController: picture \"{url}\": {error}");
            keep(fetch.Body);
            // The bytes are kept even where no image exists to show them; drawing needs both.
            if (fetch.Body is not { } bytes || shown is null) continue;
            yield return StartRoutine(Draw(url, bytes, shown));
        }
    }

    // Decodes off the main thread; a picture that does not decode leaves the game's own art in place.
    private IEnumerator Draw(string url, byte[] bytes, Image shown)
    {
        // Fetched before the task starts, so the worker only decodes and does not touch the
        // engine's current state.
        var decoder = Engine.Current.ImageDecoder;
        var decode = Task.Run(() => (Image: ImageDecoding.Decode(decoder, bytes, out var e), Error: e));
        while (!decode.IsCompleted) yield return null;
        var (image, error) = decode.Result;
        if (image is null)
        {
            Log.Warning($"# PromotionController: picture \"{url}\" is not drawn ({error}); the game's own art stays");
            yield break;
        }
        // Decoding takes some frames, during which the image may have been destroyed, so it is
        // checked again just before the sprite is set.
        if (!Alive(shown)) yield break;
        shown.Sprite = ImageDecoding.ToSprite(image, "promotion " + shown.GameObject.Name);
    }

    private IEnumerator WhenClosed(Action completion)
    {
        while (WebViewController.IsOpen) yield return new WaitForEndOfFrame();
        completion();
    }

    private static string Checked(string url, string what, Func<string, bool> allowed)
    {
        // An empty address means none was configured and passes without a warning. A refused one
        // becomes empty too, so callers need to test only the length.
        if (url.Length == 0 || allowed(url)) return url;
        Log.Warning($"# PromotionController: {what} \"{url}\" is not an address it may use; left out");
        return "";
    }

    private static bool IsJsonObject(string body)
    {
        try
        {
            return JsonNode.Parse(body) is JsonObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Anything but a whole number under today's key counts as 0: no record, unreadable text, or a
    /// record holding only yesterday's key, which is how the count starts afresh each UTC day.
    /// </summary>
    private static int ShownOn(string today)
    {
        try
        {
            return JsonNode.Parse(Prefs.GetString(PromotionDataKey, "{}")) is JsonObject record && record[today] is JsonValue v && v.TryGetValue<int>(out var n) ? n : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Changes colour and touch but not position, so a stamp that was never slid in stays lowered
    /// when the parents' corner closes.
    /// </summary>
    private void SetStamp(bool visible)
    {
        if (postmark is null) return;
        postmark.Color = visible ? Color.White : Color.White.WithAlpha(0f);
        postmark.RaycastTarget = visible;
    }

    private void SetCornerVideo(bool visible)
    {
        // Without corner videos the view must stay hidden; otherwise closing the parents' corner
        // would reveal an empty one.
        if (cornerVideoURLs.Count == 0 || cornerVideo?.canvasGroup is not { } group) return;
        group.Alpha = visible ? 1f : 0f;
        Block(group, visible);
    }

    private void SetSound(bool on)
    {
        if (audioHandler is not null) audioHandler.Sound = on;
    }

    private void SetInteractable(bool on)
    {
        if (uiHandler is not null) uiHandler.Interactable = on;
    }

    /// <summary>
    /// True makes the group take input and stop touches from reaching what lies behind it; false
    /// lets them through. Alpha is set separately, so callers change both together.
    /// </summary>
    private static void Block(CanvasGroup group, bool on)
    {
        group.Interactable = on;
        group.BlocksRaycasts = on;
    }
}
