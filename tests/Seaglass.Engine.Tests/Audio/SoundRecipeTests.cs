/*
 * Covers the text recipes that are parsed and rendered into audio clips, then their loading from a
 * content folder. The first tests go straight through Parse and Render and compare length,
 * loudness and samples, or the line number of a fault. The later ones write recipe files to a
 * temporary root, or use the shipped content, and load them through an engine whose ContentRoot
 * points there, checking caching, logging and refused paths.
 */
namespace Seaglass.Engine.Tests.Audio;

public class SoundRecipeTests
{
    /// <summary>
    /// Peak is the largest absolute sample; RMS is the root of the mean square over the whole clip,
    /// so trailing silence lowers it.
    /// </summary>
    private static (float Peak, float Rms) Loudness(AudioClip c)
    {
        var peak = c.Samples.Max(MathF.Abs);
        var rms = MathF.Sqrt(c.Samples.Sum(s => s * s) / c.Samples.Length);
        return (peak, rms);
    }

    /// <summary>
    /// The expected RMS follows from the waveform. A sine gives peak / √2, so 0.6 becomes 0.424; a
    /// square gives its peak; uniform noise gives peak / √3, so 0.8 becomes 0.46. Padding 0.3
    /// seconds of sine to 1 second gives √(0.5 * 0.3) = 0.387. The notes last 0.25 + 0.25 + 0.5
    /// seconds at 120 beats a minute.
    /// </summary>
    [Theory]
    [InlineData("tone sine 440 0.2 vol 0.6", 0.2, 0.6, 0.424)]
    [InlineData("tone square 200 0.5 vol 0.5", 0.5, 0.5, 0.5)]
    [InlineData("tone sine 440 0.3\nlength 1", 1.0, 1.0, 0.387)]
    [InlineData("noise 0.4\npeak 0.8", 0.4, 0.8, 0.46)]
    [InlineData("notes square 120bpm C5/8 E5/8 G5/4 vol 0.4", 1.0, 0.4, 0.4)]
    [InlineData("mix\n tone sine 300 0.3 vol 0.25\n tone sine 300 0.5 vol 0.25\nend\nvolume 2", 0.5, 1.0, 0.6)]
    public void RendersTheLengthAndLoudnessAsked(string text, double seconds, float peak, float rms)
    {
        var clip = SoundRecipe.Parse(text).Render("t");
        Assert.Equal(seconds, clip.Length, 2);
        var (p, r) = Loudness(clip);
        // Samples may miss the crest of a wave, so the peak may fall 0.02 short but hardly
        // overshoot.
        Assert.InRange(p, peak - 0.02f, peak + 0.001f);
        Assert.InRange(r, rms * 0.9f, rms * 1.1f);
    }

    [Fact]
    public void SequenceAndNotesAddUpAndRenderingIsDeterministic()
    {
        const string text = "tone sine 440 0.1\nrest 0.05\nseq\n sweep saw 300 900 0.2\n noise 0.1 env 0.01 0.02 0.5 0.05\nend";
        var a = SoundRecipe.Parse(text).Render("a");
        var b = SoundRecipe.Parse(text).Render("b");
        // Steps follow one another, inside seq as well: 0.1 + 0.05 + 0.2 + 0.1 = 0.45. The
        // envelope shapes the noise without lengthening it.
        Assert.Equal(0.45, a.Length, 2);
        Assert.Equal(a.Samples, b.Samples);
        // Another seed changes the noise, which is enough to make the sample arrays differ.
        var other = SoundRecipe.Parse("seed 2\n" + text).Render("c");
        Assert.NotEqual(a.Samples, other.Samples);
    }

