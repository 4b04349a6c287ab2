/*
 * Runs a loop that reschedules itself: Start finds the children, hides the last two and queues
 * NextFrame, which queues itself again after each step. If a child is missing, Start returns
 * before queuing anything, so NextFrame can count on all three and on a non-empty frames list.
 */
namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>A three-step hint drawing: children "child0" to "child2" build up every 0.5 s and start over, for as long as it exists.</summary>
public class HintView : View
{
    private const float StepSeconds = 0.5f;

    public Transform? child0;
    public Transform? child1;
    public Transform? child2;
    public int currentFrame;
    public List<Transform> frames = [];

    public HintView() => RequiresContext = false;

    protected override void Start()
    {
        base.Start();
        currentFrame = 0;
        child0 = Transform.Find("child0");
        child1 = Transform.Find("child1");
        child2 = Transform.Find("child2");
        if (child0 is null || child1 is null || child2 is null)
        {
            Log.Error($"HintView '{Name}' needs the children child0, child1 and child2; it stays still");
            return;
        }
        Show(child1, false);
        Show(child2, false);
        frames = [child0, child1, child2];
        Invoke(nameof(NextFrame), StepSeconds);
    }

    [Callable]
    public void NextFrame()
    {
        // Steps 0, 1 and 2 show one, two and three children, then the remainder wraps 3 back to 0.
        // Start already shows step 0, so the first child stands alone for a full second at first
        // and for half a second in later rounds.
        Show(child1!, currentFrame >= 1);
        Show(child2!, currentFrame >= 2);
        currentFrame = (currentFrame + 1) % frames.Count;
        Invoke(nameof(NextFrame), StepSeconds);
    }

    public void init()
    {
    }

    private static void Show(Transform t, bool on)
    {
        if (t.GetComponent<Renderer>() is { } r) r.Enabled = on;
    }
}
