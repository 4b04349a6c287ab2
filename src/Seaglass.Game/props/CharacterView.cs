namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Sound;

/// <summary>
/// A cheering character: its clip, played by <see cref="Play"/>, calls the face operations, <see cref="PlaySound"/>
/// and <see cref="Disable"/> by name at its key frames.
/// </summary>
public abstract class CharacterView : View
{
    public const string CheerSound = "awesome";

    protected override void Start()
    {
        base.Start();
        FindParts();
    }

    /// <summary>Looks up the face (and other) objects below the character's root.</summary>
    protected abstract void FindParts();

    [Callable]
    public void PlaySound() => new SoundEventData(CheerSound, AudioCallback).Play();

    public void AudioCallback()
    {
    }

    public void Play() => GetComponent<Animation>()?.Play();

    [Callable]
    public void Disable() => GameObject.SetActive(false);

    protected Transform? Part(string path) => Transform.Find(path);

    protected static void Show(Transform? part, bool on)
    {
        if (part?.GetComponent<Renderer>() is { } r) r.Enabled = on;
    }
}
