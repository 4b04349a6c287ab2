namespace Seaglass.Game.Title;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// Plays the intro film (the animated sea sequence under <see cref="Film"/>) and then asks once for the title screen;
/// a click, a touch or a key skips it. Nothing is asked before two frames have passed.
/// </summary>
public sealed class PlayMovie : Behaviour
{
    public const string FilmName = "QV_zelvo_intro_SFX01_2";

    /// <summary>Seconds the film runs when nobody skips it.</summary>
    public float Length = 4.5f;

    public IntroFilm? Film;

    public bool Ended { get; private set; }

    protected override void Start() => StartRoutine(Play(FilmName, () => GameScene.MAIN.contextDispatcher?.Dispatch(MainEvent.LOAD_START_SCREEN)));

    private IEnumerator Play(string film, Action completion)
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        Log.Info($"# PlayMovie: playing \"{film}\"");
        Film?.Begin();
        var start = Time.UnscaledTime;
        while (Time.UnscaledTime - start < Length && !Skipped()) yield return null;
        yield return new WaitForEndOfFrame();
        Ended = true;
        completion();
    }

    private static bool Skipped() =>
        Seaglass.Engine.Input.GetMouseButtonDown(0) || Seaglass.Engine.Input.AnyKeyDown ||
        Seaglass.Engine.Input.Touches.Any(t => t.Phase == TouchPhase.Began);
}
