namespace Seaglass.Engine;

/// <summary>Shapes a synthesiser voice can take.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
