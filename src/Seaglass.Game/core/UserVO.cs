namespace Seaglass.Game.Core;

/// <summary>The player's record, held by the game model; it carries nothing yet.</summary>
public class UserVO
{
}
