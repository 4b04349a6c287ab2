/*
 * Builds a headless scene of two cameras and a field of sprites sharing one texture, warms it up,
 * then times whole engine frames and divides time and allocated bytes by the frame count.
 */
using System.Diagnostics;
using System.Numerics;

namespace Seaglass.Bench;

using Seaglass.Engine;

/// <summary>Cost and allocations of building the cameras' draw lists headless.</summary>
public static class DrawListBench
{
    public static void Run(int sprites = 1000, int frames = 600)
    {
        using var engine = Engine.CreateHeadless();
        for (var c = 0; c < 2; c++)
        {
            var cam = new GameObject($"cam{c}").AddComponent<Camera>();
            cam.OrthographicSize = 500;
            cam.Depth = c;
            cam.Transform.Position = new Vector3(0, 0, -100);
        }
        var texture = new Texture2D(100, 100) { Name = "t" };
        for (var i = 0; i < sprites; i++)
        {
            var r = new GameObject($"s{i}").AddComponent<SpriteRenderer>();
            r.Sprite = Sprite.Create(texture);
            r.SortingOrder = i % 3;
            // A grid 40 columns wide with 20 units between cells: sprite 85 is column 5, row 2, so
            // it sits at (-300, -210) with z = 1.
            r.Transform.Position = new Vector3(i % 40 * 20 - 400, i / 40 * 20 - 250, i % 7);
        }
        // These frames keep first-use costs out of both figures below.
        engine.RunFrames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        engine.RunFrames(frames);
        sw.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"drawlist: {sprites} sprites, 2 cameras, {frames} frames: {sw.Elapsed.TotalMilliseconds / frames:F3} ms/frame, {bytes / frames} bytes/frame");
    }
}
