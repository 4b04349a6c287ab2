namespace Seaglass.Game.Sound;

/// <summary>One cue table record: every <see cref="normal"/> id (absent ones skipped) plus one drawn from <see cref="random"/>.</summary>
public class SoundBinding
{
    public List<string?> normal = new();

    public List<string?> random = new();

    /// <summary>Stored, read by nothing.</summary>
    public bool forceConditional;
}
