/*
 * Assembles the corner in one pass: Build makes a scaled root and a shifted inner object, hangs
 * tabs and pages under the tab bar, then fills the settings and feedback pages. Tab and page
 * belong together by name, the tab being the page name plus Tapbar.TabMarker and the page the same
 * name plus Tapbar.PageSuffix. A press on a tab reaches Highlight through the button's event,
 * while SelectTab makes the same change from code. The builder keeps no state between calls: what
 * is needed later is written to the controller (the four switches and the guard) or to the
 * FeedbackViewController.
 */
namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;

/// <summary>
/// Builds the parents' corner panel: a tab bar over the play, tips, settings and contact pages, the close button, the
/// four settings switches with the language choice, the help-desk and third-parties links and the privacy policy view.
/// </summary>
public static class ParentsCornerBuilder
{
    public const string CloseButtonName = "parents.close";
    public const string TabBarName = "parents.tabs";
    public const string LanguagesName = "parents.languages";
    public const string PrivacyViewName = "parents.privacy";
    public const string GuardName = "parents.guard";
    public const string GuardTextKey = "guard.settings";

    /// <summary>The width the corner is drawn for; narrower windows scale it down to fit.</summary>
    public const float DesignWidth = 1220f;

    public const string FeedbackPage = "feedback";

    /// <summary>
    /// The order matters: index 0 starts as the lit tab, and Build fills index 2 as settings and
    /// index 3 as feedback. Page also parses each name as a LocalizedParentsCornerContent.Identity,
    /// so a new name needs an enum member spelled the same, case included.
    /// </summary>
    public static readonly IReadOnlyList<string> PageNames = ["play", "more", "settings", FeedbackPage];

    /// <summary>The room a tab's label has inside the tab's border.</summary>
    public const float TabLabelWidth = 210f;

    /// <summary>The room a link card's label has between the card's rounded ends.</summary>
    public const float CardLabelWidth = 280f;

    /// <summary>
    /// Base sorting order. The panel is drawn at 20, tabs, texts and cards at 22, the close button
    /// at 23, and the privacy view on top of them from 24 to 26.
    /// </summary>
    private const int Order = 20;
    /// <summary>
    /// Page texts wrap at ParentsCornerPages.PageWidth, 1080, so a left edge at -540 keeps them
    /// centred on the panel.
    /// </summary>
    private static readonly Vector3 TextCorner = new(-540f, 110f, 0f);

    /// <summary>
    /// Besides returning the new menu object, this writes the switches and the settings guard into
    /// the controller, replacing whatever it held there.
    /// </summary>
    public static GameObject Build(Transform parent, IntroUIController controller, AgeGateHandler gate, Vector3 at)
    {
        var menu = new GameObject(IntroScene.ParentsMenuName);
        menu.Transform.SetParent(parent, false);
        menu.Transform.Position = at;
        menu.AddComponent<FitToScreenWidth>().designWidth = DesignWidth;
        menu.AddComponent<CornerPagesFollowLanguage>();
        // Kept below the privacy notice at the top edge.
        var inner = new GameObject("parents.content");
        inner.Transform.SetParent(menu.Transform, false);
        inner.Transform.LocalPosition = new Vector3(0f, -45f, 0f);
        var m = inner.Transform;
        var panel = TitleStage.Sprite("panel", m, new Vector3(0f, 0f, 2f), 1f, Order, "parents.panel");
        // Only the background sprite is stretched. Title, tabs and pages are its siblings, not its
        // children, so they keep their proportions.
        panel.Transform.LocalScale = new Vector3(3.0f, 2.05f, 1f);
        Text("corner.title", m, new Vector3(0f, 255f, 0f), 38f);
        var tabs = new GameObject(TabBarName);
        tabs.Transform.SetParent(m, false);
        BuildTabs(tabs.Transform);
        var pages = PageNames.Select(name => Page(name, tabs.Transform)).ToArray();
        // Added after the tabs and pages, so that a lookup the bar makes on being added already
        // finds them as children.
        tabs.AddComponent<Tapbar>();
        // The indexes here and below follow PageNames; reordering that list without changing them
        // would put the switches on another page.
        BuildSettings(pages[2], controller);
        controller.settingsGuard = BuildGuard(pages[2], controller);
        BuildFeedback(pages[3], gate);
        TitleStage.Button(CloseButtonName, "close", m, new Vector3(540f, 245f, 0f), 0.8f, Order + 3, controller.NavigateBack);
        return menu;
    }

