namespace Seaglass.Engine;

public sealed partial class Engine
{
    /// <summary>Voices, output groups, listener state and the sink of this engine.</summary>
    public AudioSystem Audio => Module<AudioSystem>();
}
