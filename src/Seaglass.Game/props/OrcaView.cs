/*
 * Runs the orca picture in two modes. While its hit-boxes take input, TouchDown turns a touched
 * name into a clip, a sound or a spout, and a touch on "tail" arms tailTouched so that Update can
 * count swipes until Release or another touch disarms it. Once the main dispatcher reports
 * DidContinuePuzzle, the child input items are silenced and a press on the orca itself goes to
 * Tap. Hit-box listeners are made again on each enabling, while the main listener lasts from Start
 * to OnDestroy.
 */
namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// The orca explorer: named hit-boxes play clips and part names, the blowhole spouts for 1.1 s, and after a touch
/// of the tail every second change of vertical pointer direction plays "tail fast" until a release or another touch.
/// </summary>
public class OrcaView : View
{
    /// <summary>Swipes counted since the last reset.</summary>
    public enum TailDragPhase
    {
        Begin = 0,
        FirstDirectionalSwipe = 1,
        SecondDirectionalSwipe = 2,
    }

    public const string WaterParticle = "water particle";
    public const float SpoutSeconds = 1.1f;
    public const string Down = "down";
    public const string Up = "up";

    public BoneAnimation? anim;
    public List<ParticleSystem> systems = new();
    public bool tailTouched;
    public string? dir;
    /// <summary>
    /// Last direction already counted; dir is compared with it so that a long drag one way counts
    /// once, not once per frame.
    /// </summary>
    public string? lastDir;
    public TailDragPhase tailDragPhase = TailDragPhase.Begin;

    private readonly Action<IEvent> _continue;
    private readonly PointerAxis _mouseY = new();

    public OrcaView()
    {
        _continue = DidContinuePuzzle;
    }

    public void init()
    {
    }

    protected override void OnEnable()
    {
        HitBox.Listen(this, InteractionEvent.CLICK, TouchDown);
        HitBox.Listen(this, InteractionEvent.RELEASE, Release);
        // A press on the orca as a whole (once its own item takes input, after "continue") is its "Tap".
        this.Listen(GetComponent<InputDetectable>()?.dispatcher, InputEvent.DOWN, Tap);
        anim?.Stop();
        // Without a "water particle" child the list stays as it is. Inactive systems are collected
        // too, and the Contains test keeps a repeated enabling from adding the same system twice.
        if (Transform.Find(WaterParticle) is not { } spout) return;
        foreach (var system in spout.GetComponentsInChildren<ParticleSystem>(true))
            if (!systems.Contains(system)) systems.Add(system);
    }

    protected override void Start()
    {
        base.Start();
        PropChannels.ListenMain(GameBoardView.DidContinuePuzzle, _continue);
    }

    protected override void OnDestroy()
    {
        PropChannels.UnlistenMain(GameBoardView.DidContinuePuzzle, _continue);
        base.OnDestroy();
    }

    public void TouchDown(IEvent evt)
    {
        // Any touch ends a running tail drag, even one whose name matches no case; only "tail"
        // arms it again below.
        tailTouched = false;
        tailDragPhase = TailDragPhase.Begin;
        var name = HitBox.NameOf(evt);
        Log.Info(name ?? "");
        switch (name)
        {
            case "top":
                Part("top fin", "dorsal");
                break;
            case "tail":
                Part("tail", "orca_fluke");
                Log.Info("DORSAL");
                tailTouched = true;
                break;
            case "mouth":
                Part("mouth", null);
                break;
            case "eye":
                Part("blink", null);
                break;
            case "blowhole":
                // This case does not go through Part, because Part ends by turning the particles
                // off, and here they must stay on until KillParticles runs.
                anim?.Play("blowhole");
                new SoundEventData("orca_blowhole", null, 1.5f).Play();
                SoundSubmarine.PlaySound("blowhole", null, 0.3f);
                ToggleParticles(true);
                StartRoutine(KillParticles());
                break;
            case "flippers":
                Part("front flippers", "orca_back_flipper");
                Log.Info("ORCA STEER");
                break;
        }
    }

    public void Release(IEvent evt)
    {
        tailDragPhase = TailDragPhase.Begin;
        lastDir = null;
        dir = null;
        tailTouched = false;
    }

    protected override void Update()
    {
        // Read before the tailTouched test so that the stored mouse position stays current;
        // otherwise the first reading after a touch would include movement from before it.
        var a = _mouseY.ReadVertical();
        if (!tailTouched) return;
        if (dir != Down && a < 0f) dir = Down;
        if (dir != Up && a > 0f) dir = Up;
        // The first movement after a release counts as a change, since lastDir is null. Movements
        // of +3, +2, -4 give Up (first swipe), no change, then Down (second swipe), which plays
        // the clip. A movement of 0 keeps the current direction.
        if (dir is not null && dir != lastDir)
        {
            lastDir = dir;
            tailDragPhase = tailDragPhase switch
            {
                TailDragPhase.Begin => TailDragPhase.FirstDirectionalSwipe,
                TailDragPhase.FirstDirectionalSwipe => TailDragPhase.SecondDirectionalSwipe,
                _ => tailDragPhase,
            };
        }
        if (tailDragPhase != TailDragPhase.SecondDirectionalSwipe) return;
        anim?.Play("tail fast");
        // Counting restarts but lastDir stays, so going on in the same direction adds nothing and
        // two more reversals are needed for the next clip.
        tailDragPhase = TailDragPhase.Begin;
    }

    public void DidContinuePuzzle(IEvent evt) => HitBoxSwitch.BackToBody(GameObject);

    public void ToggleParticles(bool enableEmission)
    {
        foreach (var system in systems)
            if (Alive(system)) system.EmissionEnabled = enableEmission;
    }

    public System.Collections.IEnumerator KillParticles()
    {
        yield return new WaitForSeconds(SpoutSeconds);
        ToggleParticles(false);
    }

    /// <summary>A random clip of the object's clip animation and the voice "orca_name"; scenes bind it by name.</summary>
    [Callable]
    public void Tap()
    {
        HitBoxSwitch.PlayRandomClip(GameObject);
        new SoundEventData("orca_name").Play();
    }

    [Callable]
    public void slowTailDown() => anim?.Play("tail slow");

    /// <summary>
    /// A null sound plays the clip alone. Turning the particles off cuts short a spout still
    /// running from the blowhole.
    /// </summary>
    private void Part(string clip, string? sound)
    {
        anim?.Play(clip);
        if (sound is not null) new SoundEventData(sound).Play();
        ToggleParticles(false);
    }
}
