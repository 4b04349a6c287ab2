namespace Seaglass.Game.Core;

using System.Text;
using Seaglass.Engine;

/// <summary>
/// Breaks its text mesh's text into lines of at most <see cref="lineWidth"/> characters, on start and whenever the
/// width changes, always from the text the mesh held when created.
/// </summary>
public sealed class WrapTextMesh : Behaviour
{
    public TextMesh? textMesh;

    public int lineWidth = 50;

    public int previousLineWidth = 50;

    public string text = "";

    /// <summary>
    /// Wraps between words, each line of the result starting with a space and ending with "\n"; a word longer than the
    /// line stands alone, unbroken, and repeated spaces count as empty words.
    /// </summary>
    public static string ResolveTextSize(string input, int lineLength)
    {
        var output = new StringBuilder();
        foreach (var line in (input ?? "").Split('\n'))
        {
            var current = "";
            foreach (var word in line.Split(' '))
            {
                var candidate = current + " " + word;
                if (candidate.Length > lineLength)
                {
                    output.Append(current).Append("\n ");
                    candidate = word;
                }
                current = candidate;
            }
            output.Append(current).Append('\n');
        }
        return output.ToString();
    }

    protected override void Awake()
    {
        textMesh = GetComponent<TextMesh>();
        if (textMesh is null) Log.WarningOnce($"wrap-text:{Name}", $"'{Name}': no text mesh to wrap");
        text = textMesh?.Text ?? "";
    }

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (lineWidth == previousLineWidth) return;
        previousLineWidth = lineWidth;
        Apply();
    }

    private void Apply()
    {
        if (textMesh is not null) textMesh.Text = ResolveTextSize(text, lineWidth);
    }
}
