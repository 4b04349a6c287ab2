namespace Seaglass.Game.Tests.Submarine;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Tests.Board;

public class SubmarinePuzzleTests
{
    private static readonly string[] s_backWall =
    [
        "back left porthole", "back middle porthole", "left pipe", "middle pipe", "back right porthole", "sonar", "radio",
        "buttons", "launchpad", "propeller cover",
    ];

    private static readonly string[] s_lastGroup =
    [
        "sub outside", "tower matey", "left porthole", "front window", "right porthole", "tank 1", "tank 2", "engine",
        "steering wheel", "captain", "left mate",
    ];

    // Plays the shipped puzzle with the mouse, each piece dragged home; returns the pieces in the order offered.
    private static List<string> PlayThrough(BoardRig rig)
    {
        rig.TapContinue();
        var offered = new List<string>();
        for (var guard = 0; guard < 40 && rig.View.currentPiece is { } piece; guard++)
        {
            offered.Add(piece.Name);
            rig.DragCurrentHome();
            rig.Seconds(1.2f);
        }
        return offered;
    }

    [Fact]
    public void ThePictureBuildsFromTheBackWallOutAndEndsAsTheLivingSubmarine()
    {
        using var rig = new BoardRig("submarine");
        var offered = PlayThrough(rig);

        Assert.Equal(s_backWall, offered.Take(10));
        Assert.Equal(["back porthole1", "crane arm", "propeller"], offered.Skip(10).Take(3).Order());
        Assert.Equal(s_lastGroup, offered.Skip(13));
        var groups = rig.Events.Select((e, i) => (e, i)).Where(x => x.e == "GROUP_COMPLETE").Select(x => rig.Data[x.i]!.groupId!).ToList();
        Assert.Equal(4, groups.Count);
        Assert.Equal("back wall group", groups[0]);
        Assert.Equal(["first group", "portholes and pipes"], groups.Skip(1).Take(2).Order());
        Assert.Equal("last group", groups[^1]);

        // The finished submarine stands in place of its pieces, with its moving parts and their hit-boxes.
        var sub = GameObject.Find(PayoffSubmarineView.SubObjectName)!;
        Assert.NotNull(sub.GetComponentInChildren<engineSubView>()?.animation?.Rig);
        Assert.NotNull(sub.GetComponentInChildren<rotorSubView>()?.animation?.Rig);
        Assert.NotNull(sub.GetComponentInChildren<subCaptainView>()?.anim?.Rig);
        foreach (var box in new[] { "engineBox", "propellerHit", "captainHit" }) Assert.NotNull(sub.Transform.Find(box)?.GetComponent<ClickableView>());
        Assert.Null(GameObject.Find("last group" + GameBoardView.PiecesSuffix));

        // It stays where its pieces were, whatever pieces of the picture are left around it, until it dives.
        var group = rig.View.puzzle!.Frames![0].Groups!.Single(g => g.ID == PayoffSubmarineView.SubObjectName);
        rig.Seconds(3f);
        Assert.Equal(new Vector2(group.X, -group.Y), new Vector2(sub.Transform.Position.X, sub.Transform.Position.Y));
    }

    [Fact]
    public void TheChildRunsTheEngineAndTipsTheCaptainsCapThenTheSubmarineDivesIntoTheCave()
    {
        using var rig = new BoardRig("submarine");
        var sounds = new List<string>();
        Seaglass.Game.Core.GameScene.MAIN.contextDispatcher!.AddListener(Seaglass.Game.Sound.SoundEvent.PLAY,
            e => sounds.Add(((Seaglass.Game.Sound.SoundEventData)e.data!).SoundID!));
        PlayThrough(rig);
        var sub = GameObject.Find(PayoffSubmarineView.SubObjectName)!;
        var engine = sub.GetComponentInChildren<engineSubView>()!;
        var rotor = sub.GetComponentInChildren<rotorSubView>()!;
        var captain = sub.GetComponentInChildren<subCaptainView>()!;
        sounds.Clear();

        Press(rig, sub.Transform.Find("engineBox")!.Position);
        Assert.True(engine.running && rotor.running);
        Assert.True(engine.animation!.IsPlaying("sub engine fast"));
        Assert.True(rotor.animation!.IsPlaying("propel loop"));
        Press(rig, sub.Transform.Find("captainHit")!.Position);
        Assert.True(captain.anim!.IsPlaying("sub captain hat"));
        Assert.Equal(["subenginerev2", "motor", "subenginerun2", "subpilot", "hatpop"], sounds.Take(5));

        var dive = EngineObject.FindObjectOfType<PayoffSubmarineView>()!;
        Assert.Same(sub, dive.sub);
        rig.Seconds(6f + dive.diveTime);
        Assert.True(dive.isMoving);
        Assert.Contains("subdescription", sounds);
        Assert.Equal(new Vector3(0.3f, 0.3f, 1f), sub.Transform.LocalScale);
        Assert.Equal(CaveDivePicture.ViewHalfHeight(rig.MainCamera.Aspect), rig.MainCamera.OrthographicSize, 1f);
    }

    private static void Press(BoardRig rig, Vector3 world)
    {
        var p = rig.MainCamera.WorldToScreenPoint(world);
        var at = new Vector2(p.X, p.Y);
        rig.Engine.Input.Scripted.MouseDown(at).NextFrame().MouseUp(at);
        rig.Frames(3);
    }
}
