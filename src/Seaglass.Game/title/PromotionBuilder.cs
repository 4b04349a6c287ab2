/*
 * Builds the promotion's screen parts and wires them to one PromotionController. The controller,
 * the audio handler and the main video player are added to the host object, while everything
 * visible goes under a separate canvas. Build calls Interstitial and Corner for the two video
 * parts; Interstitial also fills the controller's mediaDisplay and mediaProgress. Both parts are
 * switched off only after they have been fully wired.
 */
namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Builds the title's promotion: the stamp in the lower left corner (it opens the store page), the video interstitial
/// with its film, progress bar, store and close buttons, and the corner video; all hidden until the promotion shows them.
/// </summary>
public static class PromotionBuilder
{
    public const string StampName = "promo.stamp";
    public const string InterstitialName = "promo.interstitial";
    public const string CornerVideoName = "promo.cornervideo";

    public static PromotionController Build(GameObject host, Transform parent, UIHandler ui, AgeGateHandler gate)
    {
        var canvas = TitleStage.ScreenCanvas("promo.canvas", parent);
        // Higher than the 40 used for the privacy notice and the settings guard, so the promotion
        // is drawn over both.
        canvas.SortingOrder = 45;
        var controller = host.AddComponent<PromotionController>();
        controller.uiHandler = ui;
        controller.ageGateHandler = gate;
        controller.audioHandler = host.AddComponent<ZelvoAudioHandler>();
        controller.configURL = LinkSettings.Current.PromotionConfigURL;

        var stamp = TitleStage.UIButton(StampName, canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(150, 166), "stamp", "", 0);
        // With anchor, offset and pivot all at the lower left, the whole stamp lies inside the
        // screen's corner.
        stamp.GetComponent<RectTransform>()!.Pivot = Vector2.Zero;
        stamp.OnClick.AddListener(controller.OpenStore);
        controller.postmark = stamp.GetComponent<Image>();

        // This player belongs to the interstitial's film. The corner video gets a second one on
        // its own object, so each can run or stop by itself.
        controller.mediaPlayer = host.AddComponent<PlaceholderVideoPlayer>();
        // The controller must have been created by now, because Interstitial stores the film image
        // and the progress slider in it and takes its methods as click handlers.
        controller.videoInterstitial = Interstitial(canvas.Transform, controller);
        controller.cornerVideo = Corner(canvas.Transform, host);
        var picture = new GameObject("promo.image");
        picture.Transform.SetParent(canvas.Transform, false);
        picture.AddComponent<RectTransform>();
        var image = picture.AddComponent<ImageInterstitial>();
        image.canvasGroup = picture.AddComponent<CanvasGroup>();
        image.image = picture.AddComponent<Image>();
        picture.SetActive(false);
        return controller;
    }

    private static VideoInterstitial Interstitial(Transform canvas, PromotionController controller)
    {
        var root = TitleStage.Rect(InterstitialName, canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // Anchors in opposite corners with a zero size stretch the backdrop over the whole canvas.
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        root.GameObject.AddComponent<Image>().Color = new Color(0.05f, 0.15f, 0.25f, 0.7f);
        var interstitial = root.GameObject.AddComponent<VideoInterstitial>();
        interstitial.canvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        var card = TitleStage.Rect("promo.interstitial.card", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 540));
        card.GameObject.AddComponent<Image>().SetSprite(TitleStage.SpritePath, "card");
        var film = TitleStage.Rect("promo.interstitial.film", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(640, 360));
        controller.mediaDisplay = film.GameObject.AddComponent<Image>();
        controller.mediaDisplay.SetSprite(TitleStage.SpritePath, "film");
        // The banner and the controller's mediaDisplay are the same Image, so a sprite or colour
        // set through one shows in the other.
        interstitial.banner = controller.mediaDisplay;
        var bar = TitleStage.Rect("promo.interstitial.progress", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -160), new Vector2(640, 14));
        var fill = TitleStage.Rect("promo.interstitial.progress.fill", bar.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.GameObject.AddComponent<Image>().SetSprite(TitleStage.SpritePath, "track");
        var slider = bar.GameObject.AddComponent<Slider>();
        // The fill is made without a size of its own; the slider sizes it through this reference.
        slider.FillRect = fill;
        controller.mediaProgress = slider;
        var store = TitleStage.UIButton("promo.interstitial.store", card.Transform, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(260, 70), "key", " ", 24);
        store.GetComponentInChildren<Text>()!.GameObject.AddComponent<LocalizedLabel>().key = "promo.store";
        // Same handler as the stamp, so both ways to the store behave alike.
        store.OnClick.AddListener(controller.OpenStore);
        var close = TitleStage.UIButton("promo.interstitial.close", card.Transform, new Vector2(1f, 1f), new Vector2(-10, -10), new Vector2(70, 70), "close", "", 0);
        close.OnClick.AddListener(controller.CloseInterstitial);
        root.GameObject.SetActive(false);
        return interstitial;
    }

