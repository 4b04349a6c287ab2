/*
 * Moves a puzzle's removable parts off the board or back, and leaves the board for the game menu.
 * ReturnToMenu acts once; for a finished puzzle it first has MoveRemovablePieces bring the parts
 * back, and then TransitionToLoadingScreen fades in a plane and asks for the menu. Leaving waits
 * on a callback, so a new path through MoveRemovablePieces must also end by calling it.
 */
namespace Seaglass.Game.Puzzle;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;

public partial class GameBoardView
{
    public void MoveRemovablePieces(bool remove, Action? callback)
    {
        // Records that the parts went off, so that a request to bring them back has nothing to
        // wait for when they never left.
        if (remove) _partsRemoved = true;
        else if (!_partsRemoved)
        {
            callback?.Invoke();
            return;
        }
        if (!remove) GameScene.MAIN.contextDispatcher?.Dispatch(GameBoardEvent.MUTE_SOUNDS);
        Log.Info("# RemoveRemovablePieces");
        (Vector3 offset, string signal)? removal = puzzle?.ID switch
        {
            "boat" => (new Vector3(4500f, 0f, 0f), "boat final"),
            "submarine" => (new Vector3(0f, 2067f, 0f), "sub outside"),
            _ => null,
        };
        if (removal is not { } r)
        {
            callback?.Invoke();
            return;
        }
        var offset = remove ? -r.offset : r.offset;
        var done = false;
        // Stored so that the timed fallback can finish this same call; the done flag makes the
        // sound and the timer count once between them.
        _removalFallback = Complete;
        void Complete()
        {
            if (done || callback is null) return;
            done = true;
            if (remove) GameScene.MAIN.contextDispatcher?.Dispatch(GameBoardEvent.PLAY_SOUNDS);
            callback();
        }
        var anySignal = false;
        // Leaving, they pass in front of everything drawn, so that a child sees them go rather than slip behind the art.
        var front = remove ? FrontmostZ() - 1f : 0f;
        foreach (var (piece, data) in _removables)
        {
            if (!Alive(piece)) continue;
            Tweening.Kill(piece.Transform);
            if (remove) piece.Transform.Position = piece.Transform.Position with { Z = front };
            var target = remove ? piece.Transform.Position + offset : _removablePositions.GetValueOrDefault(piece);
            var tween = piece.Transform.MoveTo(target, 2f);
            if (data.pieceId?.Contains(r.signal, StringComparison.Ordinal) != true) continue;
            anySignal = true;
            if (remove) continue;
            tween.OnComplete(() =>
            {
                if (_ceaseAllActivities) Log.Error("<Error> Played sound after puzzle ended. 'MoveRemovablePieces'");
                new SoundEventData("barrel", Complete).Play();
                // A "barrel" that cannot play never calls back; leaving must not hang on it.
                Invoke(nameof(CompleteRemovalFallback), BarrelFallbackSeconds);
            });
        }
        // Finishes at once when removing, or when no living part carries the signal, since no
        // tween would then lead to Complete.
        if (!anySignal || remove) Complete();
    }

    /// <summary>
    /// Smaller z is nearer the viewer, so the minimum is the front: depths 5, 2 and -30 give -30,
    /// and parts then leave at -31. With no renderers it gives 0.
    /// </summary>
    private float FrontmostZ() =>
        GetComponentsInChildren<Renderer>().Select(r => r.Transform.Position.Z).DefaultIfEmpty(0f).Min();

    private const float BarrelFallbackSeconds = 3f;
    private Action? _removalFallback;

    [Callable]
    public void CompleteRemovalFallback() => _removalFallback?.Invoke();

    public void ReturnToMenu(IEventDispatcher crossContextDispatcher)
    {
        if (_backButtonClicked) return;
        _backButtonClicked = true;
        _ceaseAllActivities = true;
        new SoundEventData("click").Play();
        if (puzzle?.PuzzleFinished() == true) MoveRemovablePieces(false, () => TransitionToLoadingScreen(crossContextDispatcher));
        else TransitionToLoadingScreen(crossContextDispatcher);
        GameBoardCamera.Clear();
    }

    public void TransitionToLoadingScreen(IEventDispatcher crossContextDispatcher)
    {
        void Show() => crossContextDispatcher.Dispatch(MainEvent.SHOW_GAME_MENU);
        var plane = boardFGCamera is not null && Alive(boardFGCamera) ? boardFGCamera.GetComponentInChildren<FadeInPlane>(true) : null;
        // Without a fade plane the menu is asked for at once, so leaving does not depend on the
        // effect.
        if (plane is null)
        {
            Show();
            return;
        }
        plane.GameObject.SetActive(true);
        plane.FadeIn(Show);
    }
}
