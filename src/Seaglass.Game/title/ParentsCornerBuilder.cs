namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>Builds the parents' corner panel: an about page, the four settings switches, two links and the close button.</summary>
public static class ParentsCornerBuilder
{
    public const string CloseButtonName = "parents.close";
    private const int Order = 20;

    public static GameObject Build(Transform parent, IntroUIController controller, Vector3 at)
    {
        var menu = new GameObject(IntroScene.ParentsMenuName);
        menu.Transform.SetParent(parent, false);
        menu.Transform.Position = at;
        // Kept below the privacy notice at the top edge.
        var inner = new GameObject("parents.content");
        inner.Transform.SetParent(menu.Transform, false);
        inner.Transform.LocalPosition = new Vector3(0f, -45f, 0f);
        var m = inner.Transform;
        var panel = TitleStage.Sprite("panel", m, new Vector3(0f, 0f, 2f), 1f, Order, "parents.panel");
        panel.Transform.LocalScale = new Vector3(3.0f, 2.05f, 1f);
        TitleStage.Label("For grown-ups", m, new Vector3(0f, 245f, 0f), 40f, TitleStage.Ink, Order + 2);
        BuildPage(m);
        BuildSettings(m, controller);
        BuildLinks(m);
        TitleStage.Button(CloseButtonName, "close", m, new Vector3(540f, 240f, 0f), 0.8f, Order + 3, controller.NavigateBack);
        return menu;
    }

    private static void BuildPage(Transform m)
    {
        var area = new GameObject("parents.page");
        area.Transform.SetParent(m, false);
        area.Transform.LocalPosition = new Vector3(-545f, 180f, 0f);
        area.AddComponent<SpriteScrollArea>();
        var page = new GameObject("parents.page.play");
        page.Transform.SetParent(area.Transform, false);
        new GameObject(LocalizedParentsCornerContent.HolderName).Transform.SetParent(page.Transform, false);
        page.AddComponent<LocalizedParentsCornerContent>().identity = LocalizedParentsCornerContent.Identity.play;
    }

    private static void BuildSettings(Transform m, IntroUIController controller)
    {
        (string Label, Action<SpriteToggleButton> Set)[] rows =
        [
            ("Music", b => controller.musicButton = b),
            ("Spoken words", b => controller.voiceOverButton = b),
            ("Sea facts", b => controller.factsButton = b),
            ("Keep the aquarium", b => controller.saveButton = b),
        ];
        TitleStage.Label("Settings", m, new Vector3(290f, 180f, 0f), 32f, TitleStage.Ink, Order + 2);
        for (var i = 0; i < rows.Length; i++)
        {
            var y = 110f - 80f * i;
            TitleStage.Label(rows[i].Label, m, new Vector3(80f, y, 0f), 28f, TitleStage.Ink, Order + 2, anchor: TextAnchor.MiddleLeft);
            rows[i].Set(TitleStage.Switch("switch." + rows[i].Label.ToLowerInvariant().Replace(' ', '.'), m, new Vector3(480f, y, 0f), Order + 2));
        }
    }

    private static void BuildLinks(Transform m)
    {
        Link("parents.link.privacy", "Privacy policy", Hyperlink.ePresetURLs.privacyPolicy, m, new Vector3(190f, -225f, 0f));
        Link("parents.link.thirdparties", "Third parties", Hyperlink.ePresetURLs.gdpr, m, new Vector3(420f, -225f, 0f));
    }

    private static void Link(string name, string caption, Hyperlink.ePresetURLs preset, Transform m, Vector3 at)
    {
        var card = TitleStage.Sprite("card", m, at, 1f, Order + 2, name);
        card.Transform.LocalScale = new Vector3(1.05f, 0.4f, 1f);
        var button = card.GameObject.AddComponent<BetterSpriteButton>();
        button.buttonDownSprite = button.buttonUpSprite = button.buttonPressedSprite = "";
        card.GameObject.AddComponent<Hyperlink>()._presetType = preset;
        TitleStage.Label(caption, m, at + new Vector3(0f, 0f, -1f), 24f, new Color(0.16f, 0.4f, 0.75f), Order + 3);
    }
}
