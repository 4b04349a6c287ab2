/*
 * Checks that a LocalizedPrefab places the template registered for the game language under its own
 * object, swaps it when the language changes and leaves it alone while disabled. The template path
 * is "Localization/", the holder's folder, a slash and the language name. Tests register their
 * templates before calling Holder, because the component looks its template up as soon as it
 * wakes.
 */
namespace Seaglass.Game.Tests.Localized;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Tests.Core;

public class LocalizedPrefabTests
{
    [Fact]
    public void The_languages_template_is_placed_under_the_object_at_unit_scale_and_stretched_over_it()
    {
        using var run = new CoreTestRun("English", "French");
        var engine = run.Start("fr_FR.UTF-8");
        RegisterPage(engine, "Localization/pages/French");

        var prefab = Holder("pages");

        var instance = prefab.Instance!;
        Assert.Equal("page French", instance.Name);
        Assert.Same(prefab.Transform, instance.Transform.Parent);
        // The template was built with scale 3 and position (5, 6, 7), so these values show that
        // placing it resets both.
        Assert.Equal((Vector3.One, Vector3.Zero), (instance.Transform.LocalScale, instance.Transform.LocalPosition));
        var rect = instance.GetComponent<RectTransform>()!;
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax));
    }

    [Fact]
    public void A_change_to_a_language_without_a_template_destroys_the_old_instance_and_places_none()
    {
        using var run = new CoreTestRun("English", "French", "German");
        var engine = run.Start("fr_FR.UTF-8");
        // The double slash is what an empty folder name yields between the two separators, and the
        // lookup uses the path as it is.
        RegisterPage(engine, "Localization//French");
        var prefab = Holder("");
        var french = prefab.Instance!;

        Localization.DefaultLanguage = SystemLanguage.German;
        engine.RunFrame();

        Assert.False(french.IsAlive);
        Assert.Null(prefab.Instance);
        Assert.Equal(0, prefab.Transform.ChildCount);
        // A missing template is reported by one log line with the full path, not by an exception.
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("no template 'Localization//German'"));
    }

    [Fact]
    public void A_disabled_holder_ignores_changes_and_refreshes_when_enabled_again()
    {
        using var run = new CoreTestRun("English", "French");
        var engine = run.Start("en_GB.UTF-8");
        RegisterPage(engine, "Localization/pages/English");
        RegisterPage(engine, "Localization/pages/French");
        var prefab = Holder("pages");
        var english = prefab.Instance!;

        prefab.Enabled = false;
        Localization.DefaultLanguage = SystemLanguage.French;
        // A French template exists, so only the disabled state keeps the English instance in
        // place.
        Assert.Same(english, prefab.Instance);

        prefab.Enabled = true;
        engine.RunFrame();
        Assert.False(english.IsAlive);
        Assert.Equal("page French", prefab.Instance!.Name);
        // A single child proves that the refresh replaced the old instance and did not add a
        // second beside it.
        Assert.Equal(1, prefab.Transform.ChildCount);
    }

    /// <summary>
    /// The folder is set inside the build function, so it is in place before the component wakes
    /// and reads it.
    /// </summary>
    private static LocalizedPrefab Holder(string folder) =>
        Built.Object(() =>
        {
            var go = new GameObject("holder");
            go.AddComponent<LocalizedPrefab>().PrefabResourcesSubFolder = folder;
            return go;
        }).GetComponent<LocalizedPrefab>()!;

    private static void RegisterPage(Engine engine, string path) =>
        engine.Templates.Register(path, () =>
        {
            // Takes what follows the last slash: "Localization/pages/French" gives "page French",
            // which lets a test tell the instances apart.
            var go = new GameObject("page " + path[(path.LastIndexOf('/') + 1)..]);
            go.Transform.LocalScale = new Vector3(3, 3, 3);
            go.Transform.LocalPosition = new Vector3(5, 6, 7);
            go.AddComponent<RectTransform>();
            return go;
        });
}
