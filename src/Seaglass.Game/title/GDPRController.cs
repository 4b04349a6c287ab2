/*
 * Runs the privacy notice as one routine started in Awake, which polls two state fields once a
 * frame. The UIHandler's events move _interstitialState from waiting to open to closed; the
 * routine shows the notice on leaving waiting and starts the stay once the state is no longer
 * open. The visit count is kept in Prefs, so the limit holds across launches. Awake must record
 * the resting position before anything asks for the raised one, since both slides are computed
 * from it.
 */
namespace Seaglass.Game.Title;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;

/// <summary>
/// The privacy notice: slides down from the top edge once the promotion begins its evaluation, stays until
/// <see cref="_stayDuration"/> seconds after that evaluation is over, and is shown in at most
/// <see cref="_maxStayCount"/> title visits over the game's life. Its button opens the third-parties page after the adult check.
/// </summary>
public sealed class GDPRController : Behaviour
{
    public const string PPKey = PrefKeys.GdprInfoShown;
    private const float SlideSeconds = 1f;

    public enum eInterstitialState
    {
        waiting = 0,
        open = 1,
        closed = 2,
    }

    public enum eGeoLocationState
    {
        waitingForRequest = 0,
        european = 1,
        nonEuropean = 2,
        error = 3,
    }

    public float _stayDuration = 9f;
    public int _maxStayCount = 2;
    public AgeGateHandler? _gateHandler;
    public RectTransform? _root;
    public UIHandler? _uiHandler;
    public Vector2 intialPos;
    public eInterstitialState _interstitialState;
    public eGeoLocationState _geoInformation;

    private Button? _button;

    /// <summary>How often the notice was shown; writing stores and saves at once.</summary>
    public static int gdprShowCount
    {
        // A missing key reads as 0, so a first visit counts as never shown.
        get => Prefs.GetInt(PPKey, 0);
        set
        {
            Prefs.SetInt(PPKey, value);
            Prefs.Save();
        }
    }

    public void InterstitialWillEvaluate() => _interstitialState = eInterstitialState.open;

    public void InterstitialIsClosed() => _interstitialState = eInterstitialState.closed;

    /// <summary>
    /// Without an assigned gate the scene is searched at press time; if that finds none either, the
    /// press does nothing and the page stays shut.
    /// </summary>
    public void Click() => (_gateHandler ?? FindObjectOfType<AgeGateHandler>())?.AfterAgeConfirmation(() => UrlOpener.Open(Hyperlink.gdprURL));

    /// <summary>
    /// One panel height above the resting place: with a resting Y of 0 and a height of 120 it gives
    /// 120. Without a root the offset is zero.
    /// </summary>
    public Vector2 GetUpperPos() => intialPos + new Vector2(0f, _root?.Rect.Height ?? 0f);

    protected override void Awake()
    {
        _interstitialState = eInterstitialState.waiting;
        _geoInformation = eGeoLocationState.waitingForRequest;
        if (_root is not null)
        {
            intialPos = _root.AnchoredPosition;
            _root.AnchoredPosition = GetUpperPos();
        }
        _uiHandler?.WillEvaluateToShowInterstitial.AddListener(InterstitialWillEvaluate);
        _uiHandler?.DidFinishShowingInterstitial.AddListener(InterstitialIsClosed);
        // Set before the routine starts, so its region wait and check both pass at once.
        _geoInformation = eGeoLocationState.european;
        // With a limit of 2, stored counts 0 and 1 go on to the routine and 2 stops here, leaving
        // the panel raised.
        if (gdprShowCount >= _maxStayCount) return;
        StopAllRoutines();
        StartRoutine(DisplayNotice());
    }

    protected override void OnDestroy()
    {
        _uiHandler?.WillEvaluateToShowInterstitial.RemoveListener(InterstitialWillEvaluate);
        _uiHandler?.DidFinishShowingInterstitial.RemoveListener(InterstitialIsClosed);
    }

    private IEnumerator DisplayNotice()
    {
        while (_geoInformation == eGeoLocationState.waitingForRequest) yield return null;
        if (_geoInformation != eGeoLocationState.european) yield break;
        while (_interstitialState == eInterstitialState.waiting) yield return null;
        // If the evaluation opens and closes between two polls, the notice still shows, because
        // the loop above only waits for the state to leave waiting.
        Show();
        while (_interstitialState == eInterstitialState.open) yield return null;
        yield return new WaitForSeconds(_stayDuration);
        Hide();
    }

    private void Show()
    {
        _button = GetComponentInChildren<Button>(true);
        _button?.OnClick.AddListener(Click);
        _root?.anchoredPositionTo(SlideSeconds, intialPos, false);
        // Counted here and not in Awake, so a visit where no evaluation begins uses up none of the
        // allowed showings.
        gdprShowCount++;
    }

    private void Hide()
    {
        // Unhooked before the slide, so a press on the departing panel opens nothing.
        _button?.OnClick.RemoveListener(Click);
        _root?.anchoredPositionTo(SlideSeconds, GetUpperPos(), false);
    }
}
