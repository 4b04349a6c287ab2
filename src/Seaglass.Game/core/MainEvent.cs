/*
 * Supplies the keys MainContext binds scene-flow commands to; some values, such as PUZZLE_LOADED
 * and GAME_MENU_ACTIVE, have no command in that table, so sending them starts none from it.
 */
namespace Seaglass.Game.Core;

/// <summary>Scene-flow, puzzle and sound-catalogue events of the main context.</summary>
public enum MainEvent
{
    DELAYED_START = 0,
    LOAD_GAME_MENU = 1,
    LOAD_GAME_BOARD = 2,
    SHOW_GAME_MENU = 3,
    GAME_MENU_ACTIVE = 4,
    GAME_MENU_INACTIVE = 5,
    SHOW_GAME_BOARD = 6,
    GAME_BOARD_ACTIVE = 7,
    GAME_BOARD_INACTIVE = 8,
    LOAD_PUZZLE = 9,
    SHOW_PUZZLE = 10,
    PUZZLE_LOADED = 11,
    LOAD_SOUNDS = 12,
    RELOAD_GAME_MENU = 13,
    RELOAD_GAME_BOARD = 14,
    PRELOAD = 15,
    LOAD_START_SCREEN = 16,
    RELOAD_START_SCREEN = 17,
    LOAD_INTRO = 18,
}
