/*
 * Registers a factory for each cloud template, which builds a sprite with its drift settings when
 * run. The art is looked up inside the factory, so registering needs no sprites loaded.
 */
namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Effects;

/// <summary>The aquarium's own object templates: the four drifting clouds "aquarium/clouds/cloud0" to "cloud3".</summary>
public static class AquariumTemplates
{
    public const string CloudPath = "aquarium/clouds/cloud";
    public const string CloudArt = "sprites/aquarium/clouds";

    public static void Register(Engine engine)
    {
        for (var i = 0; i < 4; i++)
        {
            var path = CloudPath + i;
            // A path that is already registered is kept, so Register can run again on the same
            // engine.
            if (engine.Templates.Find(path) is not null) continue;
            // Each cloud is slightly greyer than the last: 1, 0.96, 0.92, 0.88.
            var shade = 1f - i * 0.04f;
            engine.Templates.Register(path, () => Cloud(path, shade));
        }
    }

    private static GameObject Cloud(string path, float shade)
    {
        var go = new GameObject(path[(path.LastIndexOf('/') + 1)..]);
        var r = go.AddComponent<SpriteRenderer>();
        if (Resources.Load<SpriteCollection>(CloudArt) is { } art) r.SetSprite(art, "cloud");
        r.Color = new Color(shade, shade, shade);
        var move = go.AddComponent<CloudMovement>();
        move.minX = -3600f;
        move.maxX = 10000f;
        move.offsetZ = 2500f;
        move.maxScale = 2.2f;
        return go;
    }
}
