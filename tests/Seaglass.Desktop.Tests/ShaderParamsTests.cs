/*
 * Checks what ShaderParams.From reads from a sprite material, both with a flash set and with
 * nothing set.
 */
using System.Numerics;

namespace Seaglass.Desktop.Tests;

using Seaglass.Desktop.Graphics;
using Seaglass.Engine;

public class ShaderParamsTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.5f)]
    [InlineData(3f, 0.5f)]
    public void OverrideSpriteColorAsAFloatFlashesTowardsWhite(float flash, float expectedMix)
    {
        using var engine = Engine.CreateHeadless();
        var m = new Material(Shader.Find("sprite"));
        m.SetFloat("_OverrideSpriteColor", flash);
        var over = ShaderParams.From(m).Override;
        Assert.Equal(expectedMix, over.W);
        // At flash 0 the mix is 0, so the colour is not checked; flashes 1 and 3 both give 0.5, so
        // the mix stops growing.
        if (expectedMix > 0) Assert.Equal(new Vector3(1, 1, 1), new Vector3(over.X, over.Y, over.Z));
    }

    [Fact]
    public void UnsetParametersLeaveASpritePlain()
    {
        using var engine = Engine.CreateHeadless();
        Assert.Equal(ShaderParams.Plain, ShaderParams.From(new Material(Shader.Find("sprite"))));
    }
}
