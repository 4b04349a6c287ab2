/*
 * Times two ways of painting one scene and prints what each costs per frame. Compare opens the
 * window, fills the scene and runs a single engine frame, because BareQuads reads the draw lists
 * that frame leaves behind and flattens them into window-space rectangles. Median then times
 * whichever loops were asked for, the engine's frame or the plain one over those rectangles. The
 * quads use textures taken from the renderer, so they are only good while it lives, and both need
 * the open window.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Seaglass.Desktop;
using Seaglass.Desktop.Graphics;
namespace Seaglass.Bench;

using Seaglass.Engine; // inside the namespace so the type Engine wins over the namespace Seaglass.Engine

/// <summary>
/// The game's drawing beside a bare Raylib-cs loop in one window and one run: 1000 sprites of one collection turning a
/// degree a frame, drawn once through the engine and the desktop renderer and once as plain DrawTexturePro calls with
/// the same textures, places, sizes and rotations. Prints both frame times and their ratio.
/// </summary>
public static class RenderCompareBench
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Sprites = 1000;
    private const int Frames = 600;

    public static void Run() => Compare(game: true, bare: true);

    public static void RunGame() => Compare(game: true, bare: false);

    public static void RunBare() => Compare(game: false, bare: true);

    /// <summary>
    /// Builds the engine, scene and quads whichever loop is asked for, since the bare loop's quads
    /// come out of an engine frame too.
    /// </summary>
    private static void Compare(bool game, bool bare)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.WriteLine($"render-compare: skipped, {DisplayCheck.NoDisplayMessage}");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "render compare");
        // Zero lifts the frame cap; with one, EndDrawing would wait out the frame and the wait
        // would be timed.
        Raylib.SetTargetFPS(0);
        try
        {
            var content = Path.Combine(AppContext.BaseDirectory, "content");
            using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = content, ScreenWidth = Width, ScreenHeight = Height });
            // Disposed at the end of the try block, ahead of the finally, so its graphics
            // resources go while the window is still open.
            using var renderer = new FrameRenderer(content);
            engine.DrawCallback = () => renderer.Draw(engine, Width, Height);
            var camera = new GameObject("camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 0, -10);
            // Half the view's height in world units: 360 each way over 720 pixels makes one unit
            // one pixel.
            camera.OrthographicSize = Height / 2f;
            var sprites = Populate(engine);
            Frame(engine);
            // Taken before any turning, so the quads hold the starting angles and the bare loop
            // adds its own turn.
            var quads = BareQuads(engine, renderer);
            double? gameMs = null, bareMs = null;
            if (game)
            {
                gameMs = Median(() =>
                {
                    foreach (var s in sprites) s.Transform.Rotate(new Vector3(0, 0, 1f), Space.Self);
                    Frame(engine);
                });
                Console.WriteLine($"render-compare: game renderer, {Sprites} sprites ({renderer.ItemsDrawn} drawn): median {gameMs:F2} ms/frame");
            }
            if (bare)
            {
                var turn = 0f;
                bareMs = Median(() =>
                {
                    // Window y runs downwards, so the sprites' positive turn about z is a negative
                    // angle here.
                    turn -= 1f;
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(Raylib_cs.Color.Black);
                    foreach (var q in quads)
                        Raylib.DrawTexturePro(q.Texture, q.Source, q.Dest, q.Origin, q.Rotation + turn, Raylib_cs.Color.White);
                    Raylib.EndDrawing();
                });
                Console.WriteLine($"render-compare: bare Raylib-cs loop, {quads.Count} quads: median {bareMs:F2} ms/frame");
            }
            // Needs both medians: 3 ms against 2 ms prints 1.50, and above 1 the engine is the
            // slower.
            if (gameMs is { } g && bareMs is { } b) Console.WriteLine($"render-compare: game / bare = {g / b:F2}");
            engine.DrawCallback = null;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// DrawTexturePro puts Origin at Dest's X and Y and rotates about it; with Origin at half the
    /// size, Dest's position is the quad's centre.
    /// </summary>
    private readonly record struct BareQuad(Raylib_cs.Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation);

    private static List<SpriteRenderer> Populate(Engine engine)
    {
        // The fixed seed repeats the same layout, so runs can be compared.
        var random = new System.Random(7);
        var collection = SpriteCollection.Load(engine, "sprites/sandbox")!;
        var list = new List<SpriteRenderer>();
        for (var i = 0; i < Sprites; i++)
        {
            var go = new GameObject($"s{i}");
            // Centres stay within 600 by 340 units of the middle, inside the view's 640 by 360,
            // and depths from 0 to 100 lie ahead of the camera at -10.
            go.Transform.Position = new Vector3(random.NextSingle() * 1200 - 600, random.NextSingle() * 680 - 340, random.NextSingle() * 100);
            go.Transform.LocalScale = new Vector3(0.3f + random.NextSingle() * 0.4f);
            go.Transform.Rotate(new Vector3(0, 0, random.NextSingle() * 360f), Space.Self);
            var r = go.AddComponent<SpriteRenderer>();
            r.SetSprite(collection, collection.Sprites[i % collection.Count].Name);
            list.Add(r);
        }
        return list;
    }

    /// <summary>The quads the game drew last frame, in its order, as a bare loop would keep them.</summary>
    private static List<BareQuad> BareQuads(Engine engine, FrameRenderer renderer)
    {
        var scale = engine.SpriteAssets.Scale;
        var quads = new List<BareQuad>();
        foreach (var list in engine.Rendering.DrawLists)
        {
            // Vectors are rows here, so the matrices apply left to right: world to camera, to clip
            // space, to window pixels.
            var toScreen = list.Camera.WorldToCameraMatrix * list.Camera.ProjectionMatrix * WorldDrawer.ClipToWindow(list.Camera.PixelRect, Height);
            foreach (var item in list.Items)
            {
                if (item.Texture is not { } texture) continue;
                var gpu = renderer.Textures.For(texture, scale).Texture;
                var m = item.World * toScreen;
                var r = item.LocalRect;
                var centre = Vector2.Transform(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f), m);
                var xAxis = new Vector2(m.M11, m.M12);
                // The matrix's first two rows are the item's axes in pixels, and their lengths are
                // its scale: a row of (0.5, -0.5) is 0.71 long, so a width of 100 becomes about
                // 71, and its angle is -45 degrees.
                var size = new Vector2(r.Width * xAxis.Length(), r.Height * new Vector2(m.M21, m.M22).Length());
                var degrees = MathF.Atan2(xAxis.Y, xAxis.X) * 180f / MathF.PI;
                // The uploaded texture can differ in size from the one the sprite's rectangle
                // refers to, so the rectangle is rescaled: x 100 of 512 becomes 50 of 256. Without
                // a sprite, or with an empty rectangle, the whole texture is used.
                var source = item.Sprite is { } s && s.TextureRect.Width > 0
                    ? new Rectangle(s.TextureRect.X * gpu.Width / texture.Width, s.TextureRect.Y * gpu.Height / texture.Height,
                        s.TextureRect.Width * gpu.Width / texture.Width, s.TextureRect.Height * gpu.Height / texture.Height)
                    : new Rectangle(0, 0, gpu.Width, gpu.Height);
                quads.Add(new BareQuad(gpu, source, new Rectangle(centre.X, centre.Y, size.X, size.Y), size / 2f, degrees));
            }
        }
        return quads;
    }

    private static double Median(Action frame)
    {
        // Sixty untimed frames keep first-use costs such as JIT compilation out of the figures.
        for (var i = 0; i < 60; i++) frame();
        var times = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        // With 600 sorted times this is index 300, the upper of the two middle values; a few slow
        // frames barely move it.
        return times[Frames / 2];
    }

    /// <summary>
    /// The engine's DrawCallback draws during RunFrame, so that call has to sit between
    /// BeginDrawing and EndDrawing.
    /// </summary>
    private static void Frame(Engine engine)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        engine.RunFrame();
        Raylib.EndDrawing();
    }
}
