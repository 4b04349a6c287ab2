/*
 * Holds each shipped language against English, which serves as the reference for title texts,
 * parents' documents and voice-over clips. Some tests compare files directly, while others load
 * clips through VoiceOverClips with a RecordingVoice that notes the text and language it was asked
 * to speak. Gaps in title texts and documents fail, but an untranslated voice-over is only
 * reported, because loading it falls back to the English text.
 */
namespace Seaglass.Game.Tests.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Trays;
using Seaglass.Game.Title;
using Xunit.Abstractions;

/// <summary>Every shipped language against English: the title's texts, the parents' documents and the voice-overs.</summary>
public class LanguageContentTests(ITestOutputHelper output)
{
    /// <summary>
    /// The language list is read from the running engine's content, so an engine is created even
    /// though only data is wanted. The loop fills the result before that engine is disposed.
    /// </summary>
    public static TheoryData<SystemLanguage> OtherLanguages()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root });
        var data = new TheoryData<SystemLanguage>();
        foreach (var language in Localization.SupportedLanguages.Where(l => l != SystemLanguage.English)) data.Add(language);
        return data;
    }

    [Fact]
    public void SevenLanguagesAreShipped()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root });
        Assert.Equal(
            [SystemLanguage.English, SystemLanguage.French, SystemLanguage.German, SystemLanguage.Spanish, SystemLanguage.Japanese,
             SystemLanguage.Russian, SystemLanguage.Chinese],
            Localization.SupportedLanguages);
    }

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void ALanguageHasEveryTitleTextAndDocumentEnglishHas(SystemLanguage language)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root });
        var english = TitleTexts.Table(SystemLanguage.English);
        var own = TitleTexts.Table(language);
        Assert.NotEmpty(english);
        // A text counts as missing when its key is absent and also when its value is blank. The
        // next check runs the other way and finds keys that English no longer has.
        AssertNone("texts missing", english.Keys.Where(k => !own.ContainsKey(k) || own[k].Trim().Length == 0));
        AssertNone("texts English lacks", own.Keys.Except(english.Keys));

        var folder = Path.Combine(Fixtures.ShippedContent.Root, ParentsCornerPages.TextFolder);
        // The English files set the list of documents: "english-privacy.txt" loses its extension
        // and prefix and becomes "privacy".
        var documents = Directory.GetFiles(folder, "english-*.txt").Select(f => Path.GetFileNameWithoutExtension(f)["english-".Length..]).ToArray();
        // Makes sure that the six known documents were found. With an empty list the check for
        // missing translations would pass without testing anything.
        Assert.Superset(new HashSet<string>(["play", "more", "settings", "feedback", "privacy", "thirdparties"]), documents.ToHashSet());
        // File names use the language in lower case, so French looks for "french-privacy.txt".
        var prefix = language.ToString().ToLowerInvariant() + "-";
        AssertNone("documents missing", documents.Where(d => !File.Exists(Path.Combine(folder, prefix + d + ".txt"))));
    }

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void ALanguagesVoiceOversAreAllSpokenTextsOfEnglishClips(SystemLanguage language)
    {
        var vo = Path.Combine(Fixtures.ShippedContent.Root, "sounds", "vo");
        var english = Clips(Path.Combine(vo, nameof(SystemLanguage.English)));
        var own = Clips(Path.Combine(vo, language.ToString()));
        // English clips keep arriving with new puzzles; the ones still waiting for a translation are listed, not failed.
        var untranslated = english.Except(own).Order().ToArray();
        output.WriteLine(untranslated.Length == 0 ? $"{language}: every voice-over is translated"
            : $"{language}: {untranslated.Length} voice-overs not yet translated: {string.Join(", ", untranslated)}");
        // A clip without an English counterpart does fail, since it has no reference text; a
        // misspelt file name is caught this way too.
        AssertNone("voice-overs of no English clip", own.Except(english));
        AssertNone("empty voice-overs", own.Where(c => File.ReadAllText(Path.Combine(vo, language.ToString(), c + ".txt")).Trim().Length == 0));
        // The ahoy clip lies beside the language folders and carries the language in its own name,
        // in the enum's spelling.
        Assert.True(File.Exists(Path.Combine(vo, $"ahoy-{language}.txt")));
    }

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void TheAhoyClipIsSpokenInItsLanguageNotInTheFoldersName(SystemLanguage language)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root });
        var spoken = new List<(string Text, string Language)>();
        // Replaces the voice of the engine just created, so it has to come after that and before
        // the first load.
        VoiceOverClips.Current.Renderer = new RecordingVoice(spoken);

        Assert.NotNull(VoiceOverClips.Current.Load($"sounds/vo/ahoy-{language}"));

        var text = File.ReadAllText(Path.Combine(Fixtures.ShippedContent.Root, "sounds", "vo", $"ahoy-{language}.txt")).Trim();
        // The language must be taken from the end of the clip's name, as the folder here is only
        // "vo". One entry also shows that the clip was rendered once.
        Assert.Equal([(text, language.ToString())], spoken);
    }

    /// <summary>
    /// Works on a small content folder of its own, where the clip exists in English and the French
    /// folder is empty, so the result does not depend on which translations are shipped.
    /// </summary>
    [Fact]
    public void AClipWithoutTranslationSpeaksTheEnglishTextAndSaysSoOnce()
    {
        var root = Directory.CreateTempSubdirectory("seaglass-vo-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "sounds", "vo", "English"));
            Directory.CreateDirectory(Path.Combine(root, "sounds", "vo", "French"));
            File.WriteAllText(Path.Combine(root, "sounds", "vo", "English", "newclip.txt"), "A new clip.");
            Directory.CreateDirectory(Path.Combine(root, "Settings"));
            // The engine reads its languages from this file, so the temporary content needs a
            // copy.
            File.Copy(Path.Combine(Fixtures.ShippedContent.Root, "Settings", "LocalizationData.json"), Path.Combine(root, "Settings", "LocalizationData.json"));
            var log = new StringWriter();
            using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = root, LogLevel = LogLevel.Info, LogWriter = log });
            var spoken = new List<(string Text, string Language)>();
            VoiceOverClips.Current.Renderer = new RecordingVoice(spoken);

            var first = VoiceOverClips.Current.Load("sounds/vo/French/newclip");
            var again = VoiceOverClips.Current.Load("sounds/vo/French/newclip");

            Assert.NotNull(first);
            // The second load must return the same clip object, and the single spoken entry below
            // shows that it was not rendered again.
            Assert.Same(first, again);
            // The language handed to the voice is English as well, so that English words are not
            // read with a French voice.
            Assert.Equal([("A new clip.", "English")], spoken);
            var lines = log.ToString().Split('\n').Where(l => l.Contains("newclip", StringComparison.Ordinal)).ToArray();
            Assert.Single(lines);
            // Falling back is normal while translations are pending, so its one line must not be
            // worded as an error.
            Assert.DoesNotContain("error", lines[0], StringComparison.OrdinalIgnoreCase);
        }
        finally
        {
            // The engine is declared inside the try block and is therefore disposed before its
            // content folder is deleted.
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Names all offending items in the failure message, where an assertion on emptiness alone
    /// might cut the list short.
    /// </summary>
    private static void AssertNone(string what, IEnumerable<string> items)
    {
        var found = items.ToArray();
        Assert.True(found.Length == 0, what + ": " + string.Join(", ", found));
    }

    private static HashSet<string> Clips(string folder) =>
        Directory.GetFiles(folder, "*.txt").Select(f => Path.GetFileNameWithoutExtension(f)!).ToHashSet();

    /// <summary>
    /// Notes each request and then lets the chime renderer make the clip, so that callers still
    /// receive a real result and can be tested for caching.
    /// </summary>
    private sealed class RecordingVoice(List<(string Text, string Language)> spoken) : IVoiceRenderer
    {
        public AudioClip? Render(string clipName, string text, string language)
        {
            spoken.Add((text, language));
            return new ChimeVoiceRenderer().Render(clipName, text, language);
        }
    }
}
