/*
 * Checks which gesture TouchGestures reports for scripted finger paths, and with what start and
 * direction. Each test builds a GestureRig with a mask of wanted gestures, plays presses, moves
 * and releases frame by frame, then inspects the list of received gestures. Distances are given as
 * fractions of the 1000 x 800 screen, so the same fraction is a different number of pixels on each
 * axis. Asserting on the whole list also catches extra gestures, not just missing ones.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Gestures;

using Seaglass.Engine;
using Seaglass.Game.Input;
using static GestureRig;

public class TouchGesturesTests
{
    [Fact]
    public void TwoParallelFingersMakeOneDoubleSwipeAlongTheirMeanTravel()
    {
        using var rig = new GestureRig(GestureType.DoubleSwipe);
        rig.Frame(s => s.FingerDown(1, At(0.1f, 0.5f)).FingerDown(2, At(0.1f, 0.3f)));
        rig.Frame(s => s.FingerMove(1, At(0.35f, 0.5f)).FingerMove(2, At(0.36f, 0.3f)));
        rig.Idle(3);

        // The idle frames before this would expose a repeat while the fingers stay down. The
        // travels are 250 and 260 pixels, so the mean is 255, and the start reported is that of
        // finger 2.
        var gesture = Assert.Single(rig.Received);
        Assert.Equal(GestureType.DoubleSwipe, gesture.type);
        Assert.Equal(At(0.1f, 0.3f), gesture.start);
        Assert.Equal(255f, gesture.direction.X, 3);
        Assert.Equal(0f, gesture.direction.Y, 3);
    }

    [Fact]
    public void AFingerPastTheThresholdFirstIsASwipeAndNeverJoinsADoubleSwipe()
    {
        using var rig = new GestureRig(GestureType.Swipe | GestureType.DoubleSwipe);
        rig.Frame(s => s.FingerDown(1, At(0.1f, 0.5f)).FingerDown(2, At(0.1f, 0.3f)));
        // Finger 1 travels 250 pixels and passes the 200 pixel threshold, while finger 2 has done
        // 100. When finger 2 passes it a frame later, its possible partner is already used up, so
        // it becomes a second plain swipe.
        rig.Frame(s => s.FingerMove(1, At(0.35f, 0.5f)).FingerMove(2, At(0.2f, 0.3f)));
        rig.Frame(s => s.FingerMove(2, At(0.35f, 0.3f)));

        Assert.Equal([GestureType.Swipe, GestureType.Swipe], rig.Received.Select(g => g.type));
        Assert.Equal(At(0.1f, 0.5f), rig.Received[0].start);
    }

    [Fact]
    public void ThreeParallelFingersMakeOneTripleSwipeBeforeTheSmallerGesturesSeeThem()
    {
        using var rig = new GestureRig(GestureType.Swipe | GestureType.DoubleSwipe | GestureType.TrippleSwipe);
        rig.Frame(s => s.FingerDown(1, At(0.5f, 0.8f)).FingerDown(2, At(0.6f, 0.8f)).FingerDown(3, At(0.7f, 0.8f)));
        rig.Frame(s => s.FingerMove(1, At(0.5f, 0.5f)).FingerMove(2, At(0.6f, 0.5f)).FingerMove(3, At(0.7f, 0.5f)));

        var gesture = Assert.Single(rig.Received);
        Assert.Equal(GestureType.TrippleSwipe, gesture.type);
        // 0.3 of the 800 pixel height, negative because the fingers move towards smaller y.
        Assert.Equal(-240f, gesture.direction.Y, 3);
    }

    /// <summary>
    /// Each finger moves 150 pixels, less than a swipe needs, and the two travels add up to 300.
    /// The sign is positive when the fingers part and negative when they close, and the same value
    /// fills both components of the direction.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.6f, 0.25f, 0.75f, 300f)]
    [InlineData(0.3f, 0.7f, 0.45f, 0.55f, -300f)]
    public void OpposedFingersPinchFromTheirMidpointWithTheSignedTotalTravel(float a0, float b0, float a1, float b1, float expected)
    {
        using var rig = new GestureRig(GestureType.Pinch | GestureType.Swipe | GestureType.DoubleSwipe);
        rig.Frame(s => s.FingerDown(1, At(a0, 0.5f)).FingerDown(2, At(b0, 0.5f)));
        rig.Frame(s => s.FingerMove(1, At(a1, 0.5f)).FingerMove(2, At(b1, 0.5f)));

        var gesture = Assert.Single(rig.Received);
        Assert.Equal(GestureType.Pinch, gesture.type);
        Assert.Equal(At(0.5f, 0.5f), gesture.start);
        Assert.Equal(new Vector2(expected, expected), gesture.direction);
    }

    /// <summary>
    /// Each axis is measured against its own side of the screen: 0.21 is 210 of the required 200
    /// pixels across, or 168 of 160 down. The last two rows keep the distance ample and vary the
    /// time: 14 frames is quick enough, 17 is too slow.
    /// </summary>
    [Theory]
    [InlineData(0.21f, 0f, 2, true)]
    [InlineData(0.19f, 0f, 2, false)]
    [InlineData(0f, 0.21f, 2, true)]
    [InlineData(0f, -0.19f, 2, false)]
    [InlineData(0.15f, 0f, 2, false)]
    [InlineData(0.3f, 0f, 14, true)]
    [InlineData(0.3f, 0f, 17, false)]
    public void ASwipeNeedsAFifthOfTheScreenWithinAQuarterSecond(float dx, float dy, int framesToMove, bool swiped)
    {
        using var rig = new GestureRig(GestureType.Swipe);
        rig.Frame(s => s.FingerDown(1, At(0.5f, 0.5f)));
        // One frame less than asked, because the move frame completes the count since the press.
        rig.Idle(framesToMove - 1);
        rig.Frame(s => s.FingerMove(1, At(0.5f + dx, 0.5f + dy)));
        rig.Idle(2);

        Assert.Equal(swiped ? 1 : 0, rig.Received.Count(g => g.type == GestureType.Swipe));
    }

    [Theory]
    [InlineData(35f, true)]
    [InlineData(40f, false)]
    public void DoubleSwipeFingersMustRunWithinTheParallelDeviation(float degrees, bool paired)
    {
        using var rig = new GestureRig(GestureType.DoubleSwipe);
        var angle = degrees * MathF.PI / 180f;
        var start2 = new Vector2(100f, 200f);
        rig.Frame(s => s.FingerDown(1, new Vector2(100f, 400f)).FingerDown(2, start2));
        // Both fingers travel 300 pixels, so the angle decides. Even at 40 degrees finger 2 covers
        // about 230 pixels across, which is beyond the swipe distance.
        rig.Frame(s => s.FingerMove(1, new Vector2(400f, 400f))
            .FingerMove(2, start2 + 300f * new Vector2(MathF.Cos(angle), MathF.Sin(angle))));

        Assert.Equal(paired ? 1 : 0, rig.Received.Count);
    }

    /// <summary>
    /// The mask is empty, yet a tap must be sent. Rows one to three vary the travel, where 49
    /// pixels pass and 60 do not; the last two vary the time held, where 14 frames pass and 18 do
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 12, true)]
    [InlineData(0.049f, 12, true)]
    [InlineData(0.06f, 12, false)]
    [InlineData(0f, 14, true)]
    [InlineData(0f, 18, false)]
    public void ATapIsShortAndStillWhateverTheMask(float dx, int framesHeld, bool tapped)
    {
        using var rig = new GestureRig(default);
        rig.Frame(s => s.FingerDown(1, At(0.5f, 0.5f)));
        rig.Frame(s => s.FingerMove(1, At(0.5f + dx, 0.5f)));
        // The move frame and the release frame make up the other two, so the finger lifts
        // framesHeld frames after it went down.
        rig.Idle(framesHeld - 2);
        rig.Frame(s => s.FingerUp(1));
        rig.Idle(1);

        if (!tapped)
        {
            Assert.Empty(rig.Received);
            return;
        }
        var gesture = Assert.Single(rig.Received);
        Assert.Equal(GestureType.Tap, gesture.type);
        Assert.Equal(At(0.5f, 0.5f), gesture.start);
        Assert.Equal(dx * Width, gesture.direction.X, 3);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void WithoutTrackMultipleAGestureForgetsEveryOtherTouch(bool trackMultiple, int swipes)
    {
        using var rig = new GestureRig(GestureType.Swipe, trackMultiple);
        rig.Frame(s => s.FingerDown(1, At(0.1f, 0.5f)).FingerDown(2, At(0.1f, 0.3f)));
        // Finger 1 swipes with 300 pixels while finger 2 has moved 50. With trackMultiple off,
        // that swipe drops finger 2, so its later travel to 300 pixels yields nothing.
        rig.Frame(s => s.FingerMove(1, At(0.4f, 0.5f)).FingerMove(2, At(0.15f, 0.3f)));
        rig.Frame(s => s.FingerMove(2, At(0.4f, 0.3f)));
        Assert.Equal(swipes, rig.Received.Count);

        // Lifting and pressing again starts a new touch, which must be followed in both modes,
        // hence one more swipe.
        rig.Frame(s => s.FingerUp(2));
        rig.Frame(s => s.FingerDown(2, At(0.1f, 0.3f)));
        rig.Frame(s => s.FingerMove(2, At(0.4f, 0.3f)));
        Assert.Equal(swipes + 1, rig.Received.Count);
    }

    [Fact]
    public void AReceiverWithoutTheMethodIsReportedAndTheOthersStillHear()
    {
        using var rig = new GestureRig(default);
        var deaf = new GameObject("deaf").AddComponent<Camera>();
        // Placed ahead of the probe, so the probe hears the tap only if delivery carries on after
        // the failed receiver.
        rig.Gestures.receivers.Insert(0, deaf);
        rig.Frame(s => s.FingerDown(1, At(0.5f, 0.5f)));
        rig.Frame(s => s.FingerUp(1));

        Assert.Single(rig.Received);
        Assert.True(rig.Engine.Logger.Contains("OnGesture"));
    }

    [Fact]
    public void MultiTouchIsOnWhileTheRecogniserLivesAndRestoredAfter()
    {
        using var engine = Engine.CreateHeadless();
        // Starts from false, so that the true below must come from the recogniser and the final
        // false shows the earlier value put back.
        Input.MultiTouchEnabled = false;
        var gestures = new GameObject("gestures").AddComponent<TouchGestures>();
        Assert.True(Input.MultiTouchEnabled);

        EngineObject.Destroy(gestures.GameObject);
        // The check waits for a frame to run, so that the destruction has been carried out.
        engine.RunFrame();
        Assert.False(Input.MultiTouchEnabled);
    }
}
