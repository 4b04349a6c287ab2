namespace Seaglass.Engine;

/// <summary>A loaded text resource: its name (the file name without extension) and its whole text.</summary>
public sealed class TextAsset : EngineObject
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Text { get; }

    public override string ToString() => Text;
}
