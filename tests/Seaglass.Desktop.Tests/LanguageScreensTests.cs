namespace Seaglass.Desktop.Tests;

using System.Numerics;
using Raylib_cs;
using Seaglass.Desktop.Graphics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Title;

/// <summary>
/// Visits the title's screens in each shipped language in a real window, with the fonts the desktop draws with, and
/// saves them under TestResults/screens/languages/&lt;language&gt;/: the title, the keypad, the four corner pages, the
/// privacy page, the riddle and a puzzle. Fails where a text's measured box leaves the panel or button it sits on,
/// or the window.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class LanguageScreensTests
{

    private static readonly SystemLanguage[] s_languages =
    [
        SystemLanguage.English, SystemLanguage.French, SystemLanguage.German, SystemLanguage.Spanish, SystemLanguage.Japanese,
        SystemLanguage.Russian, SystemLanguage.Chinese,
    ];

    // One window and one game a size, visiting every language in turn, so the art is drawn into textures once.
    [DisplayTheory]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, true)]
    [InlineData(2560, 1080, false)]
    public void EveryTextOfTheTitleScreensStaysInsideItsPanelInEveryLanguage(int width, int height, bool saved)
    {
        var root = Path.Combine(WindowShots.Root(), "languages");
        var faults = new List<string>();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Seaglass languages");
        Assert.True(Raylib.IsWindowReady());
        var data = Path.Combine(Path.GetTempPath(), "seaglass-languages-" + Guid.NewGuid().ToString("N"));
        var options = new DesktopOptions { Width = width, Height = height, Mute = true, DataDir = data };
        using var engine = new Engine(Program.EngineOptionsFor(options, null));
        engine.MakeCurrent();
        engine.Input.Source = new ScriptedInput();
        try
        {
            using var renderer = new FrameRenderer(engine.Options.ContentRoot);
            engine.UI.TextMeasurer = renderer.Measurer;
            engine.Screen.SetSize(width, height);
            Seaglass.Game.SeaglassGame.Register(engine);
            DevStart.Scene = GameScene.STARTSCREEN.id;
            engine.Scenes.LoadScene(Seaglass.Game.SeaglassGame.FirstScene);
            foreach (var language in s_languages)
            {
                var folder = Path.Combine(root, language.ToString());
                Directory.CreateDirectory(folder);
                foreach (var old in Directory.GetFiles(folder, $"{width}x{height}-*.png")) File.Delete(old);
                var shots = new Shots(engine, renderer, width, height, saved ? folder : null, faults, language.ToString());
                Localization.DefaultLanguage = language;
                // The privacy notice shows on a first start: each language gets its own first start.
                Prefs.DeleteKey(GDPRController.PPKey);
                TitleScreens(shots);
                BoardDevStart.Puzzle = "octopus";
                DevStart.Scene = GameScene.BOARD.id;
                engine.Scenes.LoadScene(GameScene.BOARD.id);
                shots.Frames(40, "puzzle");
            }
            var errors = engine.Logger.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Text).ToList();
            Assert.True(errors.Count == 0, "errors while visiting:\n" + string.Join("\n", errors));
        }
        finally
        {
            engine.DrawCallback = null;
            Raylib.CloseWindow();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
        Assert.True(faults.Count == 0, $"texts outside their panels (pictures in {root}):\n" + string.Join("\n", faults));
    }

    private static void TitleScreens(Shots shots)
    {
        DevStart.Scene = GameScene.STARTSCREEN.id;
        Engine.Current.Scenes.LoadScene(GameScene.STARTSCREEN.id);
        shots.Frames(120, "title");
        var title = EngineObject.FindObjectOfType<IntroUIController>()!;
        title.PresentParentsView();
        shots.Frames(40, "keypad");
        var keypad = EngineObject.FindObjectOfType<LockView>()!;
        foreach (var digit in "1985") keypad.DidTapKeypadNumber(digit - '0');
        shots.Frames(60, "corner-play");
        var corner = GameObject.Find(IntroScene.ParentsMenuName)!;
        foreach (var page in ParentsCornerBuilder.PageNames.Skip(1))
        {
            ParentsCornerBuilder.SelectTab(corner, page);
            shots.Frames(30, "corner-" + page);
        }
        EngineObject.FindObjectOfType<FeedbackViewController>()!.ShowPrivacyPolicy();
        shots.Frames(30, "privacy");
        title.NavigateBack();
        shots.Frames(40);
        title.PresentParentsRiddle();
        shots.Frames(40, "riddle");
        // The riddle's road leaves the settings behind their guard.
        title.ParentsRiddleDidSolveRiddle(true);
        shots.Frames(40);
        ParentsCornerBuilder.SelectTab(corner, "settings");
        shots.Frames(30, "corner-settings-guarded");
        title.NavigateBack();
        shots.Frames(40);
    }

    /// <summary>Runs frames at a fixed step, drawing and saving only the last one of a named screen and checking its texts.</summary>
    private sealed class Shots(Engine engine, FrameRenderer renderer, int width, int height, string? folder, List<string> faults, string language)
    {
        public void Frames(int n, string? shot = null)
        {
            if (shot is null)
            {
                WindowShots.Frames(engine, renderer, width, height, n);
                return;
            }
            WindowShots.Frames(engine, renderer, width, height, n, () =>
            {
                if (folder is not null) Save($"{width}x{height}-{shot}");
                if (shot == "title") CheckGrownupsContrast();
            });
            faults.AddRange(TextFit.Faults(width, height).Select(f => $"{language} {width}x{height} {shot}: {f}"));
        }

        // The grown-ups' label stands over the sea and the sand: it must read at 4.5:1 against what it lies on.
        private void CheckGrownupsContrast()
        {
            var label = EngineObject.FindObjectsOfType<TextMesh>().Single(t => t.GetComponent<LocalizedLabel>()?.key == "title.grownups");
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                var contrast = TextFit.Contrast(label, (x, y) =>
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    return (c.R, c.G, c.B);
                }, width, height);
                if (contrast < 4.5) faults.Add($"{language} {width}x{height} title: the grown-ups' label has a contrast of {contrast:0.0}:1");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        private void Save(string name) => WindowShots.Save(Path.Combine(folder!, name + ".png"));
    }
}
