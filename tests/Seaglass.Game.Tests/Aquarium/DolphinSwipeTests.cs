/*
 * Checks that flicking the held dolphin upward makes it jump and removes the swipe arrow, while a
 * small movement does neither. ParkedDolphin earns the reward, pins the dolphin in place and
 * centres the camera on it. The test then scripts a press, several moves and a release, running a
 * frame after each step so that the game sees them one by one. Mouse and finger input go through
 * the same sequence.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Input;
using Xunit;

/// <summary>The orca reward's dolphin in the shipped aquarium, held and flicked with the mouse.</summary>
public class DolphinSwipeTests
{
    /// <summary>The dolphin parked where the orca's intro leaves it, with the camera looking at it.</summary>
    internal static (SmoothDolphin Dolphin, Camera Camera) ParkedDolphin(AquariumVisit visit)
    {
        visit.Visit();
        visit.Leave();
        AquariumVisit.Earned(AquariumSpaw.PuzzleOrca);
        visit.Visit(5);
        // Selected by name, since other kinds share the SmoothDolphin component. Single fails if
        // the reward placed none or more than one.
        var dolphin = EngineObject.FindObjectsOfType<SmoothDolphin>().Single(d => d.GameObject.Name == Fishes.Dolphin);
        var at = new Vector3(4500f, 1700f, 0f);
        // Position, stayPut and target are set together so that the dolphin has no reason to swim
        // away from the chosen spot.
        dolphin.Transform.Position = at;
        dolphin.stayPut = true;
        dolphin.SetTarget(at);
        var cam = EngineObject.FindObjectOfType<FingerCam>()!;
        // Both the camera's place and its target are set, so that it is not drawn back towards an
        // earlier target. Z is kept, as it is the viewing distance.
        cam.Transform.Position = new Vector3(at.X, at.Y, cam.Transform.Position.Z);
        cam.targetPos = new Vector2(at.X, at.Y);
        visit.RunSeconds(0.5f);
        return (dolphin, GameObject.Find(AquariumSpaw.AquariumCameraName)!.GetComponent<Camera>()!);
    }

    /// <summary>
    /// Over five frames, 60 pixels per frame make a 300 pixel flick, which counts as a jump. At 4
    /// pixels per frame the hold moves just 20 pixels, which does not.
    /// </summary>
    [Theory]
    [InlineData(true, 60f, 5, true)]
    [InlineData(true, 4f, 5, false)]
    [InlineData(false, 60f, 5, true)]
    public void AQuickUpwardFlickOfTheHeldDolphinMakesItJumpAndTakesTheArrowAway(bool mouse, float pixelsPerFrame, int frames, bool jumps)
    {
        using var visit = new AquariumVisit();
        var (dolphin, camera) = ParkedDolphin(visit);
        Assert.True(SwipeUpIndicator.Visible);
        Assert.NotNull(dolphin.GetComponent<DolphinInteractionHint>()!.Container!.GetComponentInChildren<SwipeUpIndicator>(true));

        // The press has to land on the dolphin, so its world position is converted to screen
        // pixels through the aquarium camera.
        var p = camera.WorldToScreenPoint(dolphin.Transform.Position);
        var at = new Vector2(p.X, p.Y);
        var input = visit.Engine.Input.Scripted;
        if (mouse) input.NextFrame().MouseDown(at);
        else input.NextFrame().FingerDown(0, at);
        visit.Engine.RunFrame();
        Assert.True(dolphin.IsClicked);
        for (var i = 1; i <= frames; i++)
        {
            // Measured from the point of the press, not from the previous move: frame 3 at 60
            // pixels is 180 above the start.
            var to = at + new Vector2(0f, pixelsPerFrame * i);
            if (mouse) input.NextFrame().MouseMove(to);
            else input.NextFrame().FingerMove(0, to);
            visit.Engine.RunFrame();
        }
        if (mouse) input.NextFrame().MouseUp();
        else input.NextFrame().FingerUp(0);
        visit.Engine.RunFrames(2);

        Assert.Equal(jumps, dolphin.IsJumping);
        Assert.Equal(!jumps, SwipeUpIndicator.Visible);
        // The arrow stops being visible first, and its object is looked for two frames later.
        visit.Engine.RunFrames(2);
        // The hint or its container may be gone after a jump. The null-conditional chain then
        // gives null, which counts as the arrow being gone.
        var arrow = dolphin.GetComponent<DolphinInteractionHint>()?.Container?.GetComponentInChildren<SwipeUpIndicator>(true);
        Assert.Equal(jumps, arrow is null);
    }
}
