/*
 * Checks how a puzzle's preload scene supplies ready-made objects to the board. BoardRig starts a
 * puzzle, a second of frames lets the scene load beside it, and the tests then place the pieces
 * and see whether the object in the picture is the waiting one, recognised by its tag or by
 * identity. The last test takes the preload entries out of a private copy of the content and
 * expects an untagged object instead. Sounds are followed through a listener that has to be added
 * after the rig is built.
 */
namespace Seaglass.Game.Tests.Board;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Fixtures;

/// <summary>The puzzles' preload scenes: loaded beside the board, their objects taken in place of templates and restarted.</summary>
public class PreloadSceneTests
{
    /// <summary>
    /// Returns a live list that keeps growing after the call. Call it once the rig exists, because
    /// it reads GameScene.MAIN; sounds asked for before that are not in the list.
    /// </summary>
    private static List<string> Requests()
    {
        var ids = new List<string>();
        GameScene.MAIN.contextDispatcher!.AddListener(SoundEvent.PLAY, e => { if (e.data is SoundEventData { SoundID: { } id }) ids.Add(id); });
        return ids;
    }

    [Fact]
    public void EveryPreloadSceneIsRegisteredUnderItsRecordsNameAndIndex()
    {
        using var rig = new BoardRig("octopus");
        var records = new[] { GameScene.BoatPreload, GameScene.HerringPreload, GameScene.submarinePreload, GameScene.orcaPreload, GameScene.reefPreload, GameScene.octopusPreload };
        // A scene the engine does not know gives null here, which differs from any index, so a
        // missing scene fails just as a wrong index does.
        Assert.All(records, r => Assert.Equal(r.index, rig.Engine.Scenes.Definition(r.id)?.BuildIndex));
    }

    [Fact]
    public void TheFinishedOctopusComesFromThePreloadSceneAndSwimsInWithItsSpawnAndIdleVoices()
    {
        using var rig = new BoardRig("octopus");
        var sounds = Requests();
        rig.Seconds(1f);
        Assert.True(rig.Engine.Logger.Lines.Any(l => l.Text == "scene loaded: octopusPreload (additive)"), string.Join("\n", rig.Engine.Logger.Lines.Select(l => l.Text).Where(t => t.Contains("reload"))));
        var waiting = GameObject.Find("siphon group")!;
        Assert.Equal(GameBoardView.PreloadItemTag, waiting.Tag);
        Assert.Equal(PuzzlePreloadScene.ParkedAt.Y, waiting.Transform.Position.Y, 1f);

        rig.PlaceEveryPiece();
        rig.Seconds(4f);
        var octopus = EngineObject.FindObjectOfType<OctopusCompleteView>()!;
        // Identity matters here: a second octopus built from a template would look the same but
        // would not be the object that was waiting.
        Assert.Same(waiting, octopus.GameObject);
        Assert.True(octopus.Transform.IsChildOf(rig.View.Transform), "the preloaded octopus stands in the picture");
        var spawn = sounds.IndexOf(octopus.spawnSound!);
        Assert.True(spawn >= 0, "spawn sound: " + string.Join(", ", sounds));
        // When its idle begins it speaks its idle voice-over and then its idle sound.
        var after = sounds.Skip(spawn).ToList();
        var voice = after.IndexOf(octopus.idleVoiceOver!);
        // The list starts at the spawn sound, so index 0 is the spawn itself and -1 means the
        // voice was not heard. With spawn, voice, idle the voice is at 1 and the idle sound must
        // be at 2, with nothing in between.
        Assert.True(voice > 0 && after.ElementAtOrDefault(voice + 1) == octopus.idleSound, string.Join(", ", after));
    }

    [Fact]
    public void AReusedObjectsPlaySoundGivesItsReloadSound()
    {
        using var rig = new BoardRig("orca");
        var sounds = Requests();
        rig.Seconds(1f);
        var orca = GameObject.Find("orca interactive")!;
        Assert.Equal(GameBoardView.PreloadItemTag, orca.Tag);
        rig.PlaceEveryPiece(_ => { }, max: 7);
        Assert.True(orca.IsAlive && orca.Transform.IsChildOf(rig.View.Transform), "the preloaded orca stands in the picture");
        // Filtering before comparing ignores other sounds but still demands exactly one splash, so
        // a repeated one fails too.
        Assert.Equal(["splash"], sounds.Where(s => s == "splash"));
    }

    [Fact]
    public void APuzzleWithoutPreloadObjectsLogsOneLineAndTheBoardBuildsFromTemplates()
    {
        using var content = new ContentOverlay();
        var link = Path.Combine(content.Root, "puzzles", "octopus");
        var shipped = new DirectoryInfo(link).LinkTarget!;
        // The overlay's puzzle folder is a link to the shipped one. Removing the link and copying
        // the files into its place keeps the edit below from writing through to the shipped
        // templates.
        Directory.Delete(link);
        CopyFolder(shipped, link);
        var templates = Path.Combine(link, "templates.xml");
        // ReadAllLines has the whole file in memory before the write begins, so the same path can
        // be read and overwritten.
        File.WriteAllLines(templates, File.ReadAllLines(templates).Where(l => !l.Contains("preload/", StringComparison.Ordinal)));

        using var rig = new BoardRig("octopus", contentRoot: content.Root);
        rig.Seconds(1f);
        Assert.Single(rig.Engine.Logger.Lines, l => l.Text.StartsWith("# octopusPreload:", StringComparison.Ordinal));
        rig.PlaceEveryPiece();
        var octopus = EngineObject.FindObjectOfType<OctopusCompleteView>()!;
        Assert.NotEqual(GameBoardView.PreloadItemTag, octopus.GameObject.Tag);
        Assert.True(octopus.Transform.IsChildOf(rig.View.Transform));
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
