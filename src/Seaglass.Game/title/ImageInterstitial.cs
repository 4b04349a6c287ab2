namespace Seaglass.Game.Title;

using Seaglass.Engine;

/// <summary>The picture interstitial's parts; it is never presented.</summary>
public sealed class ImageInterstitial : Behaviour
{
    public CanvasGroup? canvasGroup;
    public Image? image;

    /// <summary>The downloaded picture, kept as fetched.</summary>
    public byte[]? picture;
}
