namespace Seaglass.Game.Puzzle;

/// <summary>The board camera's orthographic size for a frame on one screen class.</summary>
public delegate float FrameCameraSizeFunc(float defaultSize, PuzzleFrameVO frame, PuzzleVO puzzle, int frameIndex);
