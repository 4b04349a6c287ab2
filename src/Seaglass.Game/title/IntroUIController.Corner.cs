namespace Seaglass.Game.Title;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;

public sealed partial class IntroUIController
{
    public const string RiddleAnswerMessage = nameof(ParentsRiddleDidSolveRiddle);
    private const float SlideSeconds = 0.2f;
    private const float RatingHookDelay = 2f;
    private const float GuardFadeSeconds = 0.21f;

    // True while the corner is open through a typed year; the swipe riddle alone leaves the settings page guarded.
    private bool _yearGiven;
    private bool _guardBound;

    /// <summary>The keypad road to the corner.</summary>
    public void PresentParentsView()
    {
        ParentsViewWillAppear();
        PerformIfParent(() =>
        {
            ParentsRiddleDidSolveRiddle(true);
            Tweening.DelayedCall(RatingHookDelay, RatingHook, this);
        });
    }

    /// <summary>
    /// Runs the action after the keypad accepts a year. Closing the keypad without an answer drops the request, so a
    /// later check asked for something else runs only its own action.
    /// </summary>
    public void PerformIfParent(Action action) => StartRoutine(PerformIfParentRoutine(action));

    public void PresentParentsRiddle()
    {
        parentsRiddle?.SetActive(true);
        if (belowParentsRiddleCover is null) return;
        belowParentsRiddleCover.GameObject.SetActive(true);
        belowParentsRiddleCover.Max = 0.4f;
        belowParentsRiddleCover.FadeIn(() => { });
    }

    [Callable]
    public void ParentsRiddleDidSolveRiddle(bool solved)
    {
        if (!solved)
        {
            DismissParentsRiddle();
            return;
        }
        if (!Prefs.HasKey(PrefKeys.DidPresentParentsMenuOnceKey)) Prefs.SetString(PrefKeys.DidPresentParentsMenuOnceKey, "True");
        if (!Visible)
        {
            if (_yearGiven) UncoverSettings(animated: false);
            else CoverSettings();
        }
        if (BackButton is not null) BackButton.OnReturn += NavigateBack;
        SetTitleButtons(false);
        if (parentsMenu is not null)
        {
            foreach (var content in parentsMenu.GetComponentsInChildren<LocalizedParentsCornerContent>()) content.Reload();
            foreach (var sprite in parentsMenu.GetComponentsInChildren<LocalizedSprite>()) sprite.Reload();
            Visible = true;
            var menu = parentsMenu.Transform;
            var title = titleMenu?.Transform.Position ?? menu.Position;
            menu.MoveTo(new Vector3(title.X, title.Y, menu.Position.Z), SlideSeconds).SetEase(Ease.OutSine).OnComplete(DismissParentsRiddle);
        }
        FindObjectOfType<UIHandler>()?.WillPresentParentsCorner.Invoke();
    }

    public void DismissParentsRiddle()
    {
        if (parentsRiddle is not null)
        {
            parentsRiddle.SetActive(false);
            if (parentsRiddle.GetComponent<ParentsRiddle>() is { } riddle) riddle.message = RiddleAnswerMessage;
        }
        if (belowParentsRiddleCover is { } cover && cover.GameObject.ActiveSelf)
            cover.FadeOut(() => cover.GameObject.SetActive(false));
    }

    /// <summary>Closes the corner; also the back key's action while it is open.</summary>
    public void NavigateBack()
    {
        // The back key closes what is on top: the settings guard's keypad before the corner beneath it.
        if (settingsGuard?.lockView?.spawnedLockView is { Interactable: true } guardKeypad && Alive(guardKeypad))
        {
            guardKeypad.DidTabClose();
            return;
        }
        _yearGiven = false;
        if (BackButton is not null) BackButton.OnReturn -= NavigateBack;
        SetTitleButtons(true);
        if (parentsMenu is not null)
        {
            parentsMenu.Transform.MoveTo(dismissedParentsCornerPosition, SlideSeconds).SetEase(Ease.InSine).OnComplete(() =>
            {
                Visible = false;
                FindObjectOfType<UIHandler>()?.DidDismissParentsCorner.Invoke();
            });
        }
        foreach (var text in GetComponentsInChildren<LocalizedTextMesh>()) text.LocalizeText();
    }