    private static TextMesh Text(string key, Transform parent, Vector3 at, float size, TextAnchor anchor = TextAnchor.MiddleCenter, float wrap = 0f)
    {
        // The key doubles as the label's first text, so it is what shows until LocalizedLabel puts
        // the translation in its place.
        var label = TitleStage.Label(key, parent, at, size, TitleStage.Ink, Order + 2, wrap, anchor);
        label.GameObject.AddComponent<LocalizedLabel>().key = key;
        return label;
    }

    /// <summary>Shows a page as a press on its tab does.</summary>
    public static void SelectTab(GameObject corner, string page)
    {
        var bar = corner.GetComponentInChildren<Tapbar>();
        var tab = bar?.Transform.Find(page + Tapbar.TabMarker)?.GetComponent<BetterSpriteButton>();
        // An unknown page name, or a corner without a tab bar, leaves everything as it was.
        if (bar is null || tab is null) return;
        bar.ShowTapContent(tab);
        // Needed here because Highlight otherwise runs only from a tab's ButtonPressedEvent;
        // without it the page would change under the old lit tab.
        Highlight(bar.Transform, tab.GameObject);
    }

    /// <summary>
    /// Goes through all the tabs rather than just the pressed one, so the tab lit before is put out
    /// in the same pass. A tab that is not found is skipped.
    /// </summary>
    private static void Highlight(Transform bar, GameObject pressed)
    {
        foreach (var page in PageNames)
            if (bar.Find(page + Tapbar.TabMarker)?.GetComponent<SpriteRenderer>() is { } tab)
                tab.SetSprite(tab.GameObject == pressed ? "tab_on" : "tab");
    }

    private static void BuildTabs(Transform bar)
    {
        for (var i = 0; i < PageNames.Count; i++)
        {
            // Four tabs 270 apart are centred on the panel: x is -405, -135, 135 and 405.
            var tab = TitleStage.Sprite(i == 0 ? "tab_on" : "tab", bar, new Vector3(-405f + 270f * i, 180f, 0f), 1f, Order + 2, PageNames[i] + Tapbar.TabMarker);
            FitOneLine(Text("tab." + PageNames[i], tab.Transform, new Vector3(0f, 0f, -1f), 26f), TabLabelWidth);
            var button = tab.GameObject.AddComponent<BetterSpriteButton>();
            button.buttonDownSprite = button.buttonUpSprite = button.buttonPressedSprite = "";
            button.targetScale = 1f;
            // The handler uses the button it is handed and not i, which all the handlers would
            // share and which is 4 once the loop ends.
            button.ButtonPressedEvent += pressed => Highlight(bar, pressed.GameObject);
        }
    }

    /// <summary>
    /// Nests page, scroll area, content and text holder, and returns the outermost. What
    /// BuildSettings and BuildFeedback add to it therefore lies beside the scroll area and not
    /// inside it.
    /// </summary>
    private static Transform Page(string name, Transform bar)
    {
        var page = new GameObject(name + Tapbar.PageSuffix);
        page.Transform.SetParent(bar, false);
        page.AddComponent<SpriteViewCollection>();
        var area = new GameObject("parents.page." + name);
        area.Transform.SetParent(page.Transform, false);
        area.AddComponent<SpriteScrollArea>();
        var content = new GameObject("parents.page." + name + ".content");
        content.Transform.SetParent(area.Transform, false);
        content.Transform.LocalPosition = TextCorner;
        new GameObject(LocalizedParentsCornerContent.HolderName).Transform.SetParent(content.Transform, false);
        // Enum.Parse is case-sensitive here and throws on a name that is not a member, so a
        // mismatch with PageNames stops the build at once.
        content.AddComponent<LocalizedParentsCornerContent>().identity = Enum.Parse<LocalizedParentsCornerContent.Identity>(name);
        return page.Transform;
    }

