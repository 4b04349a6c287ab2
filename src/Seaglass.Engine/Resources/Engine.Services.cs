namespace Seaglass.Engine;

/// <summary>The engine's resources, preferences, input and random sources, each made on first use.</summary>
public sealed partial class Engine
{
    private readonly object _servicesGate = new();
    private ResourceStore? _resources;
    private PreferenceStore? _prefs;
    private InputState? _input;
    private SeededRandom? _random;
    private SeededRandom? _cosmeticRandom;

    public ResourceStore Resources => _resources ?? Make(ref _resources, () => ResourceLoaders.WithAreaLoaders(new ResourceStore(Options.ContentRoot), this));

    /// <summary>Preferences in <see cref="EngineOptions.DataDir"/>, or in memory when it is null; quitting saves them.</summary>
    public PreferenceStore Prefs => _prefs ?? Make(ref _prefs, () =>
    {
        Module<PreferencesModule>();
        return new PreferenceStore(Options.DataDir);
    });

    /// <summary>This frame's input; fed by a <see cref="ScriptedInput"/> until the host sets another source.</summary>
    public InputState Input => _input ?? Make(ref _input, () =>
    {
        Module<InputModule>();
        return new InputState(this);
    });

    /// <summary>The play random source, seeded from <see cref="EngineOptions.Seed"/>.</summary>
    public SeededRandom Random => _random ?? Make(ref _random, () => new SeededRandom(Options.Seed));

    /// <summary>A random source for looks only, apart from the play source.</summary>
    public SeededRandom CosmeticRandom => _cosmeticRandom ?? Make(ref _cosmeticRandom, () => new SeededRandom(Options.Seed ^ 0x5eed));

    private T Make<T>(ref T? field, Func<T> create) where T : class
    {
        lock (_servicesGate) return field ??= create();
    }
}
