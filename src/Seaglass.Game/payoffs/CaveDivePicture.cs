namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using static Seaglass.Game.Payoffs.BoatRaceArt;

/// <summary>
/// The finished submarine picture that carries the cave dive: the deep "background0" with the surface in view, the
/// submarine "last group" floating at the surface, and the dive controller. It is laid out for a view centred on
/// <see cref="ViewCentre"/> that is one cave segment wide, as the dive's arithmetic expects.
/// </summary>
public static class CaveDivePicture
{
    public const string PuzzleId = "submarine";
    public const string Path = PayoffSubmarineView.Prefabs + "picture";
    public const float SubMass = 10000f;
    public const float SubDrag = 8f;

    /// <summary>The middle of the passage, between the walls' resting edges.</summary>
    public static readonly Vector2 ViewCentre = new(2056f, -1532f);

    /// <summary>Half the view height that shows one cave width across the given aspect.</summary>
    public static float ViewHalfHeight(float aspect) => 4300f / 2f / MathF.Max(aspect, 0.1f);

    public static GameObject Build()
    {
        var root = new GameObject("submarine payoff");
        root.AddComponent<PayoffSubmarineView>();
        var deep = Sprite("background0", "deep", root.Transform, new Vector3(ViewCentre.X, -10980f, 710f), 1f, null, CaveWallArt.SpritePath);
        deep.Transform.LocalScale = new Vector3(100f, 24f, 1f);
        // Drawn before the walls, whose shader draws in the opaque queue.
        if (deep.GetComponent<Renderer>() is { } r) r.Material.RenderQueue = Shader.GeometryQueue - 100;
        Sub(root.Transform);
        return root;
    }

    private static void Sub(Transform root)
    {
        var go = Sprite(PayoffSubmarineView.SubObjectName, "sub", root, new Vector3(ViewCentre.X - 1075f, -820f, 0f), 1f, null, CaveWallArt.SpritePath);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1100f, 450f, 400f);
        box.Enabled = false;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = SubMass;
        body.Drag = SubDrag;
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        go.AddComponent<SubView>();
    }
}
