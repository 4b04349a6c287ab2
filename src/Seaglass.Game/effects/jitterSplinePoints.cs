namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Development aid: while J is held, jitters every point but the last of the spline shape on its object; rebuilds it every frame.</summary>
public sealed class jitterSplinePoints : Behaviour
{
    public ISplineShape? splineShape;

    protected override void Start() => splineShape = GetComponent<ISplineShape>();

    protected override void Update()
    {
        if (splineShape is null) return;
        if (Input.GetKey(KeyCode.J))
        {
            for (var i = 0; i < splineShape.PointCount - 1; i++)
            {
                var p = splineShape.GetPosition(i);
                var r = Rng.Cosmetic.Range(-0.25f, 0.25f);
                splineShape.SetPosition(i, new Vector3(p.X + r, p.Y + r, 0f));
            }
        }
        splineShape.RefreshMesh();
    }
}
