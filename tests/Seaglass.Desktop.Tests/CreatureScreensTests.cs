using System.Numerics;
using Raylib_cs;

namespace Seaglass.Desktop.Tests;

using Seaglass.Desktop.Graphics;
using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;

/// <summary>
/// The aquarium with every reward earned, in a real window: each group of creatures is lined up in front of the
/// camera and saved under TestResults/screens/creatures/, at the screen shapes a child's computer has. The pictures
/// are for looking at; the test checks that every creature of a line-up was made and nothing logged an error.
/// </summary>
public sealed class CreatureScreensTests
{
    private const float Step = 1f / 60f;

    private static readonly (string Name, string[] Ids)[] LineUps =
    [
        ("rewards", [Fishes.Orca, Fishes.Dolphin, Fishes.Shark, Fishes.Turtle, Fishes.Parrotfish, Fishes.Puffer, Fishes.Lion, Fishes.Angel4, Fishes.Butterfly1, Fishes.Herring, Fishes.Barracuda]),
        ("reef fish", [Fishes.newfish_1, Fishes.newfish_2, Fishes.newfish_3, Fishes.newfish_4, Fishes.newfish_5, Fishes.newfish_6, Fishes.newfish_7, Fishes.newfish_8,
            Fishes.newfish_9, Fishes.newfish_10, Fishes.Angel3, Fishes.Butterfly3, Fishes.Butterfly4, Fishes.Butterfly5, Fishes.Clown, Fishes.Soldier, Fishes.Seahorse]),
        ("mammals", [Fishes.Dolphin, Fishes.BottlenoseDolphin, Fishes.ChineseDolphin, Fishes.HectorsDolphin, Fishes.Seal, Fishes.Ray]),
        ("deep and jellies", [Fishes.Angler, Fishes.Viper, Fishes.Lantern, Fishes.Dumbo, Fishes.Jelly, Fishes.PinkJelly, Fishes.PurpleJelly, Fishes.BlueJelly]),
    ];

    [DisplayTheory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    public void LinesUpEveryCreatureOfTheAquariumAndSavesThePictures(int width, int height)
    {
        var folder = Path.Combine(ScreensRoot(), "creatures");
        Directory.CreateDirectory(folder);
        var data = Directory.CreateTempSubdirectory("seaglass-creatures-").FullName;
        var options = new DesktopOptions { Width = width, Height = height, Mute = true, DataDir = data };
        using var engine = new Engine(Program.EngineOptionsFor(options, null));
        engine.MakeCurrent();
        engine.Input.Source = new ScriptedInput();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Seaglass creatures");
        try
        {
            using var renderer = new FrameRenderer(engine.Options.ContentRoot);
            engine.UI.TextMeasurer = renderer.Measurer;
            engine.Screen.SetSize(width, height);
            void Frames(int n, string? shot = null)
            {
                for (var i = 0; i < n; i++)
                {
                    var draw = shot is not null && i == n - 1;
                    engine.DrawCallback = draw ? () => renderer.Draw(engine, width, height) : null;
                    if (!draw)
                    {
                        engine.RunFrame(Step);
                        continue;
                    }
                    Raylib.BeginDrawing();
                    engine.RunFrame(Step);
                    Rlgl.DrawRenderBatchActive();
                    var image = Raylib.LoadImageFromScreen();
                    Raylib.ExportImage(image, Path.Combine(folder, $"{width}x{height} {shot}.png"));
                    Raylib.UnloadImage(image);
                    Raylib.EndDrawing();
                }
            }

            Prefs.SetString(PrefKeys.SaveZelvo, "True");
            foreach (var reward in new[] { "orca", "boat", "submarine", "reef", "herring", "octopus" }) Prefs.SetInt(reward, 1);
            Seaglass.Game.SeaglassGame.Register(engine);
            DevStart.Scene = GameScene.MENU.id;
            engine.Scenes.LoadScene(Seaglass.Game.SeaglassGame.FirstScene);
            engine.Scenes.LoadScene(GameScene.MENU.id);
            aquariumController? builder = null;
            for (var i = 0; i < 600 && builder is null; i++)
            {
                Frames(1);
                builder = EngineObject.FindObjectOfType<aquariumController>();
            }
            Assert.NotNull(builder);
            Frames(240);
            var cameraObject = GameObject.Find(AquariumSpaw.AquariumCameraName)!;
            var camera = cameraObject.GetComponent<Camera>()!;
            var cam = cameraObject.GetComponent<Seaglass.Game.Input.FingerCam>()!;
            var octopus = EngineObject.FindObjectOfType<Octopus>();
            if (octopus is not null)
            {
                Look(octopus.Transform.Position + new Vector3(0f, 250f, 0f));
                Frames(120, "octopus at home");
            }

            var look = new Vector3(4500f, 1200f, 0f);
            foreach (var (name, ids) in LineUps)
            {
                Look(look);
                Frames(10);
                var made = new List<GameObject>();
                foreach (var id in ids)
                {
                    var go = builder!.CreateAnimal(id);
                    Assert.True(go is not null, $"{id} was not made");
                    made.Add(go!);
                }
                Frames(2);
                var lo = camera.ScreenToWorldPoint(new Vector3(0f, 0f, 2000f));
                var hi = camera.ScreenToWorldPoint(new Vector3(width, height, 2000f));
                var columns = (int)MathF.Ceiling(MathF.Sqrt(made.Count * 1.6f));
                var rows = (made.Count + columns - 1) / columns;
                for (var i = 0; i < made.Count; i++)
                {
                    var (c, r) = (i % columns, i / columns);
                    // Below the puzzle tray, which stays open along the top.
                    var at = new Vector3(lo.X + (hi.X - lo.X) * (c + 0.5f) / columns, hi.Y - (hi.Y - lo.Y) * (0.25f + 0.7f * (r + 0.5f) / rows), 0f);
                    made[i].Transform.Position = at;
                    if (made[i].GetComponent<Fish>() is { } fish)
                    {
                        fish.Enabled = false;
                        made[i].Transform.Rotation = Quaternion.Identity;
                    }
                }
                Frames(20, name);
                foreach (var go in made) EngineObject.Destroy(go);
                Frames(2);
            }
            var errors = engine.Logger.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text).ToList();
            Assert.True(errors.Count == 0, string.Join("\n", errors));

            void Look(Vector3 at)
            {
                cameraObject.Transform.Position = new Vector3(at.X, at.Y, cameraObject.Transform.Position.Z);
                cam.targetPos = new Vector2(at.X, at.Y);
            }
        }
        finally
        {
            engine.DrawCallback = null;
            Raylib.CloseWindow();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    private static string ScreensRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Seaglass.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? AppContext.BaseDirectory, "TestResults", "screens");
    }
}
