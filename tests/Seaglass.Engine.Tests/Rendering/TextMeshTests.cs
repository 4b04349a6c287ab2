using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Rendering;

public class TextMeshTests
{
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 1f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 0f)]
    public void TheAnchorPointSitsOnTheOriginAndLinesWrapAtTheWidth(TextAnchor anchor, float fromLeft, float fromBottom)
    {
        using var engine = Engine.CreateHeadless();
        var text = new GameObject("label").AddComponent<TextMesh>();
        text.FontSize = 100;
        text.Anchor = anchor;
        text.Alignment = TextAlignment.Right;
        text.Text = "big blue whale\nfin";
        var r = text.LocalRect;
        Assert.Equal(2, text.Lines.Count);
        Assert.Equal(-fromLeft * r.Width, r.X, 3);
        Assert.Equal(-fromBottom * r.Height, r.Y, 3);
        Assert.Equal(r.XMax, text.Lines[1].X + text.Lines[1].Width, 3);

        text.WrapWidth = r.Width * 0.6f;
        Assert.Equal(new[] { "big blue", "whale", "fin" }, text.Lines.Select(l => l.Text));
        Assert.True(text.Size.X <= text.WrapWidth);
    }
}
