using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// A named reference resolution, stored as its portrait size. The table holds one entry, "ipadhd" (1536 x 2048);
/// <see cref="currentResolution"/> is the entry whose size equals the screen exactly, or null.
/// </summary>
public sealed class Resolution
{
    public const string ANROID_GENERATIONS = "Android";
    private const string GenerationKey = "WebGL";

    private static List<Resolution>? s_allResolutions;
    private static Dictionary<string, Resolution>? s_generationDict;
    private static Dictionary<string, Resolution>? s_idDict;

    public static readonly Resolution IPAD_HD = new("ipadhd", new Vector2(1536f, 2048f), new List<string>());

    private string _id = "";

    private Resolution(string id, Vector2 resolution, List<string> generations)
    {
        s_allResolutions ??= new List<Resolution>();
        s_generationDict ??= new Dictionary<string, Resolution>();
        s_idDict ??= new Dictionary<string, Resolution>();
        s_allResolutions.Add(this);
        this.id = id;
        this.resolution = resolution;
        this.generations = generations;
    }

    public string id
    {
        get => _id;
        set
        {
            _id = value;
            s_idDict![value] = this;
        }
    }

    public Vector2 resolution { get; set; }

    /// <summary>Reads as null: the setter only registers the entry under the one generation key.</summary>
    public List<string>? generations
    {
        get => null;
        set => s_generationDict![GenerationKey] = this;
    }

    public static IReadOnlyList<Resolution> allResolutions => s_allResolutions!;

    /// <summary>The entry matching the screen; a miss is not cached, so the search runs again next time.</summary>
    public static Resolution? currentResolution
    {
        get
        {
            var state = SceneLookupState.Current;
            return state.currentResolution ??= getByResolution(new Vector2(Screen.Width, Screen.Height));
        }
    }

    public float getWidth(Orientation orientation) => orientation == Orientation.PORTRAIT ? resolution.X : resolution.Y;

    public float getHeight(Orientation orientation) => orientation == Orientation.PORTRAIT ? resolution.Y : resolution.X;

    public static Resolution? getById(string id) => s_idDict!.GetValueOrDefault(id);

    public static Resolution? getByGeneration(string key) => s_generationDict!.GetValueOrDefault(key);

    /// <summary>The first entry whose portrait size equals the size exactly; a zero width or height matches nothing.</summary>
    public static Resolution? getByResolution(Vector2 size)
    {
        if (size.X == 0f || size.Y == 0f) return null;
        foreach (var r in s_allResolutions!)
            if (r.resolution.X == size.X && r.resolution.Y == size.Y) return r;
        return null;
    }
}
