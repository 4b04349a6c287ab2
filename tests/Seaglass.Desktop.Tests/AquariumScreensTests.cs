namespace Seaglass.Desktop.Tests;

using System.Numerics;
using Raylib_cs;
using SkiaSharp;
using Seaglass.Desktop.Graphics;
using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Input;

/// <summary>
/// Tours the shipped aquarium in a real window with all six rewards earned and saves what the window showed at each
/// of the camera's stops under TestResults/screens/aquarium/&lt;size&gt;/; at 1600x900 it also puts each puzzle's
/// finished picture beside its reward in the aquarium under TestResults/screens/rewards/. The pictures are for
/// looking at; the test checks that every reward is there and nothing logged an error.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class AquariumScreensTests
{
    public static readonly TheoryData<int, int> Sizes = new() { { 1600, 900 }, { 1024, 768 }, { 2560, 1080 } };

    [DisplayTheory]
    [MemberData(nameof(Sizes))]
    public void ToursTheAquariumWithEveryRewardAndSavesEachStop(int width, int height)
    {
        var folder = Folder("aquarium", $"{width}x{height}");
        var data = Path.Combine(Path.GetTempPath(), "seaglass-aquarium-" + Guid.NewGuid().ToString("N"));
        var (engine, renderer) = WindowShots.Open(width, height, data, "Seaglass aquarium");
        try
        {
            var tour = new Tour(engine, renderer, width, height);
            var builder = tour.Open();
            Assert.All(new[] { builder.Boat, builder.SubMarine, builder.octInstance, Creature(Fishes.Orca) }, r => Assert.NotNull(r));

            var cam = tour.Cam;
            tour.Shot(folder, "1-beach", new Vector2(cam.cameraMinX, AquariumStage.StartY));
            tour.Shot(folder, "2-boat", new Vector2(builder.Boat!.Transform.Position.X, AquariumStage.StartY));
            tour.Shot(folder, "3-reef", new Vector2(600f, -756f));
            tour.Shot(folder, "4-open sea", new Vector2(7000f, 900f), follow: Creature(Fishes.Orca)?.Transform);
            tour.Shot(folder, "5-deep with the headlight on", new Vector2(7200f, -12600f), deep: true);
            if (width == 1600) Rewards(tour, builder);

            var errors = engine.Logger.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text).ToList();
            Assert.True(errors.Count == 0, "errors in the aquarium:\n" + string.Join("\n", errors));
        }
        finally
        {
            WindowShots.Close(engine, renderer, data);
        }
    }

    /// <summary>Each puzzle's finished picture, left, beside the aquarium looking at its reward, right.</summary>
    private static void Rewards(Tour tour, aquariumController builder)
    {
        var folder = Folder("rewards");
        var content = tour.Engine.Options.ContentRoot;
        (string Puzzle, GameObject? Reward)[] rewards =
        [
            (AquariumSpaw.PuzzleBoat, builder.Boat), (AquariumSpaw.PuzzleSub, builder.SubMarine), (AquariumSpaw.PuzzleOctopus, builder.octInstance),
            (AquariumSpaw.PuzzleOrca, Creature(Fishes.Orca)), (AquariumSpaw.PuzzleHerring, Creature(Fishes.Herring)),
            (AquariumSpaw.PuzzleReef, Creature(Fishes.Turtle)),
        ];
        foreach (var (puzzle, reward) in rewards)
        {
            Assert.NotNull(reward);
            var at = reward!.Transform.Position;
            var shot = tour.Shot(folder, puzzle + "-aquarium", new Vector2(at.X, at.Y), follow: reward.Transform);
            var picture = Path.Combine(content, "puzzles", "results", "ResultsSpriteCollection", puzzle + ".svg");
            SideBySide(picture, shot, Path.Combine(folder, puzzle + ".png"));
            File.Delete(shot);
        }
    }

    /// <summary>A creature swimming in the aquarium (not a tray icon of the same name).</summary>
    private static GameObject? Creature(string id) =>
        EngineObject.FindObjectsOfType<Seaglass.Game.Creatures.Fish>().Select(f => f.GameObject).FirstOrDefault(g => g.Name == id);

    private static void SideBySide(string svg, string shot, string output)
    {
        using var aquarium = SKBitmap.Decode(shot);
        using var finished = SvgRasterizer.Rasterize(svg, 1f, out var fault);
        Assert.True(finished is not null, $"{svg}: {fault}");
        var cell = aquarium.Height;
        using var sheet = new SKBitmap(cell + aquarium.Width, aquarium.Height);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(232, 244, 250));
            var scale = MathF.Min((cell - 40f) / finished!.Width, (cell - 40f) / finished.Height);
            var w = finished.Width * scale;
            var h = finished.Height * scale;
            using var picture = SKImage.FromBitmap(finished);
            using var view = SKImage.FromBitmap(aquarium);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            canvas.DrawImage(picture, SKRect.Create((cell - w) / 2f, (cell - h) / 2f, w, h), sampling);
            canvas.DrawImage(view, SKRect.Create(cell, 0, aquarium.Width, aquarium.Height), sampling);
        }
        using var image = SKImage.FromBitmap(sheet);
        using var png = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(output, png.ToArray());
    }

    private static string Folder(params string[] parts)
    {
        var folder = Path.Combine([WindowShots.Root(), .. parts]);
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The aquarium in the window at a fixed step: only the frames that are saved are drawn.</summary>
    private sealed class Tour(Engine engine, FrameRenderer renderer, int width, int height)
    {
        public Engine Engine => engine;

        public FingerCam Cam { get; private set; } = null!;

        /// <summary>A first visit, the six rewards earned meanwhile, then the visit that places them without their intros.</summary>
        public aquariumController Open()
        {
            Seaglass.Game.SeaglassGame.Register(engine);
            DevStart.Scene = Seaglass.Game.SeaglassGame.FirstScene;
            engine.Scenes.LoadNow(Seaglass.Game.SeaglassGame.FirstScene);
            Visit(2);
            engine.Scenes.LoadNow(Seaglass.Game.SeaglassGame.FirstScene);
            Frames(1);
            var state = AquariumSpaw.instance!;
            foreach (var id in aquariumController.RewardOrder)
            {
                state.SetShouldSpawn(id);
                state.SetSpawned(id);
            }
            Visit(180);
            Cam = GameObject.Find(AquariumSpaw.AquariumCameraName)!.GetComponent<FingerCam>()!;
            return EngineObject.FindObjectOfType<aquariumController>()!;
        }

        private void Visit(int frames)
        {
            engine.Scenes.LoadNow(GameScene.MENU.id);
            Frames(1);
            GameScene.MAIN.contextDispatcher!.Dispatch(MainEvent.SHOW_GAME_MENU);
            Frames(frames);
        }

        /// <summary>
        /// Holds the camera at the place (kept inside its area) for a second and saves the view; in the deep the
        /// submarine waits in view with its headlight on.
        /// </summary>
        public string Shot(string folder, string name, Vector2 place, bool deep = false, Seaglass.Engine.Transform? follow = null)
        {
            Cam.Controlled = true;
            var sub = EngineObject.FindObjectOfType<aquariumController>()?.SubMarine;
            if (deep && sub?.GetComponent<SubMove>()?.light is { } light && !light.IsShining()) light.Toggle();
            var file = Path.Combine(folder, name + ".png");
            for (var i = 0; i < 60; i++)
            {
                var at = follow is not null && EngineObject.Alive(follow) ? new Vector2(follow.Position.X, follow.Position.Y) : place;
                at = Vector2.Clamp(at, new Vector2(Cam.cameraMinX, Cam.cameraMinY), new Vector2(Cam.cameraMaxX, Cam.cameraMaxY));
                Cam.Transform.Position = new Vector3(at, Cam.Transform.Position.Z);
                if (deep && sub is not null) sub.Transform.Position = new Vector3(at.X - 500f, at.Y + 100f, sub.Transform.Position.Z);
                Frames(1, i == 59 ? file : null);
            }
            return file;
        }

        private void Frames(int n, string? file = null) =>
            WindowShots.Frames(engine, renderer, width, height, n, file is null ? null : () => WindowShots.Save(file));
    }
}
