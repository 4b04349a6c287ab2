namespace Seaglass.Game.Title;

using Seaglass.Engine;

/// <summary>The video interstitial's parts.</summary>
public sealed class VideoInterstitial : Behaviour
{
    public CanvasGroup? canvasGroup;
    public Image? banner;

    /// <summary>The downloaded banner picture, kept as fetched.</summary>
    public byte[]? bannerPicture;
}