    private static void BuildSettings(Transform page, IntroUIController controller)
    {
        (string Key, Action<SpriteToggleButton> Set)[] rows =
        [
            ("switch.music", b => controller.musicButton = b),
            ("switch.voice", b => controller.voiceOverButton = b),
            ("switch.facts", b => controller.factsButton = b),
            ("switch.save", b => controller.saveButton = b),
        ];
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows go down by 80: y is 10, -70, -150 and -230.
            var y = 10f - 80f * i;
            var label = Text(rows[i].Key, page, new Vector3(-540f, y, 0f), 28f, TextAnchor.MiddleLeft);
            // Key[7..] cuts off the seven characters of "switch.", so "switch.music" yields
            // "music". Each key in the table must start with that prefix.
            var toggle = TitleStage.Switch("switch." + rows[i].Key[7..], page, new Vector3(-40f, y, 0f), Order + 2);
            // Each row carries its own setter, which is how one loop fills four different
            // controller fields.
            rows[i].Set(toggle);
            label.GameObject.AddComponent<LayoutToggleButton>().toggleButton = toggle.GetComponent<SpriteRenderer>();
            // The ! holds because Text puts a LocalizedLabel on each label it makes.
            label.GetComponent<LocalizedLabel>()!.Apply();
        }
        Text("settings.language", page, new Vector3(70f, 10f, 0f), 28f, TextAnchor.MiddleLeft);
        var group = new GameObject(LanguagesName);
        group.Transform.SetParent(page, false);
        var languages = Localization.SupportedLanguages;
        for (var i = 0; i < languages.Count; i++)
        {
            // Two columns, filled row by row: even indexes at x 70, odd ones at 330, with i / 2 as
            // the row. Index 3 lands at (330, -117).
            var at = new Vector3(i % 2 == 0 ? 70f : 330f, -55f - 62f * (i / 2), 0f);
            Text("language." + languages[i], group.Transform, at, 26f, TextAnchor.MiddleLeft);
            var toggle = TitleStage.Switch(languages[i] + ".switch", group.Transform, at + new Vector3(165f, 0f, 0f), Order + 2);
            // Language rows are 62 apart where the settings rows are 80, hence the smaller
            // switches.
            toggle.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        }
        // Added once the language switches are its children, for the same reason as the tab bar
        // above.
        group.AddComponent<LanguageButtonGroup>();
        // One line under the switches, drawn smaller where a translation is longer than the page is wide.
        var unsaved = Text(SaveProblemLine.TextKey, page, new Vector3(-540f, -272f, 0f), 20f, TextAnchor.MiddleLeft);
        unsaved.Color = SaveProblemLine.Warning;
        FitOneLine(unsaved, SaveProblemLine.Width);
        // The component sits on the page and only refers to the label, so switching the label off
        // does not switch off the component with it.
        page.GameObject.AddComponent<SaveProblemLine>().line = unsaved.GameObject;
    }

    /// <summary>
    /// The panel that covers the settings page until a year is typed on its own keypad: a screen canvas kept over the
    /// page's area, below the tabs, so the tabs and the close button stay live beside it.
    /// </summary>
    private static ParentsCornerGuard BuildGuard(Transform page, IntroUIController controller)
    {
        // As a child of the page, the canvas is active only while the settings page is.
        var canvas = TitleStage.ScreenCanvas(GuardName + ".canvas", page);
        canvas.SortingOrder = 40;
        var frame = TitleStage.Rect(GuardName + ".frame", canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var over = frame.GameObject.AddComponent<CanvasRectOverWorld>();
        over.target = page;
        // With the size below, this covers y from 135 down to -265 and x from -545 to 545 around
        // the page, which stays under the tabs centred at y 180.
        over.center = new Vector2(0f, -65f);
        over.size = new Vector2(1090f, 400f);
        var panel = TitleStage.Rect(GuardName, frame.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // Anchors in opposite corners with a zero size make the panel fill the frame, whatever
        // size the frame is given.
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        var card = panel.GameObject.AddComponent<Image>();
        card.Color = new Color(1f, 0.965f, 0.875f); // the panel's own cream
        panel.GameObject.AddComponent<CanvasGroup>();
        var lockIcon = TitleStage.Rect(GuardName + ".lock", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 70f), new Vector2(120f, 120f));
        var icon = lockIcon.GameObject.AddComponent<Image>();
        icon.SetSprite(TitleStage.SpritePath, "parents");
        // Lets a tap on the picture through to the card behind it, which is the button.
        icon.RaycastTarget = false;
        var message = TitleStage.Rect(GuardName + ".message", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -70f), new Vector2(900f, 110f));
        var text = TitleStage.UIText(GuardName + ".text", message.Transform, "", 28, TitleStage.Ink);
        text.GameObject.AddComponent<LocalizedLabel>().key = GuardTextKey;
        var button = panel.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        button.OnClick.AddListener(controller.DidTapSettingsGuard);
        var placeholder = new GameObject(GuardName + ".keypad");
        // The keypad hangs from the canvas and not from the panel, so sliding the guard away or
        // changing its CanvasGroup leaves the keypad alone.
        placeholder.Transform.SetParent(canvas.Transform, false);
        placeholder.AddComponent<RectTransform>();
        // Must come after the panel's CanvasGroup: the guard's Awake looks that up on its own
        // object, and without it Interactable would read false and ignore writes.
        var guard = panel.GameObject.AddComponent<ParentsCornerGuard>();
        guard.lockView = placeholder.AddComponent<LockViewPlaceholder>();
        guard.lockView.prefabPath = KeypadBuilder.TemplatePath;
        return guard;
    }

    private static void BuildFeedback(Transform page, AgeGateHandler gate)
    {
        Link("parents.link.helpdesk", "feedback.helpdesk", Hyperlink.ePresetURLs.mailtoHelpdesk, gate, page, new Vector3(-380f, -110f, 0f));
        // A plain card without a Hyperlink, since the policy opens inside this page and not at an
        // address.
        var privacy = Card("parents.link.privacy", "feedback.privacy", page, new Vector3(-50f, -110f, 0f));
        Link("parents.link.thirdparties", "feedback.thirdparties", Hyperlink.ePresetURLs.gdpr, gate, page, new Vector3(280f, -110f, 0f));

        var view = new GameObject(PrivacyViewName);
        view.Transform.SetParent(page, false);
        var card = TitleStage.Sprite("panel", view.Transform, new Vector3(0f, -70f, -2f), 1f, Order + 4, "parents.privacy.card");
        card.Transform.LocalScale = new Vector3(2.9f, 1.35f, 1f);
        var document = TitleStage.Label("", view.Transform, new Vector3(-530f, 110f, -3f), 20f, TitleStage.Ink, Order + 5, 1000f, TextAnchor.UpperLeft);
        document.GameObject.AddComponent<LocalizedLabel>().document = "privacy";
        // Inside the card's lower right corner, clear of its rounded border.
        var back = Card("parents.privacy.back", "feedback.back", view.Transform, new Vector3(370f, -190f, -3f), Order + 5, 1.3f);

        // Relies on Page having made the content object already; the view controller is put on
        // that same object.
        var feedback = page.GetComponentInChildren<LocalizedParentsCornerContent>()!.GameObject.AddComponent<FeedbackViewController>();
        feedback.ScrollView = page.GetComponentInChildren<SpriteScrollArea>();
        // The view is not hidden here. It is handed to the feedback controller, whose
        // HidePrivacyPolicy the back button calls.
        feedback.PrivacyPolicyView = view;
        feedback.PrivacyPolicyButton = privacy;
        back.ButtonPressedEvent += _ => feedback.HidePrivacyPolicy();
    }

    private static void Link(string name, string key, Hyperlink.ePresetURLs preset, AgeGateHandler gate, Transform parent, Vector3 at)
    {
        var link = Card(name, key, parent, at).GameObject.AddComponent<Hyperlink>();
        link._presetType = preset;
        link.gate = gate;
    }

    private static BetterSpriteButton Card(string name, string key, Transform parent, Vector3 at, int order = Order + 2, float width = 1.55f)
    {
        var card = TitleStage.Sprite("card", parent, at, 1f, order, name);
        card.Transform.LocalScale = new Vector3(width, 0.42f, 1f);
        var button = card.GameObject.AddComponent<BetterSpriteButton>();
        button.buttonDownSprite = button.buttonUpSprite = button.buttonPressedSprite = "";
        // The label is a sibling of the card, because as a child it would be squashed by the
        // card's uneven scale.
        var label = TitleStage.Label(key, parent, at + new Vector3(0f, 0f, -1f), 22f, new Color(0.16f, 0.4f, 0.75f), order + 1);
        label.GameObject.AddComponent<LocalizedLabel>().key = key;
        // The room grows and shrinks with the card: at width 1.3 it is 280 * 1.3 / 1.55, about
        // 235.
        FitOneLine(label, CardLabelWidth * width / 1.55f);
        return button;
    }

    /// <summary>A label in a box of fixed width: a translation too long for it is drawn smaller, on one line.</summary>
    private static void FitOneLine(TextMesh label, float width)
    {
        var fit = label.GameObject.AddComponent<WrapSingleLinedInputTextMesh>();
        fit.textMesh = label;
        // The panel scales as a whole, so a label has the same room on every screen shape.
        fit.width = fit.phoneWidth = width;
        // The size the label was made with is the upper limit, so short texts are not blown up to
        // fill the width.
        fit.maxCharacterSize = label.CharacterSize;
    }
}
