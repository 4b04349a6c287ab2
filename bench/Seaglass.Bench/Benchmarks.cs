/*
 * Maps each benchmark's name to the action that runs it. Program walks the table in order for
 * "list" and when no names are given, and otherwise resolves each argument through Find before
 * running anything.
 */
namespace Seaglass.Bench;

/// <summary>Every benchmark the harness knows, by name; add new ones to <see cref="All"/>.</summary>
public static class Benchmarks
{
    /// <summary>
    /// Building the table runs nothing; each entry only holds a delegate. A Run method with
    /// optional parameters needs a lambda, because a method group with parameters does not convert
    /// to Action even when they all have defaults.
    /// </summary>
    public static readonly IReadOnlyList<Benchmark> All = new Benchmark[]
    {
        new("empty-frame", "frame cost of an engine with nothing in it", EmptyFrameBench.Run),
        new("core", "2000 behaviours updating every frame", () => CoreBench.Run()),
        new("tweens", "2000 running tweens", () => TweenBench.Run()),
        new("physics", "500 bodies with triggers", () => PhysicsBench.Run()),
        new("render", "desktop drawing of 1000 sprites of one collection and 200 of five (needs a display)", RenderBench.Run),
        new("render-compare", "1000 turning sprites through the game's renderer and through a bare Raylib-cs loop, with the ratio (needs a display)", RenderCompareBench.Run),
        new("render-game", "the game's half of render-compare alone (needs a display)", RenderCompareBench.RunGame),
        new("render-bare", "the bare Raylib-cs half of render-compare alone (needs a display)", RenderCompareBench.RunBare),
        new("aquarium-window", "the aquarium hub drawn in a 1280x720 window, median and p95 (needs a display)", WindowSceneBench.Aquarium),
        new("board-window", "the boat puzzle's board drawn in a 1280x720 window, median and p95 (needs a display)", WindowSceneBench.Board),
        new("load", "time from a scene request to its first interactive frame, cold and warm, beside a bare PNG loop (needs a display)", LoadBench.Run),
        new("startup", "whole processes from start to a title that answers a tap, the film skipped: warm, cold, cold with the GL shader cache emptied too (needs a display)", LoadBench.Startup),
        new("aquarium", "the aquarium hub with its base population, headless", () => AquariumBench.Run()),
        new("board", "each puzzle's board between pieces, headless", () => BoardBench.Run()),
        new("drawlist", "draw lists of 1000 sprites and two cameras, headless", () => DrawListBench.Run()),
    };

    /// <summary>
    /// Case is ignored but the whole name must match, so "Board" finds "board" while "rend" finds
    /// nothing. An unknown name gives null, which Program turns into an error and exit code 2.
    /// </summary>
    public static Benchmark? Find(string name) =>
        All.FirstOrDefault(b => string.Equals(b.Name, name, StringComparison.OrdinalIgnoreCase));
}
