/*
 * Checks how a LocalizedSprite swaps the collection of the SpriteRenderer beside it to match the
 * game language while keeping the sprite name, and how a LayoutToggleButton then repositions a
 * neighbouring switch. Collections writes small English and French sprite folders into the run's
 * content root, and Label builds a renderer that knows both. The choice goes from the entry for
 * the language to the English one, and failing both the sprite stays as it was. Changes are
 * triggered by assigning Localization.DefaultLanguage, which updates enabled sprites within the
 * assignment.
 */
namespace Seaglass.Game.Tests.Localized;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Tests.Core;
using Seaglass.Game.Title;

public class LocalizedSpriteTests
{
    [Fact]
    public void A_language_without_a_collection_falls_back_to_English_keeping_the_sprite_name_with_one_log_line()
    {
        using var run = new CoreTestRun("English", "French", "German");
        var engine = run.Start("de_DE.UTF-8");
        var (english, french) = Collections(run);

        var sprite = Label(english, french, "title");
        // Two frames and an explicit Reload give the fallback several chances to log, yet a single
        // line is expected.
        engine.RunFrames(2);
        sprite.GetComponent<LocalizedSprite>()!.Reload();

        Assert.Same(english, sprite.Collection);
        Assert.Equal("title", sprite.SpriteName);
        Assert.False(sprite.Missing);
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("no sprite collection for German; using English"));
    }

    [Fact]
    public void An_enabled_sprite_follows_the_language_change_a_disabled_one_catches_up_on_the_next()
    {
        using var run = new CoreTestRun("English", "French", "German");
        var engine = run.Start("en_GB.UTF-8");
        var (english, french) = Collections(run);
        var following = Label(english, french, "title");
        // Uses a different sprite name from the first label, so the test shows that each keeps its
        // own.
        var resting = Label(english, french, "other");
        engine.RunFrame();
        Assert.Same(english, following.Collection);

        resting.GetComponent<LocalizedSprite>()!.Enabled = false;
        Localization.DefaultLanguage = SystemLanguage.French;
        // No frame has run since the assignment, so the new collection must have been set during
        // it.
        Assert.Equal((french, "title"), (following.Collection, following.SpriteName));
        Assert.Same(english, resting.Collection);

        // Enabling alone does not refresh the sprite; it waits for the next announcement.
        resting.GetComponent<LocalizedSprite>()!.Enabled = true;
        Assert.Same(english, resting.Collection);
        // French is already the language, but assigning it again still announces it, and that is
        // what brings the sprite up to date.
        Localization.DefaultLanguage = SystemLanguage.French;
        Assert.Equal((french, "other"), (resting.Collection, resting.SpriteName));
    }

    [Fact]
    public void A_shared_bundle_replaces_the_sprites_own_list()
    {
        using var run = new CoreTestRun("English", "French");
        var engine = run.Start("fr_FR.UTF-8");
        var (english, french) = Collections(run);
        var bundle = new LocalizedSpriteCollectionGoup { LocalizedCollections = { new(SystemLanguage.French, french) } };

        var sprite = Built.Object(() =>
        {
            var go = new GameObject("label");
            go.AddComponent<SpriteRenderer>().SetSprite(english, "title");
            var localized = go.AddComponent<LocalizedSprite>();
            // The own list deliberately maps French to the English collection, so the collection
            // in use reveals which list was read.
            localized.LocalizedCollections.Add(new(SystemLanguage.French, english));
            localized.LocalizedCollectionsBundle = bundle;
            return go;
        }).GetComponent<SpriteRenderer>()!;
        engine.RunFrame();

        Assert.Same(french, sprite.Collection);
    }

    [Fact]
    public void Without_a_collection_for_the_language_or_English_the_sprite_stays_and_one_line_is_logged()
    {
        using var run = new CoreTestRun("English", "French", "German");
        var engine = run.Start("de_DE.UTF-8");
        var (english, french) = Collections(run);
        // Built by hand because Label would add an English entry, and this case needs a list with
        // French only.
        var sprite = Built.Object(() =>
        {
            var go = new GameObject("label");
            go.AddComponent<SpriteRenderer>().SetSprite(english, "title");
            go.AddComponent<LocalizedSprite>().LocalizedCollections.Add(new(SystemLanguage.French, french));
            return go;
        }).GetComponent<SpriteRenderer>()!;
        engine.RunFrame();
        // Assigning the current language again forces another failed lookup, which must not add a
        // second log line.
        Localization.DefaultLanguage = SystemLanguage.German;

        Assert.Equal((english, "title"), (sprite.Collection, sprite.SpriteName));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("no sprite collection for German; none for English either"));
    }

    [Fact]
    public void The_switch_beside_a_relabelled_sprite_moves_to_the_new_labels_width()
    {
        using var run = new CoreTestRun("English", "French");
        var engine = run.Start("en_GB.UTF-8");
        var (english, french) = Collections(run);
        var knob = Built.Collection(run.ContentRoot, "sprites/switch", ("OnButton", 60));
        SpriteRenderer? toggle = null;
        var label = Built.Object(() =>
        {
            var go = new GameObject("label");
            go.Transform.Position = new Vector3(10, 20, 0);
            go.AddComponent<SpriteRenderer>().SetSprite(english, "title");
            var localized = go.AddComponent<LocalizedSprite>();
            localized.LocalizedCollections.Add(new(SystemLanguage.English, english));
            localized.LocalizedCollections.Add(new(SystemLanguage.French, french));
            // The switch is not a child of the label, so its position can only come from the
            // layout component and is not inherited.
            toggle = new GameObject("switch").AddComponent<SpriteRenderer>();
            toggle.SetSprite(knob, "OnButton");
            go.AddComponent<LayoutToggleButton>().toggleButton = toggle;
            return go;
        });
        engine.RunFrame();

        // No frame runs after this, so both the new label and the switch's move must be complete
        // when the assignment returns.
        Localization.DefaultLanguage = SystemLanguage.French;

        var labelWidth = label.GetComponent<SpriteRenderer>()!.Bounds.Size.X;
        // The French title is drawn 200 wide and the English one 100, hence the factor of two.
        Assert.Equal(2 * english.GetSprite("title")!.WorldSize.X, labelWidth, 3);
        // Adds to the label's centre at x = 10 half the label's width, half of the 60-wide switch
        // and 15 more. With a label 200 wide that makes 10 + 100 + 30 + 15 = 155; y stays at the
        // label's 20.
        Assert.Equal(new Vector3(10 + labelWidth / 2 + 30 + 15, 20, 0), toggle!.Transform.Position);
    }

    /// <summary>
    /// Both folders hold the same sprite names, so a name stays valid across a language change,
    /// while the widths differ so that a swap can be measured.
    /// </summary>
    private static (SpriteCollection English, SpriteCollection French) Collections(CoreTestRun run) =>
        (Built.Collection(run.ContentRoot, "sprites/labels_en", ("title", 100), ("other", 50)),
         Built.Collection(run.ContentRoot, "sprites/labels_fr", ("title", 200), ("other", 80)));

    /// <summary>
    /// The renderer starts with the English collection whatever the language is; its sprite name is
    /// the one that every later swap keeps.
    /// </summary>
    private static SpriteRenderer Label(SpriteCollection english, SpriteCollection french, string spriteName) =>
        Built.Object(() =>
        {
            var go = new GameObject(spriteName);
            go.AddComponent<SpriteRenderer>().SetSprite(english, spriteName);
            var localized = go.AddComponent<LocalizedSprite>();
            localized.LocalizedCollections.Add(new(SystemLanguage.English, english));
            localized.LocalizedCollections.Add(new(SystemLanguage.French, french));
            return go;
        }).GetComponent<SpriteRenderer>()!;
}
