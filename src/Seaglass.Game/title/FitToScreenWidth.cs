namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Scales its object down, evenly, so that <see cref="designWidth"/> world units fit the main camera's width; never up.</summary>
public sealed class FitToScreenWidth : Behaviour
{
    public float designWidth = 1280f;

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera) return;
        var visible = 2f * camera.OrthographicSize * camera.Aspect;
        var scale = MathF.Min(1f, visible / designWidth);
        if (Transform.LocalScale.X != scale) Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
