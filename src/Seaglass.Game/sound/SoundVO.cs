namespace Seaglass.Game.Sound;

/// <summary>One catalogue entry; shared, so the play command's rewrite of <see cref="url"/> is seen by every later request.</summary>
public class SoundVO
{
    public string? id;

    public string? description;

    public string? url;

    public float volume;

    public override string ToString() => $"{nameof(SoundVO)} id: {id}, description: {description}";
}
