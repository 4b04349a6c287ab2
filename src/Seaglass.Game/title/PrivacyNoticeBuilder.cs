/*
 * Puts the notice together on a screen canvas of its own and returns its GDPRController, which is
 * given the panel's rectangle and the UI handler. The button gets no click listener here.
 */
namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Builds the privacy notice: a small panel at the top edge with a short text and a button to the third-parties page.</summary>
public static class PrivacyNoticeBuilder
{
    public const string PanelName = "gdpr.notice";

    public static GDPRController Build(Transform parent, UIHandler handler)
    {
        var canvas = TitleStage.ScreenCanvas("gdpr.canvas", parent);
        canvas.SortingOrder = 40;
        var root = TitleStage.Rect(PanelName, canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(640, 90));
        // The pivot matches the anchor at the top centre, so at offset zero the 90 high panel
        // hangs down from the screen's edge and not half outside it.
        root.Pivot = new Vector2(0.5f, 1f);
        root.GameObject.AddComponent<Image>().SetSprite(TitleStage.SpritePath, "notice");
        var text = TitleStage.Rect("gdpr.text", root.Transform, new Vector2(0f, 0.5f), new Vector2(220, 0), new Vector2(420, 80));
        TitleStage.UIText("gdpr.text.label", text.Transform, "", 20, TitleStage.Ink).GameObject.AddComponent<LocalizedLabel>().key = "notice.text";
        var more = TitleStage.UIButton("gdpr.button", root.Transform, new Vector2(1f, 0.5f), new Vector2(-100, 0), new Vector2(170, 60), "key", " ", 20);
        // The ! relies on UIButton having made a Text child, whose blank label the translation
        // replaces.
        more.GetComponentInChildren<Text>()!.GameObject.AddComponent<LocalizedLabel>().key = "notice.more";
        var controller = root.GameObject.AddComponent<GDPRController>();
        controller._root = root;
        controller._uiHandler = handler;
        return controller;
    }
}
