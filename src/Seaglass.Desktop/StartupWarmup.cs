namespace Seaglass.Desktop;

using System.Text.Json.Nodes;
using Seaglass.Desktop.Text;

/// <summary>
/// Work started on worker threads as the process starts, so the first scene does not wait for it on the frame's
/// thread: the system's font files for every script, the synthesised sounds, and the compiling of the JSON readers the
/// title's texts and settings go through. Nothing here touches the game's state.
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
                _ = new JsonObject { ["a"] = "b" }.ToJsonString();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Only a head start: the same work is done again where it is needed.
            }
        });
    }
}
