/*
 * Runs extreme input through the file reader, the XML parser, the sound, rig and text loaders, and
 * the particle settings. A refused item comes back as null with a log line, and several tests load
 * a good item as well to show that the limit hits only the bad one. Input is generated in a
 * TempFolder that serves as the content root, or passed in as a string. Calls that might block or
 * run long are held to a time limit.
 */
namespace Seaglass.Engine.Tests.Services;

using System.Diagnostics;

/// <summary>Content made to hurt (depth and size generated here, never shipped): each is one log line and the item dropped; the engine goes on.</summary>
public class HostileContentTests
{
    /// <summary>
    /// Nested("&lt;a&gt;", "&lt;/a&gt;", 2, "x") gives &lt;a&gt;&lt;a&gt;x&lt;/a&gt;&lt;/a&gt;.
    /// </summary>
    private static string Nested(string open, string close, int depth, string inner = "") =>
        string.Concat(Enumerable.Repeat(open, depth)) + inner + string.Concat(Enumerable.Repeat(close, depth));

    /// <summary>
    /// The null writer keeps the expected warnings out of the test output; the assertions read them
    /// from engine.Logger.
    /// </summary>
    private static Engine EngineOver(TempFolder content) =>
        Engine.CreateHeadless(new EngineOptions { ContentRoot = content.Path, LogWriter = TextWriter.Null });

    /// <summary>
    /// Counts only the lines that contain the fragment, so unrelated warnings do not matter but a
    /// repeated one fails.
    /// </summary>
    private static void AssertOneWarning(Engine engine, string fragment) =>
        Assert.Single(engine.Logger.Lines, l => l.Level >= LogLevel.Warning && l.Text.Contains(fragment, StringComparison.Ordinal));

    private static async Task MakeFifo(string path) => await Process.Start("mkfifo", path)!.WaitForExitAsync();

    [Fact]
    public async Task SpecialFilesAreRefusedWithoutBlockingAndBigOnesBeyondTheCap()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var content = new TempFolder();
        var fifo = Path.Combine(content.Path, "pipe.txt");
        await MakeFifo(fifo);
        // The letter x takes one byte in UTF-8, so this file is a single byte over the cap.
        var big = content.Write("big.txt", new string('x', SafeFile.ContentMaxBytes + 1));
        content.Write("fine.txt", "fine");

        // Opening a pipe nobody writes to can wait forever, so the read is raced against a delay
        // and the test fails rather than hangs.
        var read = Task.Run(() => Assert.Throws<IOException>(() => SafeFile.ReadText(fifo)));
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Contains("not a regular file", (await read).Message);
        // /dev/zero has no end, so it must be refused for its kind, before any attempt to read it
        // whole.
        Assert.Contains("not a regular file", Assert.Throws<IOException>(() => SafeFile.ReadBytes("/dev/zero")).Message);
        Assert.Contains("larger than", Assert.Throws<IOException>(() => SafeFile.ReadText(big)).Message);
        Assert.Equal("fine", SafeFile.ReadText(Path.Combine(content.Path, "fine.txt")));

