namespace Seaglass.Game.Input;

/// <summary>Contact values sent by <see cref="CollisionTriggerable"/>; only the two trigger values are ever sent.</summary>
public enum CollisionEvent
{
    TRIGGER_ENTER = 0,
    TRIGGER_EXIT = 1,
    TRIGGER_STAY = 2,
    COLLISION_ENTER = 3,
    COLLISION_EXIT = 4,
    COLLISION_STAY = 5,
}
