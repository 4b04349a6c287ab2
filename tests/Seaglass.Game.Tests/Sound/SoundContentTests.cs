namespace Seaglass.Game.Tests.Sound;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;

/// <summary>The shipped catalogue: every clip it names loads, and every id the game's code requests is in it.</summary>
public class SoundContentTests
{
    /// <summary>Ids the game's code asks for outside the cue tables, read from where the code declares them.</summary>
    private static readonly string[] CodeRequestedIds =
    [
        SoundMediator.MusicId, Seaglass.Game.Trays.GameMenuView.MusicLoop, Seaglass.Game.Title.IntroUIController.SurfLoop,
        Seaglass.Game.Title.IntroUIController.MenuMusicLoop, SoundSubmarine.StartClip, SoundSubmarine.RunLoop,
        SoundSubmarine.StopClip, pufferSoundMakerAquarium.InflateSound, pufferSoundMakerAquarium.DeflateSound,
        Seaglass.Game.Input.SpriteToggleButton.SoundResource,
        // The payoffs' own music loops, written where they start.
        "hodown", "batucada",
    ];

    [Fact]
    public void EveryCatalogueClipLoadsAndEveryCueIdIsCatalogued()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root });
        VoiceOverClips.Current.Renderer = new FakeVoice();
        var main = Fixtures.Game.StartMain(engine);
        var model = main.InjectionBinder.GetInstance<IGameModel>().sound;
        Assert.NotEmpty(model.soundDict);

        var unloadable = model.soundDict.Values.Where(s =>
        {
            var url = s.url!;
            if (SoundPathRewrite.IsVoiceOver(url))
            {
                var supported = new[] { SystemLanguage.English };
                url = SoundPathRewrite.ToVoiceOverFolder(url, SystemLanguage.English, supported)!;
                if (SoundPathRewrite.IsAhoy(url)) url = SoundPathRewrite.ToAhoySuffix(url, SystemLanguage.English, supported)!;
            }
            return SoundClips.Load(url) is null;
        }).Select(s => s.id);
        Assert.Empty(unloadable);

        var mediator = new SoundMediator();
        typeof(SoundMediator).GetProperty(nameof(SoundMediator.dispatcher))!.SetValue(mediator, new Seaglass.Framework.EventDispatcher());
        mediator.OnRegister();
        var tables = new[] { mediator._bindings, mediator._conditionalBindings, mediator.sequentialBindings, mediator.delayedBindings, mediator.closingBindings };
        var requested = tables.SelectMany(t => t.Values).SelectMany(b => b.normal.Concat(b.random)).OfType<string>()
            .Concat(CodeRequestedIds)
            .Distinct();
        Assert.Empty(requested.Except(model.soundDict.Keys));

        // A key fires only when it is an event name, alone or followed by a puzzle id the board can be given.
        var puzzles = Directory.GetDirectories(Path.Combine(Fixtures.ShippedContent.Root, "puzzles"))
            .Where(d => File.Exists(Path.Combine(d, "config.xml"))).Select(Path.GetFileName).OfType<string>()
            .Append(SoundMediator.NoMusicPuzzle).ToList();
        var events = Enum.GetNames<Seaglass.Game.Puzzle.GameBoardEvent>();
        var unreachable = tables.SelectMany(t => t.Keys)
            .Where(key => !events.Any(e => key == e || puzzles.Any(p => key.StartsWith(e + p, StringComparison.Ordinal))));
        Assert.Empty(unreachable);
        Assert.All(tables.Take(3), t => Assert.NotEmpty(t));
        Assert.False(engine.Logger.Lines.Any(l => l.Text.Contains("sound recipe", StringComparison.Ordinal)), "a recipe is broken");
    }
}
