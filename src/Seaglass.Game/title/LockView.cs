/*
 * Asks for a year of birth and raises OnUnlock when the year is accepted. Present clears the
 * input, blocks the title's buttons and opens the modal layer; Dismiss undoes the blocking and
 * closes the layer. Between the two, each tapped digit is appended to the text of InputText, the
 * only place the input is kept, and the result is checked at once. Interactable is the gate for
 * typing: it is off while the keypad is hidden and while a wrong year shakes.
 */
namespace Seaglass.Game.Title;

using System.Globalization;
using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;

/// <summary>
/// The grown-ups' year keypad: a hidden canvas panel until presented; a typed year in
/// [<see cref="LowestYear"/>, <see cref="LowestYear"/> + <see cref="YearSpan"/>) unlocks it, a wrong four-digit
/// year shakes it and clears the input.
/// </summary>
public sealed class LockView : Behaviour
{
    public const string Placeholder = "_ _ _ _";
    private const float FadeSeconds = 0.21f;
    /// <summary>
    /// Worked example for the default range: if the current UTC year is 2024, YearSpan is 2024 - 18
    /// - 1920 + 1 = 87, so 1920 to 2006 pass. 2007 gives a difference of 87, which is not below 87,
    /// and 1919 gives -1, which wraps to a huge unsigned number; both are refused.
    /// </summary>
    private const int AdultAge = 18;

    public static readonly IReadOnlyList<string> NumberNames = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    public Text? InputText;
    public UIEvent OnPreset = new();
    public UIEvent OnUnlock = new();
    public UIEvent OnClose = new();
    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;
    public string PlaceholderText = Placeholder;

    /// <summary>The earliest year of birth accepted.</summary>
    public int LowestYear = 1920;

    /// <summary>How many years from <see cref="LowestYear"/> on are accepted: up to the year a person turned 18 this year.</summary>
    public int YearSpan = DateTime.UtcNow.Year - AdultAge - 1920 + 1;

    public float Alpha
    {
        // Without a canvas group the keypad reads as transparent and, below, as not interactable,
        // so digits are ignored until Awake has set the group.
        get => canvasGroup?.Alpha ?? 0f;
        set
        {
            if (canvasGroup is not null) canvasGroup.Alpha = value;
        }
    }

    public bool Interactable
    {
        get => canvasGroup?.Interactable ?? false;
        set
        {
            if (canvasGroup is not null) canvasGroup.Interactable = value;
        }
    }

    public string Input => InputText?.Content ?? "";

    /// <summary>Whether the year opens the keypad; the unsigned difference also rejects every year below the lowest.</summary>
    public bool Accepts(int year) => unchecked((uint)(year - LowestYear)) < (uint)Math.Max(0, YearSpan);

    public void Present(bool animated)
    {
        var handler = FindObjectOfType<UIHandler>();
        if (handler is not null) handler.Interactable = false;
        SetInput(PlaceholderText);
        FadeTo(1f, animated);
        if (canvasGroup is not null) canvasGroup.BlocksRaycasts = true;
        ModalLayer.Open(GameObject);
        Interactable = true;
        // Raised last, so listeners find the keypad already open and accepting digits.
        OnPreset.Invoke();
    }

    public void Dismiss(bool animated)
    {
        // A failure while re-enabling the title's buttons is only logged, so the keypad itself is
        // still hidden and its modal layer closed.
        try
        {
            var handler = FindObjectOfType<UIHandler>();
            if (handler is not null) handler.Interactable = true;
        }
        catch (Exception e)
        {
            Log.Debug("LockView: the title's buttons could not be shown again: " + e.Message);
        }
        FadeTo(0f, animated);
        // Switched off at once and not at the end of the fade, so taps during the fade-out add
        // nothing.
        Interactable = false;
        if (canvasGroup is not null) canvasGroup.BlocksRaycasts = false;
        ModalLayer.Close(GameObject);
    }

    public void DidTapKeypadNumber(int digit)
    {
        // A hidden or shaking keypad takes no digit, so no fifth digit can be typed.
        if (!Interactable) return;
        // The placeholder is ordinary text in the same field and must go before the first digit.
        // After a shake the field is already empty and this step is skipped.
        if (Input == PlaceholderText) SetInput("");
        SetInput(Input + digit.ToString(CultureInfo.InvariantCulture));
        // Checked after every digit, but with the default range 1, 19 and 198 are too low, so only
        // the fourth digit of 1985 unlocks. 0198 parses as 198, is refused and, being four
        // characters long, shakes.
        if (int.TryParse(Input, NumberStyles.None, CultureInfo.InvariantCulture, out var year) && Accepts(year))
        {
            DidUnlock();
            return;
        }
        if (Input.Length >= 4) Shake();
    }

    public void DidTabClose()
    {
        Dismiss(true);
        OnClose.Invoke();
    }

    public void DidUnlock()
    {
        // Closing comes before the event, so a listener that opens something else, or this keypad
        // again, is not undone by a later Dismiss.
        Dismiss(true);
        OnUnlock.Invoke();
    }

    public void TestPresent() => Present(true);

    public void TestDismiss() => Dismiss(true);

    protected override void Awake()
    {
        rectTransform = GetComponent<RectTransform>();
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        // Hides the keypad without a fade. The canvas group has to be set first, because the
        // hiding works through it.
        Dismiss(false);
    }

    protected override void Start()
    {
        SetPlaceholder();
        Notification.React(Const.LocalizationChangedNotification, SetPlaceholder);
    }

    protected override void OnDestroy() => Notification.Ignore(Const.LocalizationChangedNotification, SetPlaceholder);

    private void SetPlaceholder()
    {
        PlaceholderText = Placeholder;
        // A language change restores the placeholder only in an open, empty field; digits already
        // typed stay.
        if (Interactable && Input.Length == 0) SetInput(PlaceholderText);
    }

    private void Shake()
    {
        Interactable = false;
        var target = rectTransform is not null ? rectTransform.Transform : Transform;
        target.ShakePosition(0.1f, new Vector3(3f, 0f, 0f)).SetTimeScale(0.1f).OnComplete(() =>
        {
            SetInput("");
            Interactable = true;
        });
    }

    private void FadeTo(float alpha, bool animated)
    {
        if (canvasGroup is null) return;
        // A fade still running would keep writing its own alpha over the new one, for example when
        // the keypad is closed while it is still fading in.
        Tweening.Kill(canvasGroup);
        if (animated) canvasGroup.alphaTo(FadeSeconds, alpha, false);
        else Alpha = alpha;
    }

    private void SetInput(string text)
    {
        if (InputText is not null) InputText.Content = text;
    }
}
