/*
 * Runs the motor as two coroutines that share isRunning and turnOffPlease. MotorStart plays the
 * start clip and begins StartUp, which waits, starts the loop and hands over to Run. Run checks
 * turnOffPlease once a frame, so MotorFinish only asks for a stop and the loop ends at a later
 * check. The static loop and stop requests go to the main context's dispatcher and do nothing
 * while it has none.
 */
namespace Seaglass.Game.Sound;

using System.Collections;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// The submarine's motor sounds (start-up one-shot, then a running loop, then a stop sound), plus static request
/// operations at volume 0.3 for vehicles and moving props.
/// </summary>
public class SoundSubmarine : Behaviour
{
    public const string StartClip = "subrev01";
    public const string RunLoop = "subrunloop01";
    public const string StopClip = "subenginestop";

    public bool isRunning;

    public bool turnOffPlease;

    public float lenghtMotorStartClip = 2;

    public static void PlaySound(string assetname, Action? callback = null, float volume = 0.3f) =>
        SoundEventData.Play(assetname, callback, volume);

    public static void PlaySoundLoop(string assetname, float volume = 0.3f) =>
        Main?.Dispatch(SoundLoopEvent.PLAY, new SoundLoopData(assetname, null, volume));

    public static void StopSoundLoop(string assetname) =>
        Main?.Dispatch(SoundLoopEvent.KILL, new SoundLoopData(assetname, null, 0.3f));

    /// <summary>Sends STOP, which no command answers.</summary>
    public static void StopSound(string assetname, Action? callback = null) =>
        Main?.Dispatch(SoundEvent.STOP, new SoundEventData(assetname, callback, 0.3f));

    public void MotorStart()
    {
        // Cleared before the running check, so a start during a run also withdraws a stop that Run
        // has not yet seen.
        turnOffPlease = false;
        if (isRunning) return;
        isRunning = true;
        PlaySound(StartClip);
        StartRoutine(StartUp());
    }

    public void MotorFinish() => turnOffPlease = true;

    protected override void OnDisable()
    {
        StopSound(StopClip);
        StopSound(RunLoop);
        StopSound(StartClip);
    }

    private static Seaglass.Framework.IEventDispatcher? Main => GameScene.MAIN.contextDispatcher;

    private IEnumerator StartUp()
    {
        Log.Info("StartMotor");
        yield return new WaitForSeconds(lenghtMotorStartClip);
        isRunning = true;
        Log.Info("RUNMotor INIT");
        PlaySoundLoop(RunLoop);
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        yield return new WaitForEndOfFrame();
        // A finish asked for during start-up is still set here: the loop begins and is ended at
        // this first check.
        if (turnOffPlease)
        {
            isRunning = false;
            StopSoundLoop(RunLoop);
            PlaySound(StopClip);
            turnOffPlease = false;
        }
        if (isRunning) StartRoutine(Run());
    }
}
