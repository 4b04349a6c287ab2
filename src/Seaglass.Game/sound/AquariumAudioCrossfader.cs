/*
 * Polls the camera's height each frame and starts one crossfade per crossing of DepthLine. Start
 * finds the camera and records its side in residesInUpperPlane; Update compares the present height
 * with that flag and flips it. Update only kills this component's tweens while either source or
 * the camera is missing or no longer alive.
 */
namespace Seaglass.Game.Sound;

using Seaglass.Engine;

/// <summary>
/// Crossfades the aquarium's surface music (first source) and deep music (second source) when the aquarium camera
/// crosses y = -1850: about 0.67 s out, 0.67 s of silence, 0.67 s in.
/// </summary>
public class AquariumAudioCrossfader : Behaviour
{
    public const string CameraName = "aquarium.camera";
    public const float DepthLine = -1850f;
    public const float StepSeconds = 0.666f;

    public AudioSource? firstAudioSource;

    public AudioSource? secondAudioSource;

    public Camera? aquariumCamera;

    /// <summary>
    /// Volume the surface music returns to after a fade; Start sets it, whatever the source's own
    /// volume is.
    /// </summary>
    public float firstAudioSourceOriginalVolume;

    public float secondAudioSourceOriginalVolume;

    public bool residesInUpperPlane;

    public float FirstSourceVolume
    {
        get => firstAudioSource?.Volume ?? 0;
        set
        {
            if (EngineObject.Alive(firstAudioSource)) firstAudioSource!.Volume = value;
        }
    }

    public float SecondSourceVolume
    {
        get => secondAudioSource?.Volume ?? 0;
        set
        {
            if (EngineObject.Alive(secondAudioSource)) secondAudioSource!.Volume = value;
        }
    }

    protected override void Start()
    {
        aquariumCamera = GameObject.Find(CameraName)?.GetComponent<Camera>();
        firstAudioSourceOriginalVolume = 0.3f;
        secondAudioSourceOriginalVolume = 1f;
        // Taking the side from the camera keeps one that starts above the line from setting off a
        // crossfade on the first Update.
        if (aquariumCamera is not null) residesInUpperPlane = aquariumCamera.Transform.Position.Y > DepthLine;
    }

    protected override void Update()
    {
        if (!EngineObject.Alive(firstAudioSource) || !EngineObject.Alive(secondAudioSource) || !EngineObject.Alive(aquariumCamera))
        {
            Tweening.Kill(this);
            return;
        }
        var y = aquariumCamera!.Transform.Position.Y;
        if (y < DepthLine && residesInUpperPlane)
        {
            residesInUpperPlane = false;
            Crossfade(v => FirstSourceVolume = v, () => FirstSourceVolume, v => SecondSourceVolume = v, () => SecondSourceVolume, secondAudioSourceOriginalVolume);
        }
        else if (y >= DepthLine && !residesInUpperPlane)
        {
            residesInUpperPlane = true;
            Crossfade(v => SecondSourceVolume = v, () => SecondSourceVolume, v => FirstSourceVolume = v, () => FirstSourceVolume, firstAudioSourceOriginalVolume);
        }
    }

    private void Crossfade(Action<float> setOut, Func<float> getOut, Action<float> setIn, Func<float> getIn, float inVolume)
    {
        // Both tweens are tagged with this component, so a camera that turns back mid-fade drops
        // the old ones; otherwise two tweens could drive the same volume.
        Tweening.Kill(this);
        // The fade-in is created only when the fade-out completes and then waits one more step, so
        // it starts about 1.33 s after the crossing and ends at about 2 s.
        Tweening.To(getOut, setOut, 0, StepSeconds, this)
            .OnComplete(() => Tweening.To(getIn, setIn, inVolume, StepSeconds, this).SetDelay(StepSeconds));
    }
}
