/*
 * Carries glow state that nothing here animates: the class overrides no Update, and Start only
 * sets glowControl back to white, so a colour assigned before Start runs is lost while the other
 * glow fields keep their values.
 */
namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>Marks a completed group's artwork; its glow operations are kept but do nothing.</summary>
public class PuzzleGroupView : View
{
    public Color glowControl = Color.White;
    public float glowProgress;
    public float glowTimeStart;
    public float glowTime;
    public float glowValStart;
    public float glowValEnd;
    public float glowCurve;

    public PuzzleGroupView() => RequiresContext = false;

    protected override void Start()
    {
        base.Start();
        glowControl = Color.White;
    }

    public void glowDing()
    {
    }

    public void doGLow(float start, float end, float time, float curve)
    {
    }
}
