namespace Seaglass.Game.Title;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// The promotion's corner video: small, with a preview that wiggles every 2 s, until its player starts; then it grows
/// to <see cref="videoRect"/> and shows the video. A stop, by tap or by the video's end, shrinks it back to
/// <see cref="stampRect"/> and loads the next video of the list, wrapping after the last.
/// </summary>
public sealed class CornerVideo : Behaviour
{
    public const float previewFadeDuration = 0.5f;
    public const float videoFadeDuration = 0.2f;
    public const float resizeDuration = 0.42f;

    public CanvasGroup? canvasGroup;
    public PlaceholderVideoPlayer? player;
    public Image? previewImage;
    public AudioHandler? audioHandler;
    public CanvasGroup? videoCanvasGroup;
    public List<string> videoURLs = [];
    public int videoIndex;
    public RectTransform? stampRect;
    public RectTransform? videoRect;

    private RectTransform? _rect;

    /// <summary>Loads the list's first video without playing it.</summary>
    public void Prepare()
    {
        videoIndex = 0;
        if (videoURLs.Count > 0) player?.Open(videoURLs[0]);
    }

    public void PlayPause()
    {
        if (player is null) return;
        if (player.IsPlaying) StopVideo();
        else player.Play();
    }

    public void StopVideo()
    {
        previewImage?.CrossFadeAlpha(1f, previewFadeDuration, true);
        player?.Rewind();
        player?.Pause();
        if (audioHandler is not null) audioHandler.Sound = true;
        Resize(stampRect);
        if (videoCanvasGroup is not null) videoCanvasGroup.FadeTo(0f, videoFadeDuration);
        if (videoURLs.Count == 0) return;
        videoIndex = videoIndex + 1 >= videoURLs.Count ? 0 : videoIndex + 1;
        player?.Open(videoURLs[videoIndex]);
    }

    public void IncrementVideoIndex() => videoIndex = videoURLs.Count == 0 ? 0 : (videoIndex + 1) % videoURLs.Count;

    protected override void Start()
    {
        _rect = GetComponent<RectTransform>();
        if (_rect is not null && stampRect is not null)
        {
            _rect.AnchoredPosition = stampRect.AnchoredPosition;
            _rect.SizeDelta = stampRect.SizeDelta;
        }
        if (videoCanvasGroup is not null) videoCanvasGroup.Alpha = 0f;
        if (player is not null)
        {
            player.Started += OnStarted;
            player.FinishedPlaying += StopVideo;
        }
        StartRoutine(Wiggle());
    }

    protected override void OnDestroy()
    {
        if (player is null) return;
        player.Started -= OnStarted;
        player.FinishedPlaying -= StopVideo;
    }

    private void OnStarted()
    {
        previewImage?.CrossFadeAlpha(0f, previewFadeDuration, true);
        if (audioHandler is not null) audioHandler.Sound = false;
        Resize(videoRect);
        if (videoCanvasGroup is not null) videoCanvasGroup.FadeTo(1f, videoFadeDuration);
    }

    private void Resize(RectTransform? to)
    {
        if (_rect is null || to is null) return;
        _rect.AnchorPosTo(to.AnchoredPosition, resizeDuration).SetEase(Ease.InOutCubic);
        _rect.SizeDeltaTo(to.SizeDelta, resizeDuration).SetEase(Ease.InOutCubic);
    }

    // Five relative turns that add up to nothing, so the preview always comes back to its start angle.
    private IEnumerator Wiggle()
    {
        (float Degrees, float Seconds)[] steps = [(-0.5f, 0.1f), (1f, 0.2f), (-1f, 0.2f), (1f, 0.2f), (-0.5f, 0.1f)];
        while (true)
        {
            yield return new WaitForSeconds(2f);
            if (previewImage is null) continue;
            var preview = previewImage.Transform;
            var start = preview.LocalEulerAngles.Z;
            var turned = 0f;
            foreach (var (degrees, seconds) in steps)
            {
                turned += degrees;
                var target = start + turned;
                var turn = Tweening.To(() => preview.LocalEulerAngles.Z, z => preview.LocalEulerAngles = preview.LocalEulerAngles with { Z = z }, target, seconds, preview)
                    .SetEase(Ease.InOutQuad);
                yield return new WaitUntil(() => !turn.IsActive);
            }
            preview.LocalEulerAngles = preview.LocalEulerAngles with { Z = start };
            yield return new WaitForSeconds(2f);
        }
    }
}
