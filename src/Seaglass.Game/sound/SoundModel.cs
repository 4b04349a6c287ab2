namespace Seaglass.Game.Sound;

using Seaglass.Framework;

/// <summary>The sound catalogue: entries by exact id; the first entry of an id stays.</summary>
public class SoundModel
{
    public Dictionary<string, SoundVO> soundDict = new(StringComparer.Ordinal);

    private readonly IEventDispatcher _dispatcher = new EventDispatcher();

    /// <summary>Created empty and never used.</summary>
    public Dictionary<float, SoundVO> recordDict = new();

    public IEventDispatcher dispatcher => _dispatcher;

    /// <summary>Adds the entry unless the id is present; a null id throws.</summary>
    public void AddSound(string id, SoundVO sound)
    {
        ArgumentNullException.ThrowIfNull(id);
        soundDict.TryAdd(id, sound);
    }

    public SoundVO? GetSound(string? id) => string.IsNullOrEmpty(id) ? null : soundDict.GetValueOrDefault(id);

    public void RemoveSound(string id) => soundDict.Remove(id);
}
