namespace Seaglass.Game.Title;

using Seaglass.Engine;

/// <summary>The promotion kit's switch for the game's own sound while a promotion video plays.</summary>
public abstract class AudioHandler : Behaviour
{
    public abstract bool Sound { set; }
}
