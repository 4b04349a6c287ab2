namespace Seaglass.Game.Tests.Board;

using System.Numerics;
using Seaglass.Engine;

/// <summary>The removable pieces of the shipped boat and submarine: they leave the finished picture in view and head back when the board is left.</summary>
public class RemovablePiecesTests
{
    public static TheoryData<string, string, string, float, float> Pieces => new()
    {
        { "boat", "barrel copy", "PIECE_COMPLETEboatframe2boat complete groupbarrel copy", -4500f, 0f },
        { "submarine", "left mate", "PIECE_COMPLETEsubmarineframe0last groupleft mate", 0f, -2067f },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void ARemovablePieceMovesOutOfThePictureInViewAndHeadsBackWhenTheBoardIsLeft(string puzzle, string piece, string cue, float dx, float dy)
    {
        using var rig = new BoardRig(puzzle);
        rig.PlaceEveryPiece();
        Assert.Contains("# " + cue, rig.Engine.Logger.Lines.Select(l => l.Text));
        var removable = Assert.Single(rig.View._removables.Keys, k => k.Name == piece);
        var home = rig.View._removablePositions[removable];
        var camera = rig.MainCamera;
        bool Seen(Vector3 at) => camera.WorldToViewportPoint(at) is { X: > 0f and < 1f, Y: > 0f and < 1f };

        rig.Engine.RunFrames(600);
        Assert.True(rig.View._partsRemoved);
        var at = removable.Transform.Position;
        Assert.Equal(new Vector2(home.X + dx, home.Y + dy), new Vector2(at.X, at.Y));
        // It went in front of everything drawn there, so it was seen going.
        Assert.All(rig.View.GetComponentsInChildren<Renderer>().Where(r => !rig.View._removables.Keys.Any(k => r.Transform.IsChildOf(k.Transform))), r => Assert.True(r.Transform.Position.Z > at.Z, r.GameObject.Name));
        Assert.True(Seen(home), "it stood in view when placed");
        Assert.False(Seen(removable.Transform.Position), "it has left the picture");

        // Leaving by the back key sends it home while the board fades out.
        var s = rig.Engine.Input.Scripted;
        s.KeyDown(KeyCode.Escape).NextFrame().KeyUp(KeyCode.Escape);
        rig.Seconds(0.5f);
        var gone = new Vector2(dx, dy).Length();
        var left = Vector3.Distance(removable.Transform.Position, home);
        Assert.True(left < gone - 10f, $"on its way back at {removable.Transform.Position}, placed at {home}");
    }
}
