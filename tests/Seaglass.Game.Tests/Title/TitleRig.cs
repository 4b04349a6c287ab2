namespace Seaglass.Game.Tests.Title;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Fixtures;
using Seaglass.Game.Title;

/// <summary>A started game whose main dispatcher's scene, sound and loop requests are written down, entered at the title.</summary>
internal sealed class TitleRig : IDisposable
{
    public TitleRig(Action? beforeStart = null)
    {
        Engine = Engine.CreateHeadless();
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

    public List<string> Sent { get; } = [];

    public IEventDispatcher Dispatcher => GameScene.MAIN.contextDispatcher!;

    public IntroUIController Title { get; private set; } = null!;

    public LockView Keypad => EngineObject.FindObjectOfType<LockView>()!;

    public IntroUIController EnterTitle()
    {
        Engine.Scenes.LoadNow(GameScene.STARTSCREEN.id);
        Engine.RunFrame();
        Title = EngineObject.FindObjectOfType<IntroUIController>()!;
        return Title;
    }

    public void RunFor(double seconds)
    {
        var end = Engine.Clock.RealTime + seconds;
        while (Engine.Clock.RealTime < end) Engine.RunFrame();
    }

    public void Type(string digits)
    {
        foreach (var c in digits) Keypad.DidTapKeypadNumber(c - '0');
    }

    public void Dispose() => Engine.Dispose();
}
