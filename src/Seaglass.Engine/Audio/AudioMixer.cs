namespace Seaglass.Engine;

/// <summary>The engine's registry of output groups, looked up by name; "Master" is the root and "Music", "SoundFX" and "VoiceOver" exist from the start.</summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, AudioGroup> _groups = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = new AudioGroup("Master", null);
        _groups[Master.Name] = Master;
        Add("Music");
        Add("SoundFX");
        Add("VoiceOver");
    }

    public AudioGroup Master { get; }

    public IEnumerable<AudioGroup> Groups => _groups.Values;

    /// <summary>The group of that name, or null.</summary>
    public AudioGroup? Find(string? name) => name is null ? null : _groups.GetValueOrDefault(name);

    /// <summary>Adds a group below the parent (Master when none); an existing name returns the existing group.</summary>
    public AudioGroup Add(string name, AudioGroup? parent = null)
    {
        if (_groups.TryGetValue(name, out var existing)) return existing;
        var g = new AudioGroup(name, parent ?? Master);
        _groups[name] = g;
        return g;
    }
}
