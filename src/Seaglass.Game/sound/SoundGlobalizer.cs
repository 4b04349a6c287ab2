namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>The registry of active loops (in start order) and of tweens held for a stop-all; kept per engine for the run.</summary>
public static class SoundGlobalizer
{
    private static readonly PerEngine<State> s_state = new();

    public static List<GameObject> activeLoops => s_state.Value.ActiveLoops;

    public static List<Tween> callbackTweens => s_state.Value.CallbackTweens;

    public static void HoldOnToThis(GameObject loop) => activeLoops.Add(loop);

    public static void HoldOnToTween(Tween tween) => callbackTweens.Add(tween);

    /// <summary>Stops and destroys every registered loop of that exact name.</summary>
    public static void KillLoop(string? name)
    {
        foreach (var loop in activeLoops.Where(l => Named(l, name)).ToArray())
        {
            Stop(loop);
            activeLoops.Remove(loop);
        }
    }

    /// <summary>Fades every registered loop of that name to silence over one second, renamed "~Fading" and unregistered, then destroys it.</summary>
    public static void FadeOutLoop(string? name)
    {
        foreach (var loop in activeLoops.Where(l => Named(l, name)).ToArray())
        {
            loop.Name += "~Fading";
            var fader = loop.AddComponent<AudioFadeIn>();
            fader.firstValue = loop.GetComponent<AudioSource>()?.Volume ?? 0;
            fader.finalValue = 0;
            fader.fadeDuration = 1;
            fader.Play();
            activeLoops.Remove(loop);
            fader.completition = () => Stop(loop);
        }
    }

    public static void KillEverything()
    {
        foreach (var loop in activeLoops) Stop(loop);
        activeLoops.Clear();
        foreach (var tween in callbackTweens) tween.Kill();
        callbackTweens.Clear();
    }

    private static bool Named(GameObject loop, string? name) => EngineObject.Alive(loop) && loop.Name == name;

    private static void Stop(GameObject loop)
    {
        if (!EngineObject.Alive(loop)) return;
        loop.GetComponent<AudioSource>()?.Stop();
        EngineObject.Destroy(loop);
    }

    private sealed class State
    {
        public readonly List<GameObject> ActiveLoops = new();
        public readonly List<Tween> CallbackTweens = new();
    }
}
