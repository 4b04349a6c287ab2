/*
 * Turns touch events into motion, light, bubbles and sound for the submarine. Awake adds the
 * helper components to the same object, and Start connects the touch events. Step is the shared
 * frame routine, run by Update and once more by Clicked; the height above maxY decides whether the
 * motor falls or swims. The drag flag set by Clicked and cleared by Release decides whether the
 * motor follows the finger.
 */
namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// The submarine's driver. Held, the motor heads for the finger; released, it coasts to the last point and levels out;
/// a press shorter than <see cref="tapTimeout"/> toggles the headlight. Above <see cref="maxY"/> (the water line) it
/// falls back with a splash. The bounds must be set before the first frame; DOWN and RELEASE of the object's
/// <see cref="InputDetectable"/> reach <see cref="Clicked"/> and <see cref="Release"/>.
/// </summary>
public class SubMove : Behaviour
{
    public const string SwirlLoop = "subswirl";

    public float minX = -3000f;
    public float maxX = 12000f;
    public float minY = -3000f;
    public float maxY = 3000f;
    public float tapStart;
    public float tapTimeout = 0.5f;
    public Camera? scrollCam;
    public bool drag;
    public MotorSubmarine? motor;
    public LightSubmarine? light;
    public BubblesSubMotor? bubbles;
    public SoundSubmarine? soundSub;
    public ImpactIntoWater? impactWater;
    public bool triggeredBubbles;
    public bool clicked;
    public float lastAngle;
    public float angleaccum;
    public bool isPlayingSwirlSound;

    private FingerCam? _fingerCam;
    private InputDetectable? _input;
    /// <summary>
    /// The delegates are kept in fields so that OnDestroy removes the same instances that Start
    /// added.
    /// </summary>
    private readonly Action<Seaglass.Framework.IEvent> _onDown;
    private readonly Action<Seaglass.Framework.IEvent> _onRelease;

    public SubMove()
    {
        _onDown = _ => Clicked();
        _onRelease = _ => Release();
    }

    protected override void Awake()
    {
        light = GameObject.AddComponent<LightSubmarine>();
        light.Init(true, false);
        motor = GameObject.AddComponent<MotorSubmarine>();
        // Init looks up this driver on the object and keeps it for the bounds, so later changes to
        // minX to maxY take effect on the next move.
        motor.Init(Transform);
        bubbles = GameObject.AddComponent<BubblesSubMotor>();
        soundSub = GameObject.AddComponent<SoundSubmarine>();
        impactWater = GameObject.AddComponent<ImpactIntoWater>();
        _fingerCam = GameObject.Find(VehiclePointer.AquariumCameraName)?.GetComponent<FingerCam>();
    }

    // The builder adds the touch target after the driver, so it is wired here rather than when the driver wakes.
    protected override void Start()
    {
        if (light is not null && light.glow is null) light.glow = FindGlow();
        _input = GetComponent<InputDetectable>();
        if (_input is null) return;
        _input.dispatcher.AddListener(InputEvent.DOWN, _onDown);
        _input.dispatcher.AddListener(InputEvent.RELEASE, _onRelease);
    }

    private GameObject? FindGlow()
    {
        foreach (var child in Transform.Children)
            if (child.Name.StartsWith("sublight", StringComparison.Ordinal)) return child.GameObject;
        return null;
    }

    protected override void OnEnable()
    {
        if (light is not null) light.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (light is not null && Alive(light.GameObject) && light.GameObject.ActiveSelf) light.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_input is null) return;
        _input.dispatcher.RemoveListener(InputEvent.DOWN, _onDown);
        _input.dispatcher.RemoveListener(InputEvent.RELEASE, _onRelease);
    }

    protected override void Update() => Step();

    public virtual void Tap() => light?.Toggle();

    public virtual void Clicked()
    {
        clicked = true;
        if (_fingerCam is not null) _fingerCam.DragSubmarine = GameObject;
        drag = true;
        // Stepping now, with drag already set, lets the motor take the finger's position before
        // UpdateDir picks the facing. UpdateMe does not choose a facing itself, so a drag in the
        // water relies on this call.
        Step();
        motor?.UpdateDir();
        soundSub?.MotorStart();
        tapStart = Time.RealtimeSinceStartup;
    }

    public virtual void Release()
    {
        clicked = false;
        if (_fingerCam is not null) _fingerCam.DragSubmarine = null;
        drag = false;
        // Only the duration counts, in real time: 0.3 s toggles the light even if the finger
        // moved, 0.6 s does not.
        if (Time.RealtimeSinceStartup - tapStart < tapTimeout) Tap();
        // Only the target rotation is levelled; the target position stays, which is why the
        // submarine coasts on.
        motor?.Reset();
        soundSub?.MotorFinish();
    }

    private void Step()
    {
        var state = AquariumSpaw.instance;
        if (state is not null) state.LastSubPosition = Transform.Position;
        SwirlSound();
        var y = Transform.Position.Y;
        bubbles?.UpdateMe(y > maxY);
        // With maxY at 3000 the entry bubbles run between 3100 and 3800.
        if (y > maxY + 100f && y < maxY + 800f) bubbles?.EnterWater();
        else bubbles?.FinishEnterWater();
        // Up to one unit above the line still counts as swimming, and Move's clamp then brings the
        // submarine back to maxY.
        if (y > maxY + 1f)
        {
            motor?.Fall();
            // The position is read again because Fall has just moved it. The flag allows one
            // splash per fall, and swimming rearms it.
            if (Transform.Position.Y < maxY + 400f && !triggeredBubbles)
            {
                triggeredBubbles = true;
                impactWater?.Impact(Transform.Position + new System.Numerics.Vector3(0f, 0f, 5f));
            }
        }
        else
        {
            if (drag) motor?.UpdateMe();
            motor?.Move();
            triggeredBubbles = false;
        }
        light?.UpdateMe();
    }

    private void SwirlSound()
    {
        if (!clicked)
        {
            if (isPlayingSwirlSound) SoundSubmarine.StopSoundLoop(SwirlLoop);
            angleaccum = 0f;
            return;
        }
        var angle = Transform.EulerAngles.Z;
        // Counts steps that turn more than 4 degrees and drops by 10 on a calmer one. From zero,
        // 21 turning steps in a row start the loop; one calm step then gives 11, below 20, and
        // stops it. At exactly 20 nothing changes.
        angleaccum = MathF.Max(0f, angleaccum + (MathF.Abs(angle - lastAngle) > 4f ? 1f : -10f));
        if (angleaccum > 20f && !isPlayingSwirlSound)
        {
            isPlayingSwirlSound = true;
            SoundSubmarine.PlaySoundLoop(SwirlLoop, 0.3f);
        }
        else if (angleaccum < 20f)
        {
            SoundSubmarine.StopSoundLoop(SwirlLoop);
            isPlayingSwirlSound = false;
        }
        lastAngle = angle;
    }
}
