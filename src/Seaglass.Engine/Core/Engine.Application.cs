namespace Seaglass.Engine;

/// <summary>Application settings the game asks of its host.</summary>
public sealed partial class Engine
{
    /// <summary>Frames per second the host paces the game to; zero or less leaves the pace to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;
}
