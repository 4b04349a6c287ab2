/*
 * Builds the world the sound tests run in: a temporary content folder with a catalogue, two tones
 * and voice texts in three languages, then a headless engine and a started game on top of it.
 * Tests send play, loop and kill events through the helpers, advance the engine's time, and read
 * the outcome from the recording sink or from the calls noted by the fake voice. Disposing the rig
 * ends the engine and removes the folder.
 */
namespace Seaglass.Game.Tests.Sound;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Fixtures;

/// <summary>A started game over a small content folder of its own, with a recording sink and a voice renderer that never speaks.</summary>
internal sealed class SoundRig : IDisposable
{
    /// <summary>
    /// Holds the special cases the tests draw on: two entries share the id click, plain has no
    /// volume, the path of hello already names a language while that of bye does not, and nofile
    /// has no text in any language. The ids surf and long share one clip, so the sink records the
    /// same clip name for both.
    /// </summary>
    public const string DefaultCatalogue = """
        <sounds>
          <sound id="click" desc="first" url="sounds/sfx/half" volume="0.3"/>
          <sound id="click" desc="second" url="sounds/sfx/long" volume="0.9"/>
          <sound id="plain" url="sounds/sfx/half"/>
          <sound id="long" url="sounds/sfx/long" volume="0.5"/>
          <sound id="hello" url="sounds/vo/English/hello" volume="1"/>
          <sound id="bye" url="sounds/vo/bye" volume="1"/>
          <sound id="nofile" url="sounds/vo/nofile" volume="1"/>
          <sound id="surf" url="sounds/sfx/long" volume="1"/>
        </sounds>
        """;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "seaglass-sound-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The content must be on disk before the engine is created over it, and the sink, renderer and
    /// preference must be in place before StartMain starts the game that uses them. Null for
    /// voiceOvers leaves the preference unset.
    /// </summary>
    public SoundRig(string catalogue = DefaultCatalogue, string? voiceOvers = "True")
    {
        Write("Settings/LocalizationData.json",
            """{ "defaultLanguage": "English", "SystemLanguageAsDefault": false, "supportedLanguages": ["English", "German", "French"] }""");
        Write("sounds-config.xml", catalogue);
        Write("sounds/sfx/half.sfx", "tone sine 440 0.5");
        Write("sounds/sfx/long.sfx", "tone sine 330 2");
        foreach (var language in new[] { "English", "German", "French" })
        {
            Write($"sounds/vo/{language}/hello.txt", "Hello!");
            Write($"sounds/vo/{language}/bye.txt", "Bye bye, see you soon!");
        }
        Engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Path.Combine(_root, "content") });
        Sink = new RecordingSink(Engine);
        Engine.Audio.Sink = Sink;
        VoiceOverClips.Current.Renderer = Voice;
        if (voiceOvers is not null) Prefs.SetString(PrefKeys.PlayerVoiceOver, voiceOvers);
        Main = Game.StartMain(Engine);
    }

    public Engine Engine { get; }

    public RecordingSink Sink { get; }

    public MainContext Main { get; }

    public FakeVoice Voice { get; } = new();

    public IEventDispatcher Dispatcher => GameScene.MAIN.contextDispatcher!;

    public void Write(string path, string text)
    {
        var full = Path.Combine(_root, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public SoundEventData Play(string id, Action? callback = null, float volume = -1, string channel = SoundChannels.SoundFX)
    {
        var data = new SoundEventData(id, callback, volume, channel);
        Dispatcher.Dispatch(SoundEvent.PLAY, data);
        return data;
    }

    public void Loop(string id, float volume = 1, SoundLoopData.FadeMode fade = SoundLoopData.FadeMode.None, float start = 0, float end = 1, float duration = 1) =>
        Dispatcher.Dispatch(SoundLoopEvent.PLAY, new SoundLoopData(id, null, volume, false, fade, start, end, duration));

    public void Kill(string id, SoundLoopData.FadeMode fade = SoundLoopData.FadeMode.None) =>
        Dispatcher.Dispatch(SoundLoopEvent.KILL, new SoundLoopData(id, null, 1, false, fade));

    /// <summary>Runs frames until the engine's time has passed the seconds.</summary>
    public void RunFor(double seconds) => Engine.RunSeconds(seconds);

    /// <summary>
    /// The query is lazy and reads the sink when enumerated. It gives one clip name for each sound
    /// still playing on the source, so two running loops of one id give two entries.
    /// </summary>
    public IEnumerable<string> Sounding(string source) => Sink.Played.Where(p => p.IsSounding && p.SourceName == source).Select(p => p.ClipName);

    public void Dispose()
    {
        // The engine goes first, so that it is finished with the folder before the delete. An
        // IOException there leaves the folder behind instead of failing the test.
        Engine.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
