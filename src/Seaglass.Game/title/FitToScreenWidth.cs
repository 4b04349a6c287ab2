namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// Scales its object down, evenly, so that <see cref="designWidth"/> world units fit the main camera's width; never up.
/// The widths of the one-line labels below it scale with it.
/// </summary>
public sealed class FitToScreenWidth : Behaviour
{
    public float designWidth = 1280f;

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera) return;
        var visible = 2f * camera.OrthographicSize * camera.Aspect;
        var scale = MathF.Min(1f, visible / designWidth);
        var was = Transform.LocalScale.X;
        if (was == scale) return;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        // One-line labels below fit widths in world units: their room scales with the panel.
        foreach (var fit in GetComponentsInChildren<WrapSingleLinedInputTextMesh>(true)) fit.Rescale(scale / was);
    }
}
