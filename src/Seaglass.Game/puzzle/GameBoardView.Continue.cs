/*
 * Shows and hides the board's continue button and decides what a click on it does. EnableContinue
 * attaches ContinueClicked and starts the pulse, and DisableContinue undoes both. A click first
 * looks for an action stored by HijackContinueButton, which is used once and then cleared; without
 * one, the click moves on through NextPiece, also announcing DidContinuePuzzle when the board is
 * paused.
 */
namespace Seaglass.Game.Puzzle;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

public partial class GameBoardView
{
    public const string DidContinuePuzzle = "DidContinuePuzzle";

    public void EnableContinue()
    {
        Log.Warning("# EnableContinue!");
        if (_continueInput is not null)
        {
            // Removing the listener before adding it keeps a repeated enable from registering it
            // twice.
            _continueInput.dispatcher.RemoveListener(InputEvent.CLICK, ContinueClicked);
            _continueInput.dispatcher.AddListener(InputEvent.CLICK, ContinueClicked);
        }
        continueButton?.SetActive(true);
        HighlightContinueButton();
    }

    public void HijackContinueButton(Action action)
    {
        alternateContinueButtonAction = action;
        EnableContinue();
    }

    public void HighlightContinueButton()
    {
        if (continueButton is null) return;
        var amount = ScreenRatio.Class() is null ? 2f : 1.4f;
        // The pulse loops without end (-1), so the old one is killed before another starts on the
        // same transform.
        Tweening.Kill(continueButton.Transform);
        continueButton.Transform.PunchScale(new Vector3(amount, amount, 0f), 1.7f).SetDelay(0.3f).SetLoops(-1, LoopType.Restart);
    }

    public void DisableContinue()
    {
        if (continueButton is null) return;
        Tweening.Kill(continueButton.Transform);
        continueButton.SetActive(false);
        _continueInput?.dispatcher.RemoveListener(InputEvent.CLICK, ContinueClicked);
    }

    public void ContinueClicked(IEvent evt)
    {
        if (alternateContinueButtonAction is { } action)
        {
            action();
            DisableContinue();
            alternateContinueButtonAction = null;
            return;
        }
        pieceBg0?.SetActive(true);
        if (paused)
        {
            DisableContinue();
            GameScene.MAIN.contextDispatcher?.Dispatch(DidContinuePuzzle);
        }
        NextPiece();
    }

    public void OnUnpausePuzzle(IEvent evt)
    {
        dispatcher.RemoveListener(GameBoardEvent.UNPAUSE_PUZZLE, OnUnpausePuzzle);
        if (paused) NextPiece();
    }
}
