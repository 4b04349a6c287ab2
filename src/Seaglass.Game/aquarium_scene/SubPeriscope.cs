/*
 * Drives a textured plane from a single progress value, 0 folded and 1 raised. Up and Down only
 * set the direction; Update advances progress and MoveToPos turns it into height and scale.
 * Reversing halfway therefore continues from the current pose without a jump.
 */
namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>A periscope plane that rises (<see cref="Up"/>) or folds (<see cref="Down"/>) within a tenth of a second.</summary>
public class SubPeriscope : Behaviour
{
    public const string TexturePath = "aquarium/submarine/periscope";

    public float progress;
    public float maxheight = 200f;
    public Vector3 localPos;
    public float dir;
    public GameObject? periscope;
    public Vector3 size = Vector3.One;

    protected override void Start()
    {
        periscope = MeshTools.makePlane(800f, 1000f, 1, 1);
        if (periscope is null) return;
        periscope.Layer = aquariumController.AquariumLayer;
        periscope.Transform.SetParent(Transform, false);
        periscope.Transform.LocalPosition = Vector3.Zero;
        localPos = new Vector3(0f, 0f, 1f);
        var path = RetinaUtil.IsHD() ? TexturePath.Replace("/submarine/", "/submarine@2x/") : TexturePath;
        if (periscope.GetComponent<MeshRenderer>() is { } r)
        {
            var material = new Material("sprite") { Name = "periscope" };
            material.MainTexture = Resources.Load<Texture2D>(AquariumMaterials.SpriteRoot + path);
            r.Material = material;
        }
        // The full scale has to be read before MoveToPos, which shrinks the plane to zero while
        // progress is 0.
        size = periscope.Transform.LocalScale;
        MoveToPos();
    }

    protected override void Update()
    {
        // At 0.016 s a frame, progress grows by 0.16, so the seventh frame reaches 1.12, is
        // clamped to 1 and stops the motion.
        progress += dir * Time.DeltaTime * 10f;
        if (progress < 0f || progress > 1f)
        {
            progress = MathUtil.Clamp01(progress);
            dir = 0f;
        }
        // A sprite on this object, if there is one, fades in as the plane rises.
        if (GetComponent<SpriteRenderer>() is { } s) s.Color = s.Color.WithAlpha(progress);
        MoveToPos();
    }

    public void Up() => dir = 1f;

    public void Down() => dir = -1f;

    public float GetHeight() => maxheight;

    public void MoveToPos()
    {
        if (periscope is null) return;
        periscope.Transform.LocalPosition = Vector3.Lerp(localPos, localPos + new Vector3(0f, maxheight, 0f), progress);
        periscope.Transform.LocalScale = Vector3.Lerp(Vector3.Zero, size, progress);
    }
}
