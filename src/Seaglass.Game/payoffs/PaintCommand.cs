/*
 * Turns an event that carries SubmarinePayoffEventData into a PaintTrail on a child of the
 * jellyfish; other data is ignored.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>On a <see cref="SubmarinePayoffEvent"/>: hangs a fading paint trail "Paint" under the record's jellyfish.</summary>
public class PaintCommand : EventCommand
{
    public const float TrailSeconds = 3f;

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    public GameObject? view { get; set; }

    public override void Execute()
    {
        if (evt?.data is SubmarinePayoffEventData data) CreatePaint(data);
    }

    public static GameObject? CreatePaint(SubmarinePayoffEventData data)
    {
        // A destroyed jellyfish can still be a non-null reference, so its transform is checked as
        // well.
        if (data.jellyView is not { } jelly || !EngineObject.Alive(jelly.Transform)) return null;
        // JellyfishView.Update finds the trail by this name and removes it while the jellyfish is
        // IDLE.
        var paint = new GameObject("Paint");
        paint.Transform.Position = jelly.Transform.Position;
        paint.Transform.SetParent(jelly.Transform, true);
        paint.Transform.LocalPosition = new Vector3(0f, -4f, -4f);
        var trail = paint.AddComponent<PaintTrail>();
        // PaintTrail.Start copies the widths and the material to its line, so they must be set
        // before it runs.
        trail.startWidth = data.StartWidth;
        trail.endWidth = 0f;
        trail.time = TrailSeconds;
        trail.material = jelly.GetNextMaterial();
        return paint;
    }
}
