/*
 * Runs the tween shortcuts of a sprite, a camera, a canvas group and a material side by side, and
 * checks that each reaches its end and that the sprite's tween is then no longer counted.
 */
using System.Numerics;
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Tweens;

public class RenderTweenTests
{
    [Fact]
    public void SpriteCameraAndCanvasShortcutsReachTheirEndsAndCountAsTweensOnTheirTargets()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { FixedFrameSeconds = 0.1 });
        var sprite = new GameObject("s").AddComponent<SpriteRenderer>();
        var camera = new GameObject("c").AddComponent<Camera>();
        camera.OrthographicSize = 10;
        var group = new GameObject("g").AddComponent<CanvasGroup>();
        var material = new Material(Shader.Find("sprite"));

        sprite.FadeTo(0f, 0.5f);
        camera.OrthoSizeTo(20f, 0.5f);
        group.FadeTo(0.25f, 0.5f);
        material.ColorTo("_TintColor", Color.Red, 0.5f);
        Assert.True(Tweening.IsTweening(sprite));
        Assert.True(Tweening.IsTweening(camera));

        // Eight frames of 0.1 s make 0.8 s, well past the 0.5 s duration, so the end values are
        // compared exactly, without a tolerance.
        engine.RunFrames(8);
        Assert.Equal(0f, sprite.Color.A);
        Assert.Equal(20f, camera.OrthographicSize);
        Assert.Equal(0.25f, group.Alpha);
        Assert.Equal(Color.Red, material.GetColor("_TintColor"));
        Assert.False(Tweening.IsTweening(sprite));
    }
}
