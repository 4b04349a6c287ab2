/*
 * Measures the desktop renderer in a real window, using temporary sprite collections copied from
 * the sandbox art. For each case, Measure times a first load with its frame, clears the engine's
 * collections and times a second load, then hands steady frames of turning sprites to FrameTimer.
 * The window must be open before Measure creates its renderer and stay open until that renderer is
 * disposed, which is why the calls sit inside the inner try. The temporary folder is deleted last,
 * even when a case throws.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Seaglass.Desktop;
using Seaglass.Desktop.Graphics;
namespace Seaglass.Bench;

using Seaglass.Engine; // inside the namespace so the type Engine wins over the namespace Seaglass.Engine

/// <summary>
/// Frame time of the desktop backend drawing many sprites in a real window (run under xvfb-run): 1000 sprites of one
/// collection, then 200 spread over five collections; and what a second load of a collection costs once its textures are cached.
/// </summary>
public static class RenderBench
{
    /// <summary>
    /// Folders under the program's own content whose SVG files go into every collection.
    /// </summary>
    private static readonly string[] s_sources = { "sprites/sandbox", "sprites/sandbox-friends" };

    public static void Run()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.WriteLine($"render: skipped, {DisplayCheck.NoDisplayMessage}");
            return;
        }
        var content = MakeContent();
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(1280, 720, "render bench");
            // Zero lifts the frame rate cap, so EndDrawing does not wait and pad the figures.
            Raylib.SetTargetFPS(0);
            try
            {
                Measure(content, "render-1000x1", 1000, 1);
                Measure(content, "render-200x5", 200, 5);
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    private static void Measure(string content, string label, int sprites, int collections)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = content, ScreenWidth = 1280, ScreenHeight = 720 });
        using var renderer = new FrameRenderer(Path.Combine(AppContext.BaseDirectory, "content"));
        engine.UI.TextMeasurer = renderer.Measurer;
        // Drawing happens inside engine.RunFrame through this callback, so Frame covers both the
        // engine's step and the renderer's work.
        engine.DrawCallback = () => renderer.Draw(engine, 1280, 720);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthographicSize = 360;
        // The first figure includes creating the objects as well as loading the collections and
        // drawing one frame.
        var sw = Stopwatch.StartNew();
        var renderers = Populate(engine, sprites, collections);
        Frame(engine);
        var first = sw.Elapsed.TotalMilliseconds;
        // Noted here so that the report can subtract it and show only what was rasterised later.
        var rasterized = renderer.Textures.RasterizedCount;
        // A second load of the same collections: fresh collection objects, the same files, so no new rasterising.
        engine.SpriteCollections.Clear();
        sw.Restart();
        Reassign(engine, renderers, collections);
        Frame(engine);
        var second = sw.Elapsed.TotalMilliseconds;
        // The label is built before Measure is entered, so the drawn count in it comes from the
        // second-load frame, not from the timed ones.
        FrameTimer.Measure($"{label} ({sprites} sprites, {collections} collections, {renderer.ItemsDrawn} drawn)", () =>
        {
            foreach (var r in renderers) r.Transform.Rotate(new Vector3(0, 0, 1f), Space.Self);
            Frame(engine);
        }, frames: 300, warmup: 30);
        Console.WriteLine($"{label}: first load + frame {first:F1} ms ({rasterized} SVGs rasterised), "
            + $"second load + frame {second:F1} ms ({renderer.Textures.RasterizedCount - rasterized} more rasterised)");
        // The callback captures the renderer, which is disposed before the engine because using
        // declarations unwind in reverse order.
        engine.DrawCallback = null;
    }

    private static List<SpriteRenderer> Populate(Engine engine, int count, int collections)
    {
        // A fixed seed, so positions and scales repeat from run to run.
        var random = new System.Random(7);
        var list = new List<SpriteRenderer>();
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject($"s{i}");
            go.Transform.Position = new Vector3(random.NextSingle() * 1200 - 600, random.NextSingle() * 680 - 340, random.NextSingle() * 100);
            go.Transform.LocalScale = new Vector3(0.3f + random.NextSingle() * 0.4f);
            list.Add(go.AddComponent<SpriteRenderer>());
        }
        Reassign(engine, list, collections);
        return list;
    }

    /// <summary>
    /// Serves both loads: Populate calls it for the first, and Measure calls it again after
    /// clearing the collections, keeping the same game objects.
    /// </summary>
    private static void Reassign(Engine engine, List<SpriteRenderer> renderers, int collections)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var c = SpriteCollection.Load(engine, $"bench/c{i % collections}")!;
            // Dividing by the number of collections steps through a collection's sprites evenly:
            // with five collections, sprite 12 takes bench/c2 and index 2, and sprite 17 takes
            // index 3 of the same one. The remainder wraps the index when a collection has fewer
            // sprites; an empty one would divide by zero.
            renderers[i].SetSprite(c, c.Sprites[i / collections % c.Count].Name);
        }
    }

    private static void Frame(Engine engine)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        engine.RunFrame();
        Raylib.EndDrawing();
    }

    /// <summary>Five collections, each a copy of the sandbox art, so each has textures of its own.</summary>
    private static string MakeContent()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "content");
        var root = Directory.CreateTempSubdirectory("seaglass-render-bench-").FullName;
        for (var c = 0; c < 5; c++)
        {
            // Both source folders land in one flat folder, so if they share a file name the later
            // source's copy replaces the earlier one.
            var dir = Directory.CreateDirectory(Path.Combine(root, "bench", $"c{c}")).FullName;
            foreach (var s in s_sources)
                foreach (var svg in Directory.GetFiles(Path.Combine(source, s), "*.svg"))
                    File.Copy(svg, Path.Combine(dir, Path.GetFileName(svg)), overwrite: true);
        }
        return root;
    }
}
