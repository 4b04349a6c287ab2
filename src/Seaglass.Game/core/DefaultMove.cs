namespace Seaglass.Game.Core;

/// <summary>An unused mover whose step does nothing.</summary>
public class DefaultMove
{
    public void Move()
    {
    }
}
