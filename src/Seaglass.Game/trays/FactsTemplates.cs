/*
 * Two factories are registered, one for the animated art alone and one for the tappable bubble,
 * which keeps the first template as its BubbleAnimationPrefab; the art therefore has to be
 * registered first.
 */
namespace Seaglass.Game.Trays;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>Registers the fact bubble's templates: the bubble with its tap area and picture, and its pooled art.</summary>
public static class FactsTemplates
{
    public const string BubblePath = "aquarium/prefab/factsbubble";
    public const string BubbleArtPath = "aquarium/prefab/factsbubbleart";
    public const string BubbleRig = "rigs/factbubble";

    /// <summary>Tap radius in world units, the bubble art's own.</summary>
    public const float Radius = 75f;

    public static void Register(Seaglass.Engine.Engine engine)
    {
        var art = engine.Templates.Register(BubbleArtPath, () =>
        {
            var go = new GameObject("factsbubble.art");
            go.AddComponent<BoneAnimation>().RigPath = BubbleRig;
            return go;
        });
        engine.Templates.Register(BubblePath, () =>
        {
            var go = new GameObject("factsbubble");
            // FactsBubbleSpawner takes twice this radius, 150 units, off each side of the camera's
            // views, so a larger tap area also narrows where bubbles can appear.
            go.AddComponent<SphereCollider>().Radius = Radius;
            go.AddComponent<InputDetectable>();
            var picture = new GameObject("factsbubble.picture");
            picture.Transform.SetParent(go.Transform, false);
            // As a child the picture moves with the bubble, one unit off its depth.
            picture.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, -1f);
            var bubble = go.AddComponent<FactsBubble>();
            bubble.FactsImage = picture.AddComponent<SpriteRenderer>();
            bubble.BubbleAnimationPrefab = art;
            return go;
        });
    }
}
