/*
 * Assembles the year keypad in code and wires its keys to a LockView, which holds the typing and
 * unlocking logic. Build gives the panel a canvas of its own under the given parent, while
 * RegisterTemplate files the same panel without a canvas, to be placed by whoever instantiates it.
 * Both go through BuildPanel, so a change there reaches both kinds.
 */
namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Builds the year keypad: a canvas panel with the question, the typed digits, keys 0 to 9 and a close key.</summary>
public static class KeypadBuilder
{
    public const string PanelName = "lockview";
    public const string CloseName = "lockview.close";

    /// <summary>The keypad panel alone, as an object template, for a keypad made where a page wants one.</summary>
    public const string TemplatePath = "title/lockview";

    public static LockView Build(Transform parent)
    {
        var canvas = TitleStage.ScreenCanvas("lockview.canvas", parent);
        canvas.SortingOrder = 50;
        return BuildPanel(canvas.Transform);
    }

    public static void RegisterTemplate(Engine engine)
    {
        // A path that already has a template keeps it, so repeated calls for one engine do no
        // harm.
        if (engine.Templates.Find(TemplatePath) is null) engine.Templates.Register(TemplatePath, () => BuildPanel(null).GameObject);
    }

    /// <summary>The full-screen panel with its shade, card and keys, on a canvas or (as a template) on its own.</summary>
    private static LockView BuildPanel(Transform? canvas)
    {
        var panel = TitleStage.Rect(PanelName, canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280, 720));
        // Anchors at opposite corners with a zero size delta make the panel follow its parent's
        // size, replacing the 1280 by 720 given above.
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.SizeDelta = Vector2.Zero;
        var shade = panel.GameObject.AddComponent<Image>();
        shade.Color = new Color(0.05f, 0.15f, 0.25f, 0.6f);
        // Added before the LockView, which looks for this group when it wakes and fades and blocks
        // the whole panel through it.
        panel.GameObject.AddComponent<CanvasGroup>();
        var card = TitleStage.Rect("lockview.card", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 640));
        card.GameObject.AddComponent<Image>().SetSprite(TitleStage.SpritePath, "card");
        var question = TitleStage.Rect("lockview.question", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(500, 80));
        TitleStage.UIText("lockview.question.text", question.Transform, "", 24, TitleStage.Ink).GameObject.AddComponent<LocalizedLabel>().key = "keypad.question";
        var input = TitleStage.Rect("lockview.input", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -140), new Vector2(300, 60));
        var view = panel.GameObject.AddComponent<LockView>();
        view.InputText = TitleStage.UIText("lockview.input.text", input.Transform, LockView.Placeholder, 44, new Color(0.16f, 0.4f, 0.75f));
        for (var digit = 0; digit <= 9; digit++)
        {
            // Keys 1 to 9 fill three rows of three and 0 sits alone below the middle column. Digit
            // 5 gives column 1, row 1 and so (0, -320); digit 0 gives column 1, row 3 and so (0,
            // -520).
            var (col, row) = digit == 0 ? (1, 3) : ((digit - 1) % 3, (digit - 1) / 3);
            var at = new Vector2(-110 + 110 * col, -220 - 100 * row);
            // The handler needs its own copy: a for loop has one shared variable, so every key
            // would otherwise send 10, its value after the loop.
            var d = digit;
            var key = TitleStage.UIButton("lockview.key" + digit, card.Transform, new Vector2(0.5f, 1f), at, new Vector2(90, 90), "key", digit.ToString(), 40);
            key.OnClick.AddListener(() => view.DidTapKeypadNumber(d));
        }
        var close = TitleStage.UIButton(CloseName, card.Transform, new Vector2(1f, 1f), new Vector2(-10, -10), new Vector2(70, 70), "close", "", 0);
        close.OnClick.AddListener(view.DidTabClose);
        return view;
    }
}
