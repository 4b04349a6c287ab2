namespace Seaglass.Game.Tests.Props;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Board;

/// <summary>A shipped puzzle on the board with its intro tapped away, every sound request on record, and taps on world points.</summary>
internal sealed class PictureBoard : IDisposable
{
    public readonly BoardRig Rig;
    public readonly List<string> Sounds = new();

    public PictureBoard(string puzzle, int width = 1600, int height = 900)
    {
        Rig = new BoardRig(puzzle, width, height);
        GameScene.MAIN.contextDispatcher!.AddListener(SoundEvent.PLAY, e => { if (e.data is SoundEventData { SoundID: { } id }) Sounds.Add(id); });
        Rig.TapContinue();
    }

    /// <summary>Drags the offered pieces home, one by one, until the piece of that id is in.</summary>
    public void PlaceUpTo(string pieceId)
    {
        for (var guard = 0; guard < 60; guard++)
        {
            if (Rig.View.currentPiece is not { } piece)
            {
                Rig.Seconds(1f);
                continue;
            }
            var id = piece.Name;
            Rig.DragCurrentHome();
            Rig.Seconds(1.2f);
            if (Rig.View.paused) Rig.TapContinue();
            if (id == pieceId) return;
        }
        Assert.Fail($"the board never offered '{pieceId}'");
    }

    /// <summary>The active object of that name on the board.</summary>
    public GameObject Find(string name) =>
        EngineObject.FindObjectsOfType<Transform>().Select(t => t.GameObject).First(g => g.Name == name && g.ActiveInHierarchy);

    public void Tap(GameObject target) => TapAt(target.Transform.Position);

    public void TapAt(Vector3 world)
    {
        var p = Rig.MainCamera.WorldToScreenPoint(world);
        var at = new Vector2(p.X, p.Y);
        Rig.Engine.Input.Scripted.MouseDown(at).NextFrame().MouseUp(at);
        Rig.Frames(3);
    }

    public void Dispose() => Rig.Dispose();
}
