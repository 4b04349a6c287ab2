namespace Seaglass.Game.Core;

/// <summary>The app-wide model: created on its first request in the main context and handed out by every other context.</summary>
public class GameModel : AbstractModel, IGameModel
{
    /// <summary>Nothing sets it; it stays empty.</summary>
    public virtual UserVO? user { get; set; }
}
