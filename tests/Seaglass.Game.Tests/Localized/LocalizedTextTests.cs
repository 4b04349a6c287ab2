/*
 * Checks how LocalizedTextMesh and LocalizedText write the entry for the game language, text and
 * size, into the TextMesh or canvas Text on the same object. MeshObject and CanvasObject build
 * such objects, and Built.Object wakes them with their entries already set, so most tests read the
 * result without running a frame. A missing entry gives empty text at size 12. A text mesh picks
 * up a later language change only when it comes back into view, which is why that test needs a
 * camera and moves the mesh.
 */
namespace Seaglass.Game.Tests.Localized;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Tests.Core;

public class LocalizedTextTests
{
    /// <summary>
    /// The order matters to the cycling test, which steps through it. Size 0 is copied as it
    /// stands, so it can be told apart from the 12 used when no entry matches.
    /// </summary>
    private static readonly LocalizedString[] s_samples =
    [
        new(SystemLanguage.English, "Hello", 0f),
        new(SystemLanguage.German, "Hallo", 0f),
        new(SystemLanguage.Chinese, "你好", 0f),
    ];

    /// <summary>
    /// Arabic is a supported language without a sample, so its row covers the missing entry.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "Hallo", 0f)]
    [InlineData("en_GB.UTF-8", "Hello", 0f)]
    [InlineData("zh_CN.UTF-8", "你好", 0f)]
    [InlineData("ar_EG.UTF-8", "", 12f)]
    public void A_text_mesh_shows_the_game_languages_entry_or_nothing_at_size_12(string device, string text, float size)
    {
        using var run = new CoreTestRun("English", "German", "Chinese", "Arabic");
        run.Start(device);

        var mesh = Built.Object(() => MeshObject(s_samples)).GetComponent<TextMesh>()!;

        Assert.Equal((text, size), (mesh.Text, mesh.CharacterSize));
    }

    /// <summary>
    /// The size is cut towards zero: 15.7 gives 15, not 16, and -3.9 gives -3, not -4.
    /// </summary>
    [Theory]
    [InlineData(15.7f, 15)]
    [InlineData(12f, 12)]
    [InlineData(-3.9f, -3)]
    public void A_canvas_text_takes_the_entry_and_its_size_cut_to_a_whole_number(float characterSize, int minSize)
    {
        using var run = new CoreTestRun("English", "French");
        run.Start("fr_FR.UTF-8");

        var text = Built.Object(() => CanvasObject(new LocalizedString(SystemLanguage.French, "Bonjour", characterSize))).GetComponent<Text>()!;

        Assert.Equal(("Bonjour", minSize), (text.Content, text.ResizeTextMinSize));
    }

    /// <summary>
    /// Unlike localized sprites, texts have no English fallback: the entry's "Hello" and its size
    /// 20 are both ignored.
    /// </summary>
    [Fact]
    public void English_does_not_stand_in_for_a_language_without_an_entry()
    {
        using var run = new CoreTestRun("English", "French");
        run.Start("fr_FR.UTF-8");

        var text = Built.Object(() => CanvasObject(new LocalizedString(SystemLanguage.English, "Hello", 20f))).GetComponent<Text>()!;

        Assert.Equal(("", 12), (text.Content, text.ResizeTextMinSize));
    }

    [Fact]
    public void A_text_mesh_takes_a_new_language_when_it_next_becomes_visible_not_on_the_notification()
    {
        using var run = new CoreTestRun("English", "German");
        var engine = run.Start("en_GB.UTF-8");
        // Visibility needs a camera; this one is set back from the origin, where the mesh stands.
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -100);
        var mesh = Built.Object(() => MeshObject(s_samples)).GetComponent<TextMesh>()!;
        engine.RunFrame();

        Localization.DefaultLanguage = SystemLanguage.German;
        engine.RunFrame();
        // The mesh has stayed in view all along, so it still shows the old text even after a
        // frame.
        Assert.Equal("Hello", mesh.Text);

        // Moves the mesh out of the camera's view for one frame, so that its return counts as
        // becoming visible again and loads the German entry.
        mesh.Transform.Position = new Vector3(100000, 0, 0);
        engine.RunFrame();
        mesh.Transform.Position = Vector3.Zero;
        engine.RunFrame();
        Assert.Equal("Hallo", mesh.Text);
    }

    [Fact]
    public void Cycling_shows_the_next_entry_wrapping_round_and_keeps_the_size()
    {
        using var run = new CoreTestRun("English", "German", "Chinese");
        run.Start("zh_CN.UTF-8");
        var localized = Built.Object(() => MeshObject(s_samples)).GetComponent<LocalizedTextMesh>()!;
        var mesh = localized.GetComponent<TextMesh>()!;
        // Differs from the entries' size of 0, so a cycle that also copied the size would be
        // noticed.
        mesh.CharacterSize = 7f;

        // The mesh shows the Chinese entry, the last of the three, so the next one wraps to
        // English and the one after is German.
        localized.CycleLocalization();
        Assert.Equal(("Hello", 7f), (mesh.Text, mesh.CharacterSize));
        localized.CycleLocalization();
        Assert.Equal("Hallo", mesh.Text);

        // The current entry is found by the text on show. This text matches none, so there is no
        // next entry and the call throws.
        mesh.Text = "Bonjour";
        Assert.Throws<InvalidOperationException>(localized.CycleLocalization);
    }

    [Fact]
    public void The_self_checks_pass()
    {
        using var run = new CoreTestRun("English");
        var engine = run.Start("en_GB.UTF-8");
        var localized = Built.Object(() => MeshObject([])).GetComponent<LocalizedTextMesh>()!;

        localized.ItShouldSayHallo();
        localized.ItShouldSayHello();
        localized.ItShouldSayNiHao();
        localized.ItShouldSayNothing();

        // The self-checks report a failure as a log line, so the log has to be searched for it.
        Assert.False(engine.Logger.Contains("Test Failed"));
    }

    [Fact]
    public void An_object_without_its_text_is_logged_once_and_left_alone()
    {
        using var run = new CoreTestRun("English");
        var engine = run.Start("en_GB.UTF-8");

        var go = Built.Object(() =>
        {
            var bare = new GameObject("bare");
            bare.AddComponent<LocalizedText>();
            bare.AddComponent<LocalizedTextMesh>();
            return bare;
        });
        // A second attempt after the one made on waking; the missing text must still be logged
        // only once.
        go.GetComponent<LocalizedText>()!.LocalizeText();

        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("localized text 'bare'"));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("localized text mesh 'bare'"));
    }

    private static GameObject MeshObject(LocalizedString[] entries)
    {
        var go = new GameObject("label");
        go.AddComponent<TextMesh>();
        go.AddComponent<LocalizedTextMesh>().localizedStrings = entries;
        return go;
    }

    /// <summary>
    /// Returns the label and not the canvas above it, so the tests can fetch the Text straight from
    /// the result.
    /// </summary>
    private static GameObject CanvasObject(params LocalizedString[] entries)
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("label");
        go.Transform.SetParent(canvas.Transform, false);
        go.AddComponent<RectTransform>();
        go.AddComponent<Text>();
        go.AddComponent<LocalizedText>().localizedStrings = entries;
        return go;
    }
}