    private static CornerVideo Corner(Transform canvas, GameObject host)
    {
        var holder = TitleStage.Rect(CornerVideoName, canvas, Vector2.Zero, new Vector2(20, 20), new Vector2(240, 135));
        // Puts the holder's own lower left corner at (20, 20), so it grows up and to the right
        // when enlarged.
        holder.Pivot = Vector2.Zero;
        var corner = holder.GameObject.AddComponent<CornerVideo>();
        corner.canvasGroup = holder.GameObject.AddComponent<CanvasGroup>();
        corner.player = holder.GameObject.AddComponent<PlaceholderVideoPlayer>();
        var preview = TitleStage.UIButton("promo.cornervideo.preview", holder.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, "film", "", 0);
        var previewRect = preview.GetComponent<RectTransform>()!;
        previewRect.AnchorMin = Vector2.Zero;
        previewRect.AnchorMax = Vector2.One;
        // The preview fills the holder, so a click anywhere on the corner video plays or pauses
        // it.
        preview.OnClick.AddListener(corner.PlayPause);
        corner.previewImage = preview.GetComponent<Image>();
        var surface = TitleStage.Rect("promo.cornervideo.video", holder.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        surface.AnchorMin = Vector2.Zero;
        surface.AnchorMax = Vector2.One;
        var film = surface.GameObject.AddComponent<Image>();
        film.SetSprite(TitleStage.SpritePath, "film");
        // The film is created after the preview and lies over it. This and BlocksRaycasts below
        // let clicks pass through to the preview button.
        film.RaycastTarget = false;
        corner.videoCanvasGroup = surface.GameObject.AddComponent<CanvasGroup>();
        corner.videoCanvasGroup.BlocksRaycasts = false;
        // This and the next rectangle draw nothing; they mark the small and the large place of the
        // video. Both have the same shape, since 240 / 135 and 880 / 495 are each 16:9. They hang
        // from the canvas, so resizing or hiding the holder does not affect them.
        corner.stampRect = TitleStage.Rect("promo.cornervideo.small", canvas, Vector2.Zero, new Vector2(20, 20), new Vector2(240, 135));
        corner.videoRect = TitleStage.Rect("promo.cornervideo.large", canvas, Vector2.Zero, new Vector2(200, 120), new Vector2(880, 495));
        var spinner = TitleStage.Rect("promo.cornervideo.spinner", holder.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60));
        spinner.GameObject.AddComponent<Image>().SetSprite(TitleStage.SpritePath, "spinner");
        var buffering = holder.GameObject.AddComponent<BufferingBehaviour>();
        // Watches the corner's own player and not the interstitial's, so the spinner follows the
        // video it is drawn over.
        buffering.mediaPlayer = corner.player;
        buffering.Target = spinner.Transform;
        holder.GameObject.SetActive(false);
        return corner;
    }
}