    /// <summary>
    /// Shows a document, or an address that could not be opened, on the corner's feedback page, opening the corner when
    /// it is closed: whoever asked came through the adult check. False when the scene has no corner to show it in.
    /// </summary>
    private bool ShowInCorner(string? document, string? text)
    {
        var feedback = parentsMenu?.GetComponentInChildren<FeedbackViewController>(true);
        if (feedback is null) return false;
        if (!Visible)
        {
            _yearGiven = true;
            ParentsRiddleDidSolveRiddle(true);
        }
        var tabs = parentsMenu!.GetComponentInChildren<Tapbar>(true);
        var tab = parentsMenu.GetComponentsInChildren<BetterSpriteButton>(true)
            .FirstOrDefault(b => b.Name == ParentsCornerBuilder.FeedbackPage + Tapbar.TabMarker);
        if (tabs is not null && tab is not null) tabs.ShowTapContent(tab);
        if (document is not null) feedback.ShowDocument(document);
        else feedback.ShowText(text ?? "");
        return true;
    }

    private bool ShowDocumentInCorner(string document) => ShowInCorner(document, null);

    // A mail link is shown as the plain address a grown-up would type.
    private void ShowAddressInCorner(string address) =>
        ShowInCorner(null, address.StartsWith("mailto:", StringComparison.Ordinal) ? address["mailto:".Length..] : address);

    private IEnumerator PerformIfParentRoutine(Action action)
    {
        // The corner is reached only through the adult check: its own links do not ask again while it stays open.
        if (Visible)
        {
            action();
            yield break;
        }
        var lockView = Alive(this.lockView) ? this.lockView : FindObjectOfType<LockView>();
        if (lockView is null)
        {
            Log.Warning("# IntroUIController: no year keypad in the scene; the grown-ups' action stays undone");
            yield break;
        }
        void OnUnlocked()
        {
            lockView.OnUnlock.RemoveAllListeners();
            lockView.OnClose.RemoveListener(OnClosed);
            _yearGiven = true;
            action();
        }
        void OnClosed()
        {
            lockView.OnUnlock.RemoveListener(OnUnlocked);
            lockView.OnClose.RemoveListener(OnClosed);
        }
        lockView.OnUnlock.AddListener(OnUnlocked);
        lockView.OnClose.AddListener(OnClosed);
        lockView.Present(true);
    }

    /// <summary>The settings guard's button: asks for the year on the guard's own keypad.</summary>
    public void DidTapSettingsGuard()
    {
        if (!Alive(settingsGuard)) return;
        if (!_guardBound && settingsGuard!.lockView?.SpawnedLockView is { } keypad)
        {
            keypad.OnUnlock.AddListener(() =>
            {
                _yearGiven = true;
                UncoverSettings(animated: true);
            });
            _guardBound = true;
        }
        settingsGuard!.DidTabParentsCorner();
    }

    /// <summary>Whether the settings page is covered by its guard.</summary>
    public bool SettingsCovered => Alive(settingsGuard) && settingsGuard!.Interactable;

    private void CoverSettings()
    {
        if (!Alive(settingsGuard)) return;
        var guard = settingsGuard!;
        guard.Present(false);
        SetGuard(guard, covered: true, animated: false);
    }

    private void UncoverSettings(bool animated)
    {
        if (!Alive(settingsGuard)) return;
        var guard = settingsGuard!;
        guard.Dismiss(animated);
        SetGuard(guard, covered: false, animated);
    }

    // The page's own switches take no press while it is covered; the guard fades as it slides up off the page.
    private static void SetGuard(ParentsCornerGuard guard, bool covered, bool animated)
    {
        guard.Interactable = covered;
        if (guard.canvasGroup is { } group)
        {
            group.BlocksRaycasts = covered;
            Tweening.Kill(group);
            if (animated) group.alphaTo(GuardFadeSeconds, covered ? 1f : 0f, false);
            else group.Alpha = covered ? 1f : 0f;
        }
        if (guard.Transform.Parent?.GetComponent<CanvasRectOverWorld>()?.target is { } page)
            foreach (var button in page.GetComponentsInChildren<BetterSpriteButton>(true)) button.Enabled = !covered;
    }

    private void SetTitleButtons(bool on)
    {
        if (Alive(playButton) && playButton!.GetComponent<Collider>() is { } collider) collider.Enabled = on;
        if (Alive(parentsButton) && parentsButton!.GetComponent<Seaglass.Game.Input.BetterSpriteButton>() is { } button) button.Enabled = on;
    }

    // Another platform asks for a store rating here; only the launch count is read.
    private void RatingHook() => _ = Prefs.GetInt(PrefKeys.ApplicationLaunchCountKey);
}
