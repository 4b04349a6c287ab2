namespace Seaglass.Game.Core;

using System.Text;
using Seaglass.Engine;

/// <summary>
/// Breaks its text mesh's text into lines narrower than a width in world units each time it is enabled, measuring
/// every character once, alone on the mesh, at the size and scale the mesh has then.
/// </summary>
public sealed class TextMeshWrapper : Behaviour
{
    public TextMesh? textMesh;

    /// <summary>Wanted widths from this one up leave the text alone.</summary>
    public float width = 1000f;

    public float lineWidth = 100f;

    public readonly Dictionary<char, float> dict = new();

    public void FitToWidth(float wantedWidth)
    {
        Log.Debug("lol");
        if (textMesh is null || !(wantedWidth < width)) return;
        var lines = textMesh.Text.Split('\n');
        textMesh.Text = "";
        foreach (var line in lines)
            textMesh.Text += wrapLine(line, wantedWidth) + "\n";
    }

    /// <summary>Turns into a line break the space before each word that would reach <paramref name="w"/>.</summary>
    public string wrapLine(string line, float w)
    {
        Log.Debug("w");
        if (w == 0f || string.IsNullOrEmpty(line) || textMesh is null) return line ?? "";
        var shown = textMesh.Text;
        var result = new StringBuilder();
        var segment = new StringBuilder();
        var lineWidthSoFar = 0f;
        var segmentWidth = 0f;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            var charWidth = Measure(textMesh, c);
            var last = i == line.Length - 1;
            if (c == ' ' || last)
            {
                if (c != ' ')
                {
                    segment.Append(c);
                    segmentWidth += charWidth;
                }
                if (lineWidthSoFar + segmentWidth < w) lineWidthSoFar += segmentWidth;
                else
                {
                    segment.Replace(' ', '\n');
                    lineWidthSoFar = segmentWidth;
                }
                result.Append(segment);
                segment.Clear();
                segmentWidth = 0f;
                if (last) break;
            }
            segment.Append(c);
            segmentWidth += charWidth;
        }
        textMesh.Text = shown;
        return result.ToString();
    }

    protected override void Awake() => textMesh = GetComponent<TextMesh>();

    protected override void OnEnable() => FitToWidth(lineWidth);

    private float Measure(TextMesh mesh, char c)
    {
        if (dict.TryGetValue(c, out var known)) return known;
        mesh.Text = c.ToString();
        return dict[c] = mesh.Bounds.Size.X;
    }
}
