namespace Seaglass.Desktop.Graphics;

/// <summary>Which of the backend's programs an engine shader draws with.</summary>
public enum ProgramKind
{
    /// <summary>sprite.fs with straight-alpha blending.</summary>
    Sprite,

    /// <summary>glow.fs with additive blending.</summary>
    Glow,

    /// <summary>Draws nothing (depth masks: the flat art needs no depth writes).</summary>
    Hidden,
}
