namespace Seaglass.Desktop;

using System.Text.Json.Nodes;
using Seaglass.Desktop.Text;

/// <summary>
/// Work started on worker threads as the process starts, so the first scene does not wait for it on the frame's
/// thread: the system's font files for every script, the synthesised sounds, the compiling of the JSON and XML readers
/// the title's texts, settings and the puzzles' templates go through, and the console the log writes to. Nothing here
/// touches the game's state.
/// </summary>
public static class StartupWarmup
{
    public static void Begin(string contentRoot)
    {
        FontConfig.Prefetch(FontSource.Languages);
        // The synthesised sounds, the title's surf among them, so no scene waits for their rendering.
        ThreadPool.QueueUserWorkItem(static root => Seaglass.Engine.SoundRecipes.Prerender(root), contentRoot, preferLocal: false);
        ThreadPool.QueueUserWorkItem(static state =>
        {
            try
            {
                Seaglass.Game.Core.Localization.Parse("""{"supportedLanguages":["English"]}""", out _);
                Seaglass.Game.Title.TitleTexts.Parse("""{"a":"b"}""", out _);
                Seaglass.Engine.XmlPathReader.Parse("""<?xml version="1.0" encoding="utf-8"?><!-- a --><a b="c"><d e="f"/></a>""", "warm-up");
                Console.Out.Flush();
                Seaglass.Game.Input.HiDPIRegistry.Parse("""{"scalingProvider":"Default","resources":[{"Name":"a","AssetGUID":"b","Contents":["c"]}]}""");
                _ = new JsonObject { ["a"] = "b" }.ToJsonString();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Only a head start: the same work is done again where it is needed.
            }
        });
    }
}
