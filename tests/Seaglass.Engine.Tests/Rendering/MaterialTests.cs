/*
 * Covers who owns a material and what it falls back to. Renderers can share one material until
 * Material is read, which gives that renderer its own copy, while SharedMaterial hands out the
 * current one without copying. The other tests cover unknown shader names and parameters that come
 * from the shader's defaults.
 */
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void ReadingMaterialMakesAnOwnCopyWhileSharedMaterialChangesReachEveryUser()
    {
        using var engine = Engine.CreateHeadless();
        var shared = new Material(Shader.Find("sprite"));
        var a = new GameObject("a").AddComponent<SpriteRenderer>();
        var b = new GameObject("b").AddComponent<SpriteRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // The read itself makes the copy and puts it in place of the shared material, so
        // SharedMaterial on a now returns the copy too. Later reads must return that same copy, or
        // earlier changes would be lost.
        a.Material.SetFloat("_OverrideSpriteColor", 1f);
        Assert.NotSame(shared, a.SharedMaterial);
        Assert.Same(a.Material, a.Material);
        Assert.Equal(0f, shared.GetFloat("_OverrideSpriteColor"));
        Assert.Equal(0f, b.Material.GetFloat("_OverrideSpriteColor"));

        var c = new GameObject("c").AddComponent<SpriteRenderer>();
        c.SharedMaterial = shared;
        // Going through SharedMaterial makes no copy, so the change lands on the shared material.
        // The renderer a split off earlier and keeps its queue.
        c.SharedMaterial.RenderQueue = 3020;
        Assert.Equal(3020, shared.RenderQueue);
        Assert.Equal(Shader.TransparentQueue, a.Material.RenderQueue);
    }

    [Fact]
    public void UnknownShaderFallsBackToTheSpriteShaderAndLogsOnce()
    {
        using var engine = Engine.CreateHeadless();
        var m1 = new Material("nosuchprogram");
        var m2 = new Material("nosuchprogram");
        Assert.Same(Shader.Sprite, m1.Shader);
        Assert.Same(Shader.Sprite, m2.Shader);
        // Two materials ask for the same unknown name, but it is reported once.
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("nosuchprogram", StringComparison.Ordinal));
        // Shader lookup ignores case, and the name comes back in lower case.
        Assert.Equal("transparentparticle", Shader.Find("TransparentParticle").Name);
    }

    [Fact]
    public void ParametersReadDefaultsOfTheShaderAndCopiesAreIndependent()
    {
        using var engine = Engine.CreateHeadless();
        var m = new Material(Shader.Find("transparentparticle"));
        Assert.True(m.HasProperty("_TintColor"));
        Assert.False(m.HasProperty("_GlowColorMult"));
        Assert.Equal(0.5f, m.GetColor("_TintColor").A);

        m.SetColor("_GlowColorMult", new Color(1, 1, 1, 0));
        // A parameter the shader does not declare exists once it has been set on the material.
        Assert.True(m.HasProperty("_GlowColorMult"));
        var copy = new Material(m);
        copy.SetColor("_GlowColorMult", Color.Red);
        copy.RenderQueue = 3020;
        Assert.Equal(new Color(1, 1, 1, 0), m.GetColor("_GlowColorMult"));
        Assert.Equal(Shader.TransparentQueue, m.RenderQueue);
        Assert.Equal(3020, copy.RenderQueue);
    }
}
