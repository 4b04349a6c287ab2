/*
 * Adds timed breathing, a water spout and calls to the swimming of SmoothFish. Update lets the
 * base class move the orca first, then advances the breath from rise to surface to wandering,
 * handles the held orca and finally checks the timer for the next rise. A breath blocks the choice
 * engine from its start, so each way out of it, by time or by touch, has to unblock it. The spout
 * runs as a routine of its own, guarded by the spouting flag.
 */
using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Sound;

/// <summary>
/// The orca: every 15 s while free it rises to <see cref="BreathLevel"/>, blows its spout and breathes for 1.5 s.
/// Held, it spouts near the top of its bounds and calls every 4 to 12 s; the scatter and the food cannot squeeze it.
/// </summary>
public class SmoothOrca : SmoothFish
{
    public const int SpecialActionTimeDelay = 15;
    public const float SurfaceTime = 1.5f;
    public const string ModeStartBreath = "startBreath";
    public const string ModeDoBreath = "doBreath";
    public const float RandomSoundInterval = 8.0f;
    public const string FountainTemplate = "aquarium/Fountain";
    public const string SwimClip = "SwimSlow";
    public const string TurnClip = "Turn";

    public float BreathLevel;
    public GameObject? Spout;
    public ParticleSystem? SpoutSystem;
    /// <summary>
    /// True from the start of a spout until its closing pause ends, so it can be true while nothing
    /// is being emitted.
    /// </summary>
    public bool spouting;

    private float _surfaceTimeStart;
    /// <summary>
    /// Start of the current 15 s wait; float.MaxValue suspends the timer while the orca is held.
    /// </summary>
    private float _specialActionStart;
    private float _nextRandomSound;

    protected override void Start()
    {
        base.Start();
        MakeSpout();
        _specialActionStart = _surfaceTimeStart = Time.RealtimeSinceStartup;
        // A reversal cuts the emission only; the routine runs on and clears spouting itself.
        TurnAction += SpoutOff;
    }

    private void MakeSpout()
    {
        // The spout is optional: without the template SpoutSystem stays null, the Alive checks
        // skip it, and the breath keeps its timing and sound.
        if (Engine.Current.Templates.Find(FountainTemplate) is not { } template)
        {
            Log.Warning("# SmoothOrca: no template \"" + FountainTemplate + "\"; the orca breathes without a spout");
            return;
        }
        Spout = Instantiate(template, Transform);
        if (Spout is null) return;
        Spout.Transform.LocalPosition = new Vector3(-131f, 54f, 10f);
        SpoutSystem = Spout.GetComponentInChildren<ParticleSystem>();
        SpoutOff();
    }

    private void SpoutOff()
    {
        if (Alive(SpoutSystem)) SpoutSystem!.EmissionEnabled = false;
    }

    protected override void Update()
    {
        base.Update();
        var now = Time.RealtimeSinceStartup;
        // Vy is the distance to TarY capped by MaxV, so a small value means arrival: with
        // BreathLevel at 500 and the orca at 480, Vy is 20 and the breath starts. The rise is
        // ordered further down, after this test, so base.Update recomputes Vy for the new target
        // before it is read here.
        if (mode == ModeStartBreath && MathF.Abs(Vy) < 30f)
        {
            StartSpout();
            Mode = ModeDoBreath;
            BlockChoiceEngine = true;
            _surfaceTimeStart = now;
        }
        if (mode == ModeDoBreath && now - _surfaceTimeStart > SurfaceTime)
        {
            Mode = ModeWandering;
            BlockChoiceEngine = false;
            ResetChoice();
        }
        if (IsClicked)
        {
            // StartSpout is called on each frame near the top, but spouting lets a new spout begin
            // only when the last has finished, about 1.35 s later.
            if (Transform.Position.Y > MaxY - 100f) StartSpout();
            else StopSpout();
        }
        // Swimming is the fallback: whenever neither clip is playing, including while some other
        // clip runs, the swim clip is started.
        if (!IsPlayingClip(TurnClip) && !IsPlayingClip(SwimClip)) PlayAnimation(SwimClip);
        if (now - _specialActionStart > SpecialActionTimeDelay)
        {
            // The wait restarts even if DoSpecialAction declines, so a missed breath is tried
            // again after another 15 s, not on the next frame.
            _specialActionStart = now;
            DoSpecialAction();
        }
        WhaleCalls(now);
    }

    /// <summary>Starts a breathing rise, only while free: wandering, not held, dragged or in an intro.</summary>
    public virtual void DoSpecialAction()
    {
        if (mode != ModeWandering || IsClicked || DragMode || doIntro) return;
        Mode = ModeStartBreath;
        BlockChoiceEngine = true;
        TarY = BreathLevel;
    }

    public void StartSpout()
    {
        if (spouting) return;
        // Started by name so that StopSpout can end it by the same name.
        StartRoutine(nameof(SpoutRoutine));
    }

    public void StopSpout()
    {
        StopRoutine(nameof(SpoutRoutine));
        SpoutOff();
        // A stopped routine never reaches its own last line; without this reset StartSpout would
        // refuse every later spout.
        spouting = false;
    }

    [Callable]
    public IEnumerator SpoutRoutine()
    {
        if (spouting) yield break;
        spouting = true;
        if (!isOffCam) new SoundEventData("blowhole").Play();
        if (Alive(SpoutSystem))
        {
            SpoutSystem!.EmissionEnabled = true;
            if (!SpoutSystem.IsPlaying) SpoutSystem.Play();
        }
        // Emission lasts 0.85 s and the pause 0.5 s, so one spout of 1.35 s fits within the 1.5 s
        // breath.
        yield return new WaitForSeconds(0.85f);
        SpoutOff();
        yield return new WaitForSeconds(0.5f);
        spouting = false;
    }

    private void WhaleCalls(float now)
    {
        if (!IsClicked || now <= _nextRandomSound) return;
        // 8 s plus or minus 4 gives the next call after 4 to 12 s.
        _nextRandomSound = now + RandomSoundInterval + Rng.Range(-4f, 4f);
        new SoundEventData(Rng.Value < 0.5f ? "bluewhale01" : "bluewhale02").Play();
    }

    public override void Clicked(IEvent? evt)
    {
        if (mode == Leaving) return;
        StopSpout();
        // A breath broken off by a touch frees the brain it had blocked.
        if (mode is ModeStartBreath or ModeDoBreath) BlockChoiceEngine = false;
        // The mode changes only after the breath test above, which needs the old mode to know
        // whether to unblock the brain.
        Mode = ModeWandering;
        _nextRandomSound = 0f;
        _specialActionStart = float.MaxValue;
        base.Clicked(evt);
    }

    public override void Release(IEvent? evt)
    {
        if (mode == Leaving) return;
        if (mode is ModeStartBreath or ModeDoBreath) BlockChoiceEngine = false;
        Mode = ModeWandering;
        // Ends the suspension set by Clicked, so the next rise is at least a full 15 s after the
        // release.
        _specialActionStart = Time.RealtimeSinceStartup;
        base.Release(evt);
    }

    /// <summary>Squeeze and dash requests are ignored.</summary>
    public override void SetMode(string newMode)
    {
        if (newMode is ModeContract or ModeContractNoTarget or ModeExpand or ModeExpandNoTarget) return;
        base.SetMode(newMode);
    }
}
