namespace Seaglass.Game.Tests.Title;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Fixtures;
using Seaglass.Game.Title;

/// <summary>
/// A started game on the shipped content whose main dispatcher's scene, sound and loop requests are written down,
/// entered at the title; its data folder is a fresh temporary one.
/// </summary>
internal sealed class TitleRig : IDisposable
{
    public TitleRig(Action? beforeStart = null, int width = 1280, int height = 720, string? contentRoot = null)
    {
        DataDir = Directory.CreateTempSubdirectory("seaglass-title-").FullName;
        Engine = Engine.CreateHeadless(new EngineOptions
        {
            ContentRoot = contentRoot ?? Fixtures.ShippedContent.Root, DataDir = DataDir, ScreenWidth = width, ScreenHeight = height,
            LogWriter = LogText,
        });
        beforeStart?.Invoke();
        Game.StartMain(Engine);
        var d = Dispatcher;
        foreach (var e in new[] { MainEvent.SHOW_GAME_MENU, MainEvent.LOAD_START_SCREEN })
            d.AddListener(e, () => Sent.Add(e.ToString()));
        d.AddListener(SoundEvent.PLAY, evt => Sent.Add("sound " + ((SoundEventData)evt.data!).SoundID));
        d.AddListener(SoundLoopEvent.PLAY, evt => Sent.Add("loop PLAY " + ((SoundLoopData)evt.data!).soundID));
        d.AddListener(SoundLoopEvent.KILL, evt => Sent.Add("loop KILL " + ((SoundLoopData)evt.data!).soundID));
    }

    public Engine Engine { get; }

    public string DataDir { get; }

    /// <summary>What the engine logged (warnings and worse).</summary>
    public StringWriter LogText { get; } = new();

    /// <summary>Runs frames until the condition holds, giving work off the main thread time; false after half a minute.</summary>
    public bool RunUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) return false;
            Engine.RunFrame();
            Thread.Sleep(1);
        }
        return true;
    }

    public List<string> Sent { get; } = [];

    public IEventDispatcher Dispatcher => GameScene.MAIN.contextDispatcher!;

    public IntroUIController Title { get; private set; } = null!;

    /// <summary>The title's own keypad (a guarded page makes its own beside it).</summary>
    public LockView Keypad => Title?.lockView ?? EngineObject.FindObjectOfType<LockView>()!;

    public IntroUIController EnterTitle()
    {
        Engine.Scenes.LoadNow(GameScene.STARTSCREEN.id);
        Engine.RunFrame();
        Title = EngineObject.FindObjectOfType<IntroUIController>()!;
        return Title;
    }

    public void RunFor(double seconds) => Engine.RunSeconds(seconds);

    /// <summary>Presses and lets go over an object at its place on screen, then runs a moment for the press to land.</summary>
    public void Click(GameObject target)
    {
        var s = Camera.Main!.WorldToScreenPoint(target.Transform.Position);
        var at = new System.Numerics.Vector2(s.X, s.Y);
        Engine.Input.Scripted.NextFrame().MouseMove(at).MouseDown(at);
        Engine.RunFrame();
        Engine.Input.Scripted.NextFrame().MouseUp(at);
        Engine.RunFrame();
        RunFor(0.3);
    }

    public void Type(string digits)
    {
        foreach (var c in digits) Keypad.DidTapKeypadNumber(c - '0');
    }

    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(DataDir, true);
    }
}
