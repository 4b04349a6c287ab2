/*
 * Turns the finished row into free play and builds the box of walls that holds it. BuildWalls
 * measures the main camera's view and stores four walls round it, with the floor raised for the
 * rounds. startPayoff, which RoundComplete invokes by name after the last round, lowers that floor
 * and sets the PAYOFF state, which lets FixedUpdate mark idle characters and bring back strays.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;

public partial class PayoffDumboView
{
    /// <summary>
    /// Height of the floor above the view's lower edge during the rounds; startPayoff takes it
    /// away.
    /// </summary>
    public const float FloorLift = 400f;
    public const string WallContainerName = "wallContainer";

    /// <summary>Free play: the row turns into draggable, floating toys in a box the size of the screen.</summary>
    [Callable]
    public void startPayoff()
    {
        state = State.PAYOFF;
        AnnounceOnBoard(GameBoardEvent.PUZZLE_COMPLETE);
        foreach (var c in RowViews())
        {
            c.state = DumboView.State.PAYOFF;
            c.happy(0f);
            EnableDrag(c.GameObject, true);
            // Reuses a lift the character already has, so a second call does not add another.
            var lift = c.GetComponent<DumboLift>() ?? c.GameObject.AddComponent<DumboLift>();
            lift.force = new Vector3(0f, Lift, 0f);
        }
        if (answerContainer is not null)
            foreach (var child in answerContainer.Transform.Children.ToList()) Destroy(child.GameObject);
        ShowPieceBgs(false);
        // Without FloorLift the floor of a view 1536 high drops from -368 to -768, its lower edge.
        if (wallBottom is not null)
        {
            var p = wallBottom.Transform.LocalPosition;
            wallBottom.Transform.LocalPosition = new Vector3(0f, -fullOrthoHeight / 2f, p.Z);
        }
        enableWalls(true);
        PlaySoundById(payoffStartSoundId);
    }

    /// <summary>Switches the side walls' contacts on or off (the floor and the top always collide).</summary>
    public void enableWalls(bool on)
    {
        foreach (var wall in new[] { wallLeft, wallRight })
            if (wall?.GetComponent<Collider>() is { } c) c.Enabled = on;
    }

    protected override void FixedUpdate()
    {
        if (state != State.PAYOFF) return;
        if (Time.TimeSinceStart - lastInteraction > IdleAfter)
            foreach (var c in RowViews()) c.idle = true;
        // With any wall missing there is no box to test against; idle marking above still runs.
        if (wallBottom is null || wallTop is null || wallLeft is null || wallRight is null) return;
        var floor = wallBottom.Transform.Position.Y;
        var top = wallTop.Transform.Position.Y;
        var left = wallLeft.Transform.Position.X;
        var right = wallRight.Transform.Position.X;
        foreach (var c in RowViews())
        {
            var p = c.Transform.Position;
            if (p.Y >= floor && p.Y <= top && p.X >= left && p.X <= right) continue;
            // A character whose position has left the box returns to its stored place, and its
            // speed is cleared so that it does not fly straight out again.
            c.Transform.Position = c.initPos;
            if (c.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
        }
    }

    private void BuildWalls()
    {
        var camera = boardMainCamera;
        // With no camera the view counts as 1536 high and about 2731 wide.
        fullOrthoHeight = 2f * (camera?.OrthographicSize ?? 768f);
        fullOrthoWidth = fullOrthoHeight * (camera?.Aspect ?? 16f / 9f);
        var h = fullOrthoHeight;
        var w = fullOrthoWidth;
        var container = new GameObject(WallContainerName);
        container.Transform.SetParent(GameObject.Find(BoardStage.ViewName)?.Transform ?? Transform, false);
        if (Engine.Current.Templates.Find(WallPath) is not { } wall)
        {
            Log.Error("# PayoffDumboView: no wall template \"" + WallPath + "\"; free play has no box");
            return;
        }
        var z = Transform.Position.Z;
        wallLeft = Wall(wall, container, "left", new Vector3(-w / 2f, 0f, z), false, h);
        wallRight = Wall(wall, container, "right", new Vector3(w / 2f, 0f, z), false, h);
        wallTop = Wall(wall, container, "top", new Vector3(0f, h / 2f, z), true, w);
        // The floor is four views wide, so at 2731 it reaches about 5461 to each side and still
        // lies under a row parked RowAway from the centre.
        wallBottom = Wall(wall, container, "bottom", new Vector3(0f, -h / 2f + FloorLift, z), true, 4f * w);
        var c = camera?.Transform.Position ?? Vector3.Zero;
        container.Transform.Position = new Vector3(c.X, c.Y, patternContainer?.Transform.Position.Z ?? 0f);
    }

    /// <summary>
    /// The template's length runs along its local y: length multiplies that scale, and across turns
    /// the wall a quarter so that it lies flat. Returns null when no object could be made.
    /// </summary>
    private static GameObject? Wall(Template template, GameObject container, string name, Vector3 at, bool across, float length)
    {
        var go = Instantiate(template, container.Transform);
        if (go is null) return null;
        go.Name = name;
        go.Transform.LocalPosition = at;
        if (across) go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var s = go.Transform.LocalScale;
        go.Transform.LocalScale = new Vector3(s.X, s.Y * length, s.Z);
        return go;
    }
}
