namespace Seaglass.Game.Title;

using Seaglass.Engine;

/// <summary>
/// The desktop's stand-in for a video player: opening an address it may play (see <see cref="PromotionAddress"/>)
/// prepares a clip of <see cref="ClipSeconds"/>; playing raises <see cref="Started"/>, counts real time and raises
/// <see cref="FinishedPlaying"/> at the end. No picture is decoded: the scene's own artwork stands for the film.
/// </summary>
public sealed class PlaceholderVideoPlayer : Behaviour
{
    public float ClipSeconds = 6f;

    private float _time;
    private bool _playing;

    public event Action Started = () => { };

    public event Action FinishedPlaying = () => { };

    public string URL { get; private set; } = "";

    public bool HasMediaInformation => URL.Length > 0;

    public bool IsPlaying => _playing;

    public double CurrentTimeMs => _time * 1000.0;

    public double DurationMs => HasMediaInformation ? ClipSeconds * 1000.0 : 0.0;

    /// <summary>Loads without playing; an address it may not play leaves it empty, with one log line.</summary>
    public void Open(string url)
    {
        Stop();
        if (!PromotionAddress.IsMedia(url, Engine.Current.Options.ContentRoot))
        {
            if (url.Length > 0) Log.Warning($"# video player: \"{url}\" is not a video address it may play");
            URL = "";
            return;
        }
        URL = url;
    }

    public void Play()
    {
        if (!HasMediaInformation || _playing) return;
        _playing = true;
        Started();
    }

    public void Pause() => _playing = false;

    public void Stop()
    {
        _playing = false;
        _time = 0f;
    }

    public void Rewind() => _time = 0f;

    protected override void Update()
    {
        if (!_playing) return;
        _time += Time.UnscaledDeltaTime;
        if (_time < ClipSeconds) return;
        _time = ClipSeconds;
        _playing = false;
        FinishedPlaying();
    }
}
