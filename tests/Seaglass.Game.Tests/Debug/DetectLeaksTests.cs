/*
 * Checks the developer tool that logs loaded textures and audio clips, together with a helper that
 * logs an object's components. Each test starts a headless engine and reads the results from
 * engine.Logger, so real log output is discarded. The asset lists come from the static DevAssets
 * hooks, which a test must set before it adds a DetectLeaks component, because adding one already
 * produces the first listing.
 */
namespace Seaglass.Game.Tests.DevTools;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class DetectLeaksTests
{
    private static Engine Headless() => Engine.CreateHeadless(new EngineOptions { LogLevel = LogLevel.Info, LogWriter = TextWriter.Null });

    private static int Count(Engine engine, string prefix) => engine.Logger.Lines.Count(l => l.Text.StartsWith(prefix, StringComparison.Ordinal));

    [Fact]
    public void The_instance_lists_four_times_and_a_second_one_removes_itself_after_one_listing()
    {
        using var engine = Headless();
        var textures = new List<Texture> { new Texture2D(16, 16) { Name = "shell" }, new Texture2D(8, 8) { Name = "Font Texture" } };
        // The hook returns the same list object each time, so a texture added to it later shows up
        // in the next listing.
        DevAssets.Textures = () => textures;
        var first = new GameObject("leaks").AddComponent<DetectLeaks>();
        // Added after the Awake listing, which therefore counts only shell. The Start listing
        // counts two, with reef as the new one and shell as the remaining one. The font texture is
        // left out of all of these.
        textures.Add(new Texture2D(4, 4) { Name = "reef" });
        engine.RunFrames(3);

        Assert.Same(first, DetectLeaks.instance);
        Assert.Equal(4, Count(engine, "Total Number of Textures: "));
        Assert.Equal(["Awake", "Start", "Update", "LateUpdate"],
            engine.Logger.Lines.Where(l => l.Text.StartsWith("# DetectLeaks -> ")).Select(l => l.Text[17..^2]));
        Assert.True(engine.Logger.Contains("Total Number of Textures: 1"));
        Assert.True(engine.Logger.Contains("[ New Textures = 1 ]"));
        Assert.True(engine.Logger.Contains("Total Number of Textures: 2"));
        Assert.True(engine.Logger.Contains("[ Remaining Textures = 1 ]"));
        Assert.False(engine.Logger.Contains("+ Font Texture"));
        // Four bytes a pixel: 4 * (256 + 16) = 1088 bytes, about 0.001 MB. The font texture's 64
        // pixels are not in the sum.
        Assert.True(engine.Logger.Contains("Total Size of Textures: " + (4f * (16 * 16 + 4 * 4) / 1024f / 1024f).ToString(System.Globalization.CultureInfo.InvariantCulture) + " MB"));

        var holder = new GameObject("second");
        holder.AddComponent<DetectLeaks>();
        engine.RunFrames(3);

        // The second component adds one listing to the four and then removes only itself; its
        // object stays alive and the first instance stays registered.
        Assert.Equal(5, Count(engine, "Total Number of Textures: "));
        Assert.Single(engine.Logger.Lines, l => l.Text == "Destroy");
        Assert.Null(holder.GetComponent<DetectLeaks>());
        Assert.True(holder.IsAlive);
        Assert.Same(first, DetectLeaks.instance);
    }

    /// <summary>
    /// At four bytes a pixel, 512 x 512 is exactly 1024 KB and stays in KB, 512 x 1024 is 2048 KB
    /// and becomes 2 MB, and 16 x 16 is 1 KB.
    /// </summary>
    [Theory]
    [InlineData(512, 512, "- size = 1024 KB")]
    [InlineData(512, 1024, "- size = 2 MB")]
    [InlineData(16, 16, "- size = 1 KB")]
    public void Sizes_up_to_1024_KB_show_in_KB_and_larger_ones_in_MB(int width, int height, string line)
    {
        using var engine = Headless();
        var text = DetectLeaks.FormatList(new List<Texture> { new Texture2D(width, height) { Name = "t" } });
        // The text ends with a line break, so splitting it gives an empty last entry.
        Assert.Equal(["+ t (Seaglass.Engine.Texture2D)", line, $"- texture size = {width} x {height}", ""], text.Split(Environment.NewLine));
    }

    [Fact]
    public void Lists_sort_largest_first_and_the_set_helpers_keep_order()
    {
        using var engine = Headless();
        var small = new Texture2D(2, 2) { Name = "small" };
        var big = new Texture2D(64, 64) { Name = "big" };
        Assert.StartsWith("+ big", DetectLeaks.FormatList(new List<Texture> { small, big }));

        List<int> old = [1, 2, 3], now = [4, 3, 2];
        Assert.Equal([4], DetectLeaks.NewItems(old, now));
        // The order is that of the current list, 3 before 2, not that of the old one.
        Assert.Equal([3, 2], DetectLeaks.RemainingItems(old, now));
        Assert.Equal([1], DetectLeaks.RemovedItems(old, now));
    }

    [Fact]
    public void The_audio_listing_leaves_out_unnamed_clips_and_keeps_the_numbering_gap()
    {
        using var engine = Headless();
        DevAssets.AudioClips = () => [AudioClip.CreateSilent("pop", 0.1f), AudioClip.CreateSilent("", 0.1f), AudioClip.CreateSilent("splash", 0.1f)];
        var leaks = new GameObject("leaks").AddComponent<DetectLeaks>();
        leaks.ListLoadedAudio();
        // The number is the clip's place in the full list, so the skipped clip at index 1 leaves a
        // gap.
        Assert.True(engine.Logger.Contains("0. pop\n2. splash\n"));
        Assert.False(engine.Logger.Contains("1. "));
    }

    [Fact]
    public void Components_of_an_object_are_written_one_line_each()
    {
        using var engine = Headless();
        var go = new GameObject("probe");
        go.AddComponent<FPS>();
        SceneObjectUtil.DebugAllComponents(go);
        Assert.True(engine.Logger.Contains("probe\t[probe] \tTransform\tComponent"));
        Assert.True(engine.Logger.Contains("probe\t[probe] \tFPS\tBehaviour"));
        Assert.Equal(0.5f, go.GetComponent<FPS>()!.updateInterval);
    }
}
