namespace Seaglass.Desktop.Sandbox;

using Seaglass.Engine;

/// <summary>Plays the synthesised splash over any that are still sounding, and bursts bubbles with it.</summary>
public sealed class SandboxSound : Behaviour
{
    private AudioSource? _source;
    private AudioClip? _clip;

    public ParticleSystem? Burst { get; set; }

    protected override void Awake()
    {
        _source = GameObject.AddComponent<AudioSource>();
        _source.PlayOnAwake = false;
        _clip = Resources.Load<AudioClip>("sounds/sfx/splash");
    }

    public void Play()
    {
        _source?.PlayOneShot(_clip);
        Burst?.Emit(30);
    }
}
