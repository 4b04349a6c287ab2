namespace Seaglass.Game.Puzzle;

/// <summary>The board's progress events; the value names are also data, since the sound cues are keyed by them.</summary>
public enum GameBoardEvent
{
    PUZZLE_START = 0,
    PUZZLE_CHANGE = 1,
    PIECE_COMPLETE = 2,
    PIECE_DOWN = 3,
    PIECE_UP = 4,
    PIECE_RETURN = 5,
    GROUP_COMPLETE = 6,
    FRAME_COMPLETE = 7,
    PUZZLE_COMPLETE = 8,
    PAYOUT_INIT = 9,
    PAYOUT_START = 10,
    UNPAUSE_PUZZLE = 11,
    ADD_SCOREBOARD_POPUP = 12,
    MUTE_SOUNDS = 13,
    PLAY_SOUNDS = 14,
}
