namespace Seaglass.Game.Core;

/// <summary>When a kept object would go: never, on entering the aquarium, or on entering the board.</summary>
public enum DestroyCase
{
    none = 0,
    menu = 1,
    board = 2,
}
