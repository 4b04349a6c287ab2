namespace Seaglass.Game.Input;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// A two-finger pinch zoom for an orthographic camera (size 1100..1500). It removes itself on creation on every
/// screen, so its zoom never acts in the game; <see cref="Step"/> is the frame it would run.
/// </summary>
public sealed class ZoomCamera : Behaviour
{
    public const float MinSize = 1100f;
    public const float MaxSize = 1500f;

    public Option<Touch>? firstTouch;
    public Option<Touch>? secondTouch;
    public Option<float>? distance;

    protected override void Awake() => Destroy(this);

    protected override void Update()
    {
        if (GetComponent<Camera>() is { } camera) Step(Input.Touches, camera);
    }

    /// <summary>Follows two fingers; spreading them by one pixel lowers the orthographic size by one.</summary>
    public void Step(IReadOnlyList<Touch> touches, Camera camera)
    {
        CheckEnded(touches);
        if (firstTouch is null)
        {
            if (touches.Count > 0) firstTouch = touches[0];
            return;
        }
        if (secondTouch is null)
        {
            if (touches.Count < 2) return;
            foreach (var t in touches)
            {
                if (t.FingerId == firstTouch.Value.FingerId) continue;
                secondTouch = t;
                break;
            }
            return;
        }
        var d = System.Numerics.Vector2.Distance(firstTouch.Value.Position, secondTouch.Value.Position);
        if (distance is not null)
            camera.OrthographicSize = MathUtil.Clamp(camera.OrthographicSize - (d - distance.Value), MinSize, MaxSize);
        distance = d;
    }

    private void CheckEnded(IReadOnlyList<Touch> touches)
    {
        firstTouch = Refresh(firstTouch, touches);
        secondTouch = Refresh(secondTouch, touches);
        if (secondTouch is not null && firstTouch is null)
        {
            firstTouch = secondTouch;
            secondTouch = null;
        }
    }

    /// <summary>The finger's touch of this frame, or none (forgetting the distance) once it ended or is gone.</summary>
    private Option<Touch>? Refresh(Option<Touch>? held, IReadOnlyList<Touch> touches)
    {
        if (held is null) return null;
        foreach (var t in touches)
        {
            if (t.FingerId != held.Value.FingerId) continue;
            if (t.Phase is TouchPhase.Canceled or TouchPhase.Ended) break;
            return t;
        }
        distance = null;
        return null;
    }
}
