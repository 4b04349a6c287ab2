/*
 * Runs the shipped voice texts through the real espeak-ng and reads its trace for signs of bad
 * speech. The test gathers the texts by language, first proves on known samples that the check
 * still tells good from bad, then checks the clips in parallel and reports the faults together.
 * Fault decides on one text: it gets the trace from Espeak and searches it with the patterns at
 * the end, returning the first fault found.
 */
namespace Seaglass.Game.Tests.Sound;

using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Trays;
using Xunit.Abstractions;

/// <summary>
/// Every shipped voice text through espeak-ng with the voice the game picks for it: a switch to another language
/// ("(en)" in the phonemes) or a word spelled letter by letter is a text the child would not understand.
/// </summary>
public sealed partial class VoiceTextSpeechTests(ITestOutputHelper output)
{
    [EspeakFact]
    public void EveryVoiceTextIsSpokenInItsOwnLanguageWithoutSpelling()
    {
        var vo = Path.Combine(Fixtures.ShippedContent.Root, "sounds", "vo");
        var clips = new List<(string Language, string Path)>();
        foreach (var language in Enum.GetNames<SystemLanguage>().Where(l => Directory.Exists(Path.Combine(vo, l))))
        {
            clips.AddRange(Directory.GetFiles(Path.Combine(vo, language), "*.txt").Order().Select(f => (language, $"sounds/vo/{language}/{Path.GetFileNameWithoutExtension(f)}")));
            // The ahoy texts lie beside the language folders and carry the language in their file
            // name.
            if (File.Exists(Path.Combine(vo, $"ahoy-{language}.txt"))) clips.Add((language, $"sounds/vo/ahoy-{language}"));
        }
        // Without this, a wrong path would find no texts, hence no faults, and the test would
        // pass.
        Assert.True(clips.Count > 7 * 100, $"only {clips.Count} voice texts found under {vo}");
        foreach (var (text, voice, fault) in s_samples) Assert.True(Fault(text, voice) == fault, $"\"{text}\" ({voice}): expected {fault ?? "no fault"}, found {Fault(text, voice) ?? "none"}");

        var faults = new ConcurrentBag<(string Language, string Fault)>();
        // Each check starts an espeak-ng process of its own, so the clips are spread over the
        // processors. Faults arrive from several threads at once, which is why they go into a
        // concurrent bag.
        Parallel.ForEach(clips, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, clip =>
        {
            var text = File.ReadAllText(Path.Combine(Fixtures.ShippedContent.Root, clip.Path + ".txt")).Trim();
            var voice = EspeakVoiceRenderer.VoiceFor(VoiceOverClips.LanguageOf(clip.Path));
            if (Fault(text, voice) is { } fault) faults.Add((clip.Language, $"{clip.Path} ({voice}): {fault} in \"{text}\""));
        });

        // Written before the assertion, so the counts for each language are in the output even
        // when it fails.
        foreach (var group in clips.GroupBy(c => c.Language))
            output.WriteLine($"{group.Key}: {faults.Count(f => f.Language == group.Key)} of {group.Count()} voice texts switch language or spell");
        Assert.True(faults.IsEmpty, string.Join("\n", faults.Select(f => f.Fault).Order()));
    }

    /// <summary>Texts the check must tell apart, so a trace format it no longer reads fails here rather than passing everything.</summary>
    private static readonly (string Text, string Voice, string? Fault)[] s_samples =
    [
        ("Hmm, versuch es noch einmal.", "de", "spells \"hmm\""),
        ("Хм, попробуй ещё раз.", "ru", "spells \"х\""),
        ("太棒了！", "cmn", "switches to en"),
        ("タコは大きな目", "ja", "switches to en"),
        ("Fast! Versuch es noch einmal.", "de", null),
        ("Un pulpo tiene ocho brazos y tres corazones.", "es", null),
        ("太棒了！", "cmn-latn-pinyin", null),
    ];

    /// <summary>What espeak-ng's trace shows going wrong with the text, or null.</summary>
    private static string? Fault(string text, string voice)
    {
        var trace = Espeak(text, voice);
        // A voice such as cmn-latn-pinyin is compared by its first part, cmn, so a return to the
        // voice's own language is not taken for a switch.
        var own = voice.Split('-')[0];
        foreach (Match m in SwitchPattern().Matches(trace))
            if (m.Groups[1].Value != own) return "switches to " + m.Groups[1].Value;
        // A word espeak-ng cannot read is looked up letter by letter; a word it can read is translated after the question.
        foreach (Match m in UnpronounceablePattern().Matches(trace))
            if (!trace.Contains($"Translate '{m.Groups[1].Value}'", StringComparison.Ordinal)) return $"spells \"{m.Groups[1].Value}\"";
        // A single letter in the trace is spelling only if the text lacks it as a word. The y in
        // "ocho brazos y tres" is a word of its own and must not count.
        var words = WordPattern().Matches(text.ToLowerInvariant()).Select(w => w.Value).ToHashSet();
        foreach (Match m in LetterPattern().Matches(trace))
            if (!words.Contains(m.Groups[1].Value.ToLowerInvariant())) return $"spells \"{m.Groups[1].Value}\"";
        return null;
    }

    private static string Espeak(string text, string voice)
    {
        var start = new ProcessStartInfo("espeak-ng") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Here -q suppresses the sound, -x prints the phonemes and -X adds the translation trace
        // that the patterns search.
        foreach (var arg in new[] { "-q", "-x", "-X", "-v", voice }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.StandardInput.Write(text);
        // Closing the input marks the end of the text; espeak-ng could otherwise go on waiting for
        // more.
        process.StandardInput.Close();
        // Standard error is drained while standard output is read. If it were left until
        // afterwards, a full error pipe could block espeak-ng and the read below with it.
        var error = process.StandardError.ReadToEndAsync();
        var trace = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"espeak-ng -v {voice} failed: {error.Result}");
        return trace;
    }

    [GeneratedRegex(@"\(([a-z]{2,3})\)")]
    private static partial Regex SwitchPattern();

    /// <summary>
    /// The spelling has to match the trace letter for letter, so it must not be corrected.
    /// </summary>
    [GeneratedRegex(@"Unpronouncable\? '([^']*)'")]
    private static partial Regex UnpronounceablePattern();

    /// <summary>
    /// Takes exactly one word character, in any script, between the quotes; entries for longer
    /// letter groups do not match.
    /// </summary>
    [GeneratedRegex(@"Found: '(\w)' ")]
    private static partial Regex LetterPattern();

    [GeneratedRegex(@"\w+")]
    private static partial Regex WordPattern();
}
