namespace Seaglass.Engine;

/// <summary>Headless text metrics: every character is 0.55 em wide and a line is 1 em high.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureLine(string line, float emSize) => 0.55f * emSize * line.Length;

    public float LineHeight(float emSize) => emSize;
}
