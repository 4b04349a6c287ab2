namespace Seaglass.Engine;

/// <summary>The frame loop and the engine's per-frame parts.</summary>
public sealed partial class Engine
{
    private readonly Dictionary<Type, EngineModule> _moduleByType = new();
    private EngineModule[] _modules = Array.Empty<EngineModule>();
    private Clock? _clock;
    private SceneSystem? _scenes;
    private TemplateRegistry? _templates;
    private RoutineScheduler? _routines;
    private DelayedCalls? _delayedCalls;

    public Clock Clock => _clock ??= new Clock();

    public SceneSystem Scenes => _scenes ??= new SceneSystem(this);

    public TemplateRegistry Templates => _templates ??= new TemplateRegistry(this);

    internal RoutineScheduler Routines => _routines ??= new RoutineScheduler(this);

    internal DelayedCalls DelayedCalls => _delayedCalls ??= new DelayedCalls(this);

    /// <summary>Drawing done by the host after the engine's render phase.</summary>
    public Action? DrawCallback { get; set; }

    /// <summary>Set when the game asked to quit; the host closes its window.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    public bool ApplicationPaused { get; private set; }

    public bool ApplicationFocused { get; private set; } = true;

    public event Action? Quitting;

    /// <summary>Number of behaviours that take part in Update.</summary>
    public int UpdateCount => _update.Count;

    /// <summary>The module of that type, created and registered on first use.</summary>
    public T Module<T>() where T : EngineModule, new()
    {
        if (_moduleByType.TryGetValue(typeof(T), out var m)) return (T)m;
        var created = new T { Engine = this };
        _moduleByType[typeof(T)] = created;
        _modules = _modules.Append(created).OrderBy(x => x.Order).ToArray();
        return created;
    }

    public T? ModuleIfCreated<T>() where T : EngineModule => _moduleByType.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Runs one frame with the fixed clock step.</summary>
    public void RunFrame() => RunFrame(Options.FixedFrameSeconds);

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs fixed frames until the given seconds of real time have passed (the one way tests run for a while).</summary>
    public void RunSeconds(double seconds)
    {
        var end = Clock.RealTime + seconds - 1e-9;
        while (Clock.RealTime < end) RunFrame();
    }

    /// <summary>Runs one frame that lasted the given real seconds.</summary>
    public void RunFrame(double realDeltaSeconds)
    {
        s_current.Value = this;
        Clock.Advance(realDeltaSeconds);
        Volatile.Read(ref _resources)?.RunRequestedUnload();
        Scenes.ProcessLoads();
        RunModules(FramePhase.Input);
        RunFixedSteps();
        RunStarts();
        Scenes.MarkStarted();
        _update.ForEach(static b => b.RunUpdate());
        Routines.RunFrameWaits();
        DelayedCalls.Run();
        RunModules(FramePhase.Tweens);
        RunModules(FramePhase.Animation);
        _lateUpdate.ForEach(static b => b.RunLateUpdate());
        RunModules(FramePhase.Render);
        try { DrawCallback?.Invoke(); }
        catch (Exception e) { Log.Error($"drawing failed: {e}"); }
        Routines.RunEndOfFrame();
        RunModules(FramePhase.EndOfFrame);
        RunDestroys();
    }

    private void RunFixedSteps()
    {
        var c = Clock;
        var steps = 0;
        while (c.Accumulator >= c.FixedDeltaTime - 1e-9)
        {
            if (steps == c.MaxFixedStepsPerFrame)
            {
                c.Accumulator = 0;
                break;
            }
            steps++;
            c.InFixedStep = true;
            try
            {
                _fixedUpdate.ForEach(static b => b.RunFixedUpdate());
                RunModules(FramePhase.FixedStep);
                Routines.RunFixedStep();
            }
            finally
            {
                c.InFixedStep = false;
            }
            c.FixedTime += c.FixedDeltaTime;
            c.Accumulator -= c.FixedDeltaTime;
        }
    }

    private void RunModules(FramePhase phase)
    {
        var modules = _modules;
        for (var i = 0; i < modules.Length; i++)
        {
            try { modules[i].OnPhase(phase); }
            catch (Exception e) { Log.Error($"{modules[i].GetType().Name} failed in {phase}: {e}"); }
        }
    }

    internal void NotifySceneUnloading(Scene scene)
    {
        foreach (var m in _modules)
        {
            try { m.OnSceneUnloading(scene); }
            catch (Exception e) { Log.Error($"{m.GetType().Name} failed on unloading {scene.Name}: {e}"); }
        }
    }

    /// <summary>Tells every awake behaviour the application was paused or resumed.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (ApplicationPaused == paused) return;
        ApplicationPaused = paused;
        ForEachAwake(b => b.RunApplicationPause(paused));
    }

    public void SetApplicationFocus(bool focused)
    {
        if (ApplicationFocused == focused) return;
        ApplicationFocused = focused;
        ForEachAwake(b => b.RunApplicationFocus(focused));
    }

    /// <summary>Asks the host to close; the host then calls <see cref="Quit"/>.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Tells behaviours and modules the game ends; safe to call twice.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        QuitRequested = true;
        ForEachAwake(b => b.RunApplicationQuit());
        RunModules(FramePhase.Quit);
        try { Quitting?.Invoke(); }
        catch (Exception e) { Log.Error($"quit listener threw: {e}"); }
    }

    private void ForEachAwake(Action<Behaviour> hook)
    {
        foreach (var go in Scenes.AllObjects(false).ToArray())
            foreach (var c in go.GetComponentsUnsafe().ToArray())
                if (c is Behaviour b && b.IsEnabledState)
                {
                    try { hook(b); }
                    catch (Exception e) { Log.Error($"{b.GetType().Name} on '{go.Name}': {e}"); }
                }
    }
}
