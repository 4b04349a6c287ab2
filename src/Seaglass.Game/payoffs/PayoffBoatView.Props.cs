/*
 * Makes the race's islands, bubbles and finish line just past the right edge of the view. Each is
 * copied from a template, given the speed of the current level, hung under backgroundHolder and
 * then placed in world space. The latest island is shared through the island field: bubbles are
 * tested against it and the finish line takes its distance from it.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;

public partial class PayoffBoatView
{
    public const float BubbleLift = 2000f;

    public void CreateIsland()
    {
        if (islands.Count == 0) return;
        var template = islands[nextIslandIndex];
        // Cycles through the list, with three islands 0, 1, 2, 0. It advances before the null
        // check, so an empty entry costs one call and does not block the next.
        nextIslandIndex = (nextIslandIndex + 1) % islands.Count;
        if (template is null) return;
        var made = Instantiate(template);
        if (made is null) return;
        island = made;
        made.Name = "island";
        if (made.GetComponent<IslandView>() is { } view) view.velocity = new Vector3(speedLevels[currentSpeedIndex], 0f, 0f);
        if (backgroundHolder is not null) made.Transform.SetParent(backgroundHolder.Transform, true);
        // viewLeft + fullOrthoWidth is the right edge. With -1000, 2000 and an island 600 wide, X
        // is 1600, so an island with a central pivot begins at 1300, out of sight.
        made.Transform.Position = new Vector3(viewLeft + fullOrthoWidth + RendererWidth(made), waterLevel, background?.Transform.Position.Z ?? made.Transform.Position.Z);
    }

    public void CreateBubble()
    {
        if (bubblePrefab is null || Instantiate(bubblePrefab) is not { } bubble) return;
        if (bubble.GetComponent<BubbleView>() is { } view)
        {
            view.initWithVelocity(speedLevels[currentSpeedIndex], 0f, 0f);
            view.missX = viewLeft;
        }
        if (backgroundHolder is not null) bubble.Transform.SetParent(backgroundHolder.Transform, true);
        // Comes after the parenting, because initBubble reads the bubble's parent.
        initBubble(bubble);
    }

    public void initBubble(GameObject bubble)
    {
        float height;
        if (randomOscMode)
        {
            var now = Time.RealtimeSinceStartup;
            if (now - lastSwitch > switchWaveSpeed)
            {
                lastSwitch = now;
                // Gives a step between 0.01 and 0.21, changed no more often than every
                // switchWaveSpeed seconds.
                waveSpeed = Rng.Range(0f, 0.2f) + 0.01f;
            }
            // The phase counts in units of pi, so 2 is a full wave; a step of 0.1 spreads one wave
            // over 20 bubbles.
            posPhase += waveSpeed;
            if (posPhase > 2f) posPhase -= 2f;
            // The random factor scales the swing, so heights run from 300 below to 5300 above
            // waterLevel (2500 plus or minus 2000 * 1.4).
            height = waterLevel + 2500f + MathF.Sin(posPhase * MathF.PI) * 2000f * Rng.Range(0.6f, 1.4f);
        }
        else height = Rng.Range(waterLevel, waterLevel + 5000f);

        var inner = bubble.Transform.Find(BubbleView.BubbleObjectName);
        var width = inner is not null ? RendererWidth(inner.GameObject) : 0f;
        bubble.Transform.Position = new Vector3(viewLeft + fullOrthoWidth + width, height, boat?.Transform.Position.Z ?? bubble.Transform.Position.Z);
        // Without both renderers and a living island there is nothing to avoid, and the bubble
        // keeps its place.
        if (inner?.GetComponent<Renderer>() is not { } shape || !Alive(island) || island!.GetComponent<Renderer>() is not { } ground) return;
        if (!shape.Bounds.Intersects(ground.Bounds)) return;
        var p = bubble.Transform.Position;
        var holder = bubble.Transform.Parent;
        var localY = holder is not null ? holder.InverseTransformPoint(p).Y : p.Y;
        bubble.Transform.Position = new Vector3(p.X, localY + BubbleLift, p.Z);
    }

    public void CreateFinishLine()
    {
        if (Engine.Current.Templates.Find(FinishlinePath) is not { } template || Instantiate(template) is not { } line) return;
        line.Name = "finishline";
        if (line.GetComponent<FinishlineView>() is { } view) view.velocity = new Vector3(speedLevels[currentSpeedIndex], 0f, 0f);
        if (backgroundHolder is not null) line.Transform.SetParent(backgroundHolder.Transform, true);
        // Before any island exists the line keeps the position its template gives.
        if (!Alive(island)) return;
        // The added width is that of the latest island, not of the line itself.
        line.Transform.Position = new Vector3(viewLeft + fullOrthoWidth + RendererWidth(island!), waterLevel + 400f, boat?.Transform.Position.Z ?? 0f);
    }

    /// <summary>
    /// Gives 0 without a renderer, which puts the object's pivot exactly on the right edge.
    /// </summary>
    private static float RendererWidth(GameObject go) => go.GetComponent<Renderer>()?.Bounds.Size.X ?? 0f;
}