    /// <summary>
    /// Lines count from 1. An unclosed mix is reported at the line that opened it, not at the end
    /// of the text.
    /// </summary>
    [Theory]
    [InlineData("tone sine 440 0.2\ntonne sine 1 1", 2, "unknown command 'tonne'")]
    [InlineData("tone wobble 440 0.2", 1, "unknown waveform")]
    [InlineData("tone sine abc 0.2", 1, "'abc' is not a number")]
    [InlineData("notes sine 120 H4/4", 1, "is not a note")]
    [InlineData("mix\ntone sine 440 0.2", 1, "not closed")]
    [InlineData("end", 1, "without")]
    [InlineData("tone sine 440 0.2 vol 0.5 loud", 1, "unknown option")]
    public void FaultsNameTheirLine(string text, int line, string fragment)
    {
        var e = Assert.Throws<SoundRecipeException>(() => SoundRecipe.Parse(text));
        Assert.Equal(line, e.Line);
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void LoadFindsRecipesUnderContentRootLogsBrokenOnesAndRefusesEscapes()
    {
        var root = Directory.CreateTempSubdirectory("sfx").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "sounds/sfx"));
            File.WriteAllText(Path.Combine(root, "sounds/sfx/pop.sfx"), "sweep sine 300 900 0.08");
            File.WriteAllText(Path.Combine(root, "sounds/sfx/bad.sfx"), "# fine\ntone sine 440\n");
            // This file really exists next to the root, so the null results below come from
            // refusing the path and not from a missing file.
            File.WriteAllText(Path.Combine(Path.GetDirectoryName(root)!, "outside.sfx"), "tone sine 440 0.1");
            using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = root });

            var pop = SoundRecipes.Load("sounds/sfx/pop");
            Assert.NotNull(pop);
            Assert.Equal("pop", pop!.Name);
            Assert.Same(pop, Resources.Load<AudioClip>("sounds/sfx/pop"));

            Assert.Null(SoundRecipes.Load(engine, "sounds/sfx/bad"));
            Assert.Null(SoundRecipes.Load(engine, "sounds/sfx/bad"));
            // The second load of the broken recipe must also give null but must not log the fault
            // again.
            Assert.Single(engine.Logger.Lines, l => l.Text.Contains("sounds/sfx/bad.sfx:2:"));

            Assert.Null(SoundRecipes.Load(engine, "../outside"));
            Assert.Null(SoundRecipes.Load(engine, Path.Combine(Path.GetDirectoryName(root)!, "outside")));
            Assert.Null(SoundRecipes.Load(engine, "sounds/sfx/none"));
            Assert.True(engine.Logger.Contains("refused"));
            Assert.True(engine.Logger.Contains("not found: 'sounds/sfx/none'"));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void APrerenderedOrRepeatedRecipeGivesTheSameSoundAtItsOwnRateAndAChangedOneIsRenderedAfresh()
    {
        var root = Directory.CreateTempSubdirectory("sfx").FullName;
        try
        {
            var file = Path.Combine(root, "chirp.sfx");
            // The end frequency varies from 900 to 996 with the process id, so runs often use
            // different recipe text.
            var text = $"rate 11025\nsweep sine 300 {900 + Environment.ProcessId % 97} 0.05";
            File.WriteAllText(file, text);
            var expected = SoundRecipe.Parse(text).Render("chirp");
            SoundRecipes.Prerender(root);
            // Two engines in turn load the same unchanged recipe after Prerender, and both must
            // match a direct render sample for sample.
            foreach (var _ in new[] { 1, 2 })
            {
                using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = root });
                var clip = SoundRecipes.Load(engine, "chirp")!;
                Assert.Equal(("chirp", 11025, 1), (clip.Name, clip.Frequency, clip.Channels));
                Assert.Equal(expected.Samples, clip.Samples);
            }

            File.WriteAllText(file, text.Replace("0.05", "0.1"));
            using var changed = Engine.CreateHeadless(new EngineOptions { ContentRoot = root });
            // Doubling the duration doubles the frames, within rounding: 11025 * 0.05 is about 551
            // and 11025 * 0.1 about 1102. A clip kept from the old text would be half as long.
            Assert.InRange(SoundRecipes.Load(changed, "chirp")!.SampleFrames, 2 * expected.SampleFrames - 2, 2 * expected.SampleFrames + 2);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void ShippedRecipesAllRender()
    {
        var dir = FindContent();
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = dir });
        var files = Directory.GetFiles(Path.Combine(dir, "sounds"), "*.sfx", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        foreach (var f in files)
        {
            var rel = Path.GetRelativePath(dir, f).Replace('\\', '/');
            // Load takes a path relative to the content root with forward slashes and no
            // extension, so the four characters of ".sfx" are cut off.
            var clip = SoundRecipes.Load(engine, rel[..^4]);
            Assert.True(clip is { Length: > 0.005f and < 5f }, rel);
            Assert.True(clip!.Samples.Max(MathF.Abs) > 0.1f, rel);
        }
    }

    /// <summary>
    /// Climbs from the test binaries towards the drive root and returns the first content folder
    /// that has a sounds folder in it; throws if none is found.
    /// </summary>
    private static string FindContent()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "content", "sounds"))) return Path.Combine(d.FullName, "content");
        throw new DirectoryNotFoundException("content folder");
    }
}
