namespace Seaglass.Game.Tests.Sound;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;

/// <summary>The shipped catalogue: every clip it names loads, and every id the game's code requests is in it.</summary>
public class SoundContentTests
{
    private static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "sounds-config.xml"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content folder");
    }

    [Fact]
    public void EveryCatalogueClipLoadsAndEveryCueIdIsCatalogued()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = ContentRoot() });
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
        var requested = mediator._bindings.Values.Concat(mediator._conditionalBindings.Values).Concat(mediator.sequentialBindings.Values)
            .SelectMany(b => b.normal.Concat(b.random)).OfType<string>()
            .Concat(["highlife", "highlife2", "surf", "hodown", "batucada", "subrev01", "subrunloop01", "subenginestop", "pufferinflate", "pufferdeflate", "settingswitch"])
            .Distinct();
        Assert.Empty(requested.Except(model.soundDict.Keys));
        Assert.Equal(129, mediator._bindings.Count);
        Assert.Equal(19, mediator._conditionalBindings.Count);
        Assert.Equal(30, mediator.sequentialBindings.Count);
        Assert.False(engine.Logger.Lines.Any(l => l.Text.Contains("sound recipe", StringComparison.Ordinal)), "a recipe is broken");
    }
}