        using var engine = EngineOver(content);
        // The same pipe seen through Resources: the IOException that SafeFile throws must not
        // reach the caller, who gets null and a warning.
        var load = Task.Run(() => Resources.LoadText("pipe"));
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Null(await load);
        Assert.Equal("fine", Resources.LoadText("fine")!.Text);
        AssertOneWarning(engine, "'pipe'");
    }

    [Fact]
    public void XmlNestedBeyondTheLimitIsOneLineAndNothing()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });
        Assert.Null(XmlPathReader.Parse(Nested("<group>", "</group>", 50_000), "puzzles/deep/config"));
        // Nesting of exactly MaxDepth is still accepted, so the limit is inclusive.
        Assert.NotNull(XmlPathReader.Parse(Nested("<group>", "</group>", XmlPathReader.MaxDepth), "puzzles/fine/config"));
        Assert.Single(engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("puzzles/deep/config") && l.Text.Contains("nest deeper"));
    }

    [Theory]
    [InlineData("nested", "nest deeper")]
    [InlineData("hidden", "more than 60")]
    [InlineData("layered", "seconds of parts")]
    public void RecipesBeyondTheirLimitsAreOneLineAndNoClip(string name, string fault)
    {
        // The three texts break different limits: 15,000 levels of mix, 100 tones of 60 seconds
        // that add up to 6000 seconds, and 11 such tones inside one mix, 660 seconds in all.
        var text = name switch
        {
            "nested" => Nested("mix\n", "end\n", 15_000, "tone sine 440 0.1\n"),
            // "length" would cut it to a second, but all of it would be rendered first.
            "hidden" => "rate 96000\nlength 1\n" + string.Concat(Enumerable.Repeat("tone sine 440 60\n", 100)),
            _ => "mix\n" + string.Concat(Enumerable.Repeat("tone sine 440 60\n", 11)) + "end\n",
        };
        using var content = new TempFolder();
        content.Write($"sounds/{name}.sfx", text);
        content.Write("sounds/fine.sfx", "tone sine 440 0.1");
        using var engine = EngineOver(content);

        Assert.Null(Resources.Load<AudioClip>($"sounds/{name}"));
        Assert.NotNull(Resources.Load<AudioClip>("sounds/fine"));
        // No fragment filter here: the whole log may hold one warning, so the good recipe must
        // load without any.
        var line = Assert.Single(engine.Logger.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Contains($"sounds/{name}.sfx", line.Text);
        Assert.Contains(fault, line.Text);
    }

    /// <summary>
    /// The first row breaks both limits and is reported for its part count. The second has few
    /// enough parts but a parent chain that is too long, and the third is one part over with no
    /// parents at all.
    /// </summary>
    [Theory]
    [InlineData(6000, true, "more than 256 parts")]
    [InlineData(100, true, "chain of more than 32 parents")]
    [InlineData(RigParser.MaxParts + 1, false, "more than 256 parts")]
    public void RigsBeyondTheirLimitsAreOneLineAndNoRig(int parts, bool chained, string fault)
    {
        // Listed child first, the worst order for putting parents first.
        var list = Enumerable.Range(0, parts).Reverse()
            .Select(i => chained && i > 0 ? $"{{\"name\":\"p{i}\",\"parent\":\"p{i - 1}\"}}" : $"{{\"name\":\"p{i}\"}}");
        using var content = new TempFolder();
        content.Write("rigs/hostile.json", $"{{\"parts\":[{string.Join(',', list)}]}}");
        using var engine = EngineOver(content);

        // The generous time limit catches work that grows out of proportion to the number of parts
        // before the file is refused.
        var clock = Stopwatch.StartNew();
        Assert.Null(Resources.Load<Rig>("rigs/hostile"));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"took {clock.Elapsed}");
        Assert.Contains(fault, Assert.Single(engine.Logger.Lines, l => l.Level >= LogLevel.Warning).Text);
    }

    [Fact]
    public void ParticleCountsAndRatesFromDataAreClampedWithOneLine()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });
        var p = new GameObject("rain").AddComponent<ParticleSystem>();
        p.MaxParticles = int.MaxValue;
        p.EmissionRate = 1e30f;
        // The second bad rate follows the first on purpose: NaN ends as 0, and the two together
        // may log only one line.
        p.EmissionRate = float.NaN;
        p.Play();
        engine.RunFrames(30);

        Assert.Equal(ParticleSystem.MaxParticlesCap, p.MaxParticles);
        Assert.Equal(0f, p.EmissionRate);
        // The cap must hold for live particles after 30 frames, not just for the setting.
        Assert.InRange(p.ParticleCount, 0, ParticleSystem.MaxParticlesCap);
        AssertOneWarning(engine, "'rain' MaxParticles");
        AssertOneWarning(engine, "'rain' EmissionRate");
    }
}
