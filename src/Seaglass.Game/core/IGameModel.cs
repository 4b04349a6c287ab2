namespace Seaglass.Game.Core;

/// <summary>The one app-wide model, shared by every context.</summary>
public interface IGameModel
{
    UserVO? user { get; set; }
}
