/*
 * Registers the builder methods for the game's objects in the engine's template store, under the
 * paths that PayoffDumboView and ColourPatternPicture define. ColourPatternPicture.Show calls
 * Register before it looks its own template up. Slot and Character both start from Body, and
 * Character adds physics, dragging and two particle bursts. The child names "Eyes", "Particle
 * System" and "star" must stay as they are, because DumboView.Start finds its parts by them.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>The colour-pattern game's templates: the eight singing characters, the grey gap, the free-play wall and the picture.</summary>
public static class ColourPatternTemplates
{
    public const float CharacterRadius = 108f;
    public const float CharacterMass = 3f;
    public const float WallThickness = 100f;

    /// <summary>Tints of "character 0" … "character 7", in the order of the game's colour table.</summary>
    public static readonly Color[] Tints =
    [
        new(1f, 1f, 1f), new(1f, 0.62f, 0.25f), new(1f, 0.92f, 0.3f), new(0.95f, 0.3f, 0.3f),
        new(0.65f, 0.4f, 0.9f), new(0.35f, 0.6f, 1f), new(0.4f, 0.85f, 0.45f), new(1f, 0.6f, 0.8f),
    ];

    /// <summary>
    /// May be called repeatedly: the empty slot's path stands for the whole set, so once it is
    /// registered the rest is skipped.
    /// </summary>
    public static void Register(Engine engine)
    {
        var t = engine.Templates;
        if (t.Find(PayoffDumboView.EmptySlotPath) is not null) return;
        t.Register(PayoffDumboView.EmptySlotPath, Slot);
        for (var i = 0; i < Tints.Length; i++)
        {
            // Each pass needs its own variable for the lambda to capture. Reading Tints[i] inside
            // the lambda would use the final i, 8, which is past the end of the table.
            var tint = Tints[i];
            t.Register(PayoffDumboView.CharacterPath + i, () => Character(tint));
        }
        t.Register(PayoffDumboView.WallPath, Wall);
        t.Register(ColourPatternPicture.Path, ColourPatternPicture.Build);
    }

    private static SpriteCollection? Art => Resources.Load<SpriteCollection>(DumboView.MusicSpriteCollection);

    private static GameObject Body(string name, Color tint)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<SpriteRenderer>();
        if (Art is { } art) r.SetSprite(art, "body");
        r.Color = tint;
        var eyes = new GameObject("Eyes");
        eyes.Transform.SetParent(go.Transform, false);
        eyes.Transform.LocalPosition = new Vector3(0f, 10f, -1f);
        var e = eyes.AddComponent<SpriteRenderer>();
        if (Art is { } a) e.SetSprite(a, "openeyes");
        return go;
    }

    /// <summary>
    /// Has no Rigidbody or Draggable, so DumboView.OnEnable subscribes to no input and a hop
    /// applies no force.
    /// </summary>
    private static GameObject Slot()
    {
        var go = Body("slot", Color.White);
        go.AddComponent<DumboView>();
        return go;
    }

    private static GameObject Character(Color tint)
    {
        var go = Body(PayoffDumboView.CharacterName, tint);
        var animator = go.AddComponent<SpriteAnimator>();
        animator.Collection = Art;
        // Ends on "body", the same sprite that Body sets for the resting character.
        animator.AddClip(new SpriteClip("wobble", ["body1", "body", "body1", "body"], 12f) { Collection = Art });
        animator.DefaultClip = "wobble";
        animator.Stop();
        go.AddComponent<SphereCollider>().Radius = CharacterRadius;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = CharacterMass;
        body.Drag = 0.4f;
        // The frozen Z keeps the characters at one depth, so they go on meeting each other and the
        // walls.
        body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        go.AddComponent<Draggable>();
        Burst(go, "Particle System", new Color(0.8f, 0.95f, 1f, 0.8f), 18f, 30f);
        Burst(go, "star", new Color(1f, 0.95f, 0.45f), 60f, 14f);
        // DumboView.OnEnable looks for the Draggable and gives up without one, so the Draggable is
        // added first.
        go.AddComponent<DumboView>();
        return go;
    }

    private static void Burst(GameObject owner, string name, Color color, float rate, float size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(owner.Transform, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        var p = BoatRaceArt.Particles(go, color, rate, 120f, size, 0f);
        p.StartLifetime = 0.6f;
        p.ShapeRadius = CharacterRadius * 0.8f;
        // Stays off until DumboView turns it on: Animate for "Particle System", a bump between
        // characters for "star".
        p.EmissionEnabled = false;
    }

    private static GameObject Wall()
    {
        var go = new GameObject("wall");
        // One unit high, so a Y scale equals the wall's height in units. The depth reaches 1000 to
        // either side of its centre.
        go.AddComponent<BoxCollider>().Size = new Vector3(WallThickness, 1f, 2000f);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return go;
    }
}
