namespace Seaglass.Engine;

/// <summary>Measures text in world units for a given em size; the desktop host supplies one backed by real font metrics.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of one line (no line breaks in it).</summary>
    float MeasureLine(string line, float emSize);

    /// <summary>Distance between two baselines at line spacing 1.</summary>
    float LineHeight(float emSize);
}
