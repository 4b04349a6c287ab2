namespace Seaglass.Game.Puzzle;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>Stops emission of a prop's particle systems <see cref="delay"/> seconds after the piece named by <see cref="trigger"/> is placed.</summary>
public class DeactivateAfterpuzzlepiece : View
{
    public List<ParticleSystem> systems = [];
    public string trigger = "";
    public float delay = 1f;

    public DeactivateAfterpuzzlepiece() => RequiresContext = false;

    protected override void OnEnable()
    {
        systems.Clear();
        systems.AddRange(GetComponentsInChildren<ParticleSystem>());
        this.Listen(GameScene.BOARD.contextDispatcher, GameBoardEvent.PIECE_COMPLETE, OnPieceComplete);
    }

    public void OnPieceComplete(IEvent evt)
    {
        var pieceId = (evt.data as GameBoardEventData)?.pieceId;
        // Traces for whoever builds a picture with it; a player's log at its usual level stays quiet.
        Log.Debug(pieceId ?? "");
        if (pieceId == trigger) StartRoutine(StopAfterDelay());
    }

    public void EnableEmission(bool enabled)
    {
        foreach (var system in systems)
            if (Alive(system)) system.EmissionEnabled = enabled;
    }

    private IEnumerator StopAfterDelay()
    {
        Log.Debug("IT WORKED");
        yield return new WaitForSeconds(delay);
        EnableEmission(false);
    }
}
