namespace Seaglass.Engine;

/// <summary>What a draw item holds, and so which of its fields the backend reads.</summary>
public enum DrawItemKind
{
    /// <summary>A textured quad: <see cref="DrawItem.Sprite"/> (null when missing), <see cref="DrawItem.LocalRect"/>, flips, colour.</summary>
    Sprite,

    /// <summary>Triangles of <see cref="DrawItem.Mesh"/> in local space, textured with the material's main texture.</summary>
    Mesh,

    /// <summary>A strip along the points of the <see cref="LineRenderer"/>.</summary>
    Line,

    /// <summary>The laid-out lines of the <see cref="TextMesh"/>.</summary>
    Text,

    /// <summary>One quad per live particle of the <see cref="ParticleSystem"/>.</summary>
    Particles,
}
