/*
 * Registers factories that build the tray's bubble and helping hand in code. Register skips a path
 * that already has a template, so earlier registrations win and a second call changes nothing.
 * FishTrayIcon.Init and FishTrayView.ShowHelpingHand look these templates up by path, so Register
 * has to run before them.
 */
namespace Seaglass.Game.Trays;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.AquariumScene;

/// <summary>The creature tray's object templates: the air bubble, its look, and the helping hand.</summary>
public static class FishTrayTemplates
{
    public const string BubbleAnimation = "fishtray/BubbleAnimation";
    public const string Art = "sprites/fishtray/art";

    public static void Register(Engine engine)
    {
        var templates = engine.Templates;
        if (templates.Find(FishTrayIcon.BubblePrefabPath) is null)
            templates.Register(FishTrayIcon.BubblePrefabPath, () =>
            {
                var go = new GameObject("bubble");
                go.AddComponent<SphereCollider>().Radius = 40f;
                go.AddComponent<Bubble>();
                return go;
            });
        if (templates.Find(BubbleAnimation) is null) templates.Register(BubbleAnimation, () => Sprite("bubble.look", "bubble", 1f));
        if (templates.Find(FishTrayView.HelpingHandTemplate) is null)
            templates.Register(FishTrayView.HelpingHandTemplate, () =>
            {
                var hand = Sprite("helpingHand", "hand", 1f);
                // A soft tap: the hand dips and comes back twice.
                hand.Transform.PunchPosition(new Vector3(0f, -40f, 0f), 1.2f, 2f);
                return hand;
            });
    }

    /// <summary>
    /// Builds an object with one sprite from the tray art. If the collection can't be loaded, the
    /// object is still returned, with no sprite set on its renderer.
    /// </summary>
    private static GameObject Sprite(string name, string sprite, float scale)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<SpriteRenderer>();
        // The collection is looked up each time an object is built, not when the template is
        // registered.
        if (Resources.Load<SpriteCollection>(Art) is { } art) renderer.SetSprite(art, sprite);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return go;
    }
}
