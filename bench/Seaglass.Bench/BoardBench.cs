namespace Seaglass.Bench;

using Seaglass.Engine;
using Seaglass.Game;
using Seaglass.Game.Core;

/// <summary>Headless frame cost of each puzzle's board waiting for the child's next piece, entered as the desktop's --scene board does.</summary>
public static class BoardBench
{
    public static void Run(int frames = 600)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var id in Seaglass.Game.Trays.GameMenuView.PuzzleIds)
        {
            using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = content, LogLevel = LogLevel.None });
            SeaglassGame.Register(engine);
            Seaglass.Game.Puzzle.BoardDevStart.Puzzle = id;
            DevStart.Scene = "board";
            engine.Scenes.LoadScene(SeaglassGame.FirstScene);
            engine.Scenes.LoadScene("board");
            // Past the board's intro: the first piece waits in the tray.
            engine.RunSeconds(15);
            FrameTimer.Measure($"board {id}: between pieces", engine.RunFrame, frames);
        }
    }
}
