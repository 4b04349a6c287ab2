namespace Seaglass.Game.Title;

using Seaglass.Engine;

/// <summary>Keeps its object <see cref="inset"/> world units inside the main camera's left (side -1) or right (side +1) edge, whatever the window's shape.</summary>
public sealed class EdgeAnchor : Behaviour
{
    public int side = 1;
    public float inset = 80f;

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera) return;
        var halfWidth = camera.OrthographicSize * camera.Aspect;
        var x = camera.Transform.Position.X + side * (halfWidth - inset);
        var p = Transform.Position;
        if (p.X != x) Transform.Position = p with { X = x };
    }
}
