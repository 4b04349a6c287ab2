using System.Globalization;

namespace Seaglass.Engine;

/// <summary>
/// A parsed sound recipe (the ".sfx" text format described in content/sounds/README.md) that renders to a mono clip.
/// Rendering is deterministic: the same text always gives the same samples.
/// </summary>
public sealed class SoundRecipe
{
    /// <summary>Deepest nesting of "mix" and "seq" groups; shipped recipes nest 2 deep at most.</summary>
    public const int MaxNesting = 16;

    /// <summary>Longest clip rendered, whatever "length" cuts it to afterwards.</summary>
    public const double MaxSeconds = 60;

    /// <summary>Most seconds of parts rendered in all, every layer of a mix counted.</summary>
    public const double MaxRenderedSeconds = 600;

    private readonly SynthGroup _root;

    private SoundRecipe(SynthGroup root) => _root = root;

    public int Rate { get; private set; } = 22050;

    public int Seed { get; private set; } = 1;

    public float Volume { get; private set; } = 1f;

    /// <summary>Loudest sample the result is scaled to, or null to keep the parts' own levels.</summary>
    public float? Peak { get; private set; }

    /// <summary>Seconds the clip is padded or cut to, or null for the length of its parts.</summary>
    public double? Length { get; private set; }

    /// <summary>Seconds the clip will last.</summary>
    public double Duration => Length ?? _root.Duration;

    /// <summary>Parses recipe text; a fault throws <see cref="SoundRecipeException"/> naming the line.</summary>
    public static SoundRecipe Parse(string text)
    {
        var recipe = new SoundRecipe(new SynthGroup(false, new List<SynthPart>()));
        var stack = new Stack<(SynthGroup Group, int Line)>();
        stack.Push((recipe._root, 0));
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var lineNo = i + 1;
            var hash = lines[i].IndexOf('#');
            var line = (hash >= 0 ? lines[i][..hash] : lines[i]).Trim();
            if (line.Length == 0) continue;
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var r = new RecipeReader(words, lineNo);
            var cmd = r.Word().ToLowerInvariant();
            switch (cmd)
            {
                case "rate": recipe.Rate = (int)r.Number(1000, 96000); break;
                case "seed": recipe.Seed = (int)r.Number(int.MinValue, int.MaxValue); break;
                case "volume": recipe.Volume = (float)r.Number(0, 4); break;
                case "peak": recipe.Peak = (float)r.Number(0, 1); break;
                case "length": recipe.Length = r.Number(0.001, 60); break;
                case "mix":
                case "seq":
                    if (stack.Count > MaxNesting) throw new SoundRecipeException(lineNo, $"groups nest deeper than {MaxNesting}");
                    var g = new SynthGroup(cmd == "mix", new List<SynthPart>());
                    stack.Peek().Group.Parts.Add(g);
                    stack.Push((g, lineNo));
                    break;
                case "end":
                    if (stack.Count == 1) throw new SoundRecipeException(lineNo, "'end' without 'mix' or 'seq'");
                    stack.Pop();
                    break;
                default:
                    stack.Peek().Group.Parts.Add(RecipeParts.Read(cmd, r));
                    break;
            }
            r.ExpectEnd();
        }
        if (stack.Count > 1) throw new SoundRecipeException(stack.Peek().Line, "'mix' or 'seq' not closed by 'end'");
        if (recipe.Duration <= 0) throw new SoundRecipeException(lines.Length, "recipe makes no sound");
        // Checked on what will be rendered: "length" cuts the clip only after all its parts are drawn.
        if (recipe._root.Duration > MaxSeconds)
            throw new SoundRecipeException(lines.Length, $"recipe renders {recipe._root.Duration:0.#} seconds, more than {MaxSeconds}");
        if (recipe._root.RenderedSeconds > MaxRenderedSeconds)
            throw new SoundRecipeException(lines.Length, $"recipe renders {recipe._root.RenderedSeconds:0.#} seconds of parts, more than {MaxRenderedSeconds}");
        return recipe;
    }

    /// <summary>Renders the recipe into a mono clip of that name.</summary>
    public AudioClip Render(string name)
    {
        var total = (int)Math.Round(_root.Duration * Rate);
        var buffer = new float[Math.Max(total, 1)];
        _root.Render(buffer, 0, Rate, new SynthNoise(Seed));
        if (Length is { } len)
        {
            var n = Math.Max(1, (int)Math.Round(len * Rate));
            if (n < buffer.Length) FadeOut(buffer, n, Rate);
            Array.Resize(ref buffer, n);
        }
        var gain = Volume;
        if (Peak is { } peak)
        {
            var max = 0f;
            foreach (var s in buffer) max = Math.Max(max, Math.Abs(s));
            if (max > 0) gain *= peak / max;
        }
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Math.Clamp(buffer[i] * gain, -1f, 1f);
        return AudioClip.Create(name, buffer, 1, Rate);
    }

    private static void FadeOut(float[] buffer, int end, int rate)
    {
        var fade = Math.Min(end, rate / 200);
        for (var i = 0; i < fade; i++) buffer[end - fade + i] *= 1f - (float)(i + 1) / fade;
    }

    internal static double ParseNumber(string s, int line) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v)
            ? v
            : throw new SoundRecipeException(line, $"'{s}' is not a number");
}
