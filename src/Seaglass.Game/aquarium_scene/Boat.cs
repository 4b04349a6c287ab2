/*
 * Drives the boat from two inputs: its own touch area starts and ends a drag (Clicked, Up), and
 * the engine part's click starts a race (JetskiStart). Update moves the boat with the finger while
 * isDragging is set, and otherwise leaves it to the rigid body within depth and end limits. The
 * dirRight heading is shared by the race, the turning parts and the pushes, while startTime blocks
 * a new grab or race until the current race ends. Smoke, sound loops and the release event go out
 * through the main dispatcher.
 */
namespace Seaglass.Game.AquariumScene;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Sound;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// The surface boat: it is dragged (at most <see cref="dragDist"/> below the pick-up point), flung when released above
/// it, hops on a tap, races for two seconds when its engine is tapped and turns back at the ends of its water. It
/// sends UP, SMOKEOVERWATER and SMOKEUNDERWATER of <see cref="BoatPayoffEvent"/> on the main dispatcher. Its object
/// needs an <see cref="InputDetectable"/>, a box collider and a rigid body.
/// </summary>
public class Boat : Behaviour
{
    public const float RightBound = 10900f;
    public const float LeftBound = -1200f;
    public const float MinX = -2400f;
    public const float MaxX = 10900f;
    public const float MaxY = 3591f;
    public const string SmokeTemplate = "aquarium/smokeBoat";
    public const string IgnoreName = "boatignore";

    public Action? jumpCallback;
    public float speedY = 0.5f;
    public Template? smokeTemplate;
    public Template? bubbleTemplate;
    public bool isHornSoundOn;
    public Vector3 initPos;
    public Vector3 dragStartPos;
    public Vector3 dragOffset;
    public Vector3 launchForce;
    public float dragDist = 1000f;
    public bool isDragging;
    public Camera? scrollCam;
    public Vector3 prevMouse;
    /// <summary>
    /// Previous finger position minus the current one, per frame, so it points against the
    /// movement; Up negates it.
    /// </summary>
    public Vector3 mouseVelocity;
    public float tapStartTime;
    public float dirRight = 1f;
    public BoatEngineActivate? boatEngine;
    public RotateOnWater? rotater;
    public float sealevel = 2500f;
    public bool soundUnderwaterTrue;
    /// <summary>
    /// Despite its name, the time at which the running race ends; -1 means no race is on.
    /// </summary>
    public float startTime = -1f;

    private FingerCam? _fingerCam;
    private Rigidbody? _body;
    private readonly Action _jetski;

    public Boat() => _jetski = JetskiStart;

    protected override void OnEnable()
    {
        // Searches this object, then its children, inactive ones included, and adds the part only
        // if neither has it. A later enable keeps the one found.
        boatEngine ??= GetComponent<BoatEngineActivate>() ?? GetComponentInChildren<BoatEngineActivate>(true) ?? GameObject.AddComponent<BoatEngineActivate>();
        boatEngine.Init();
        boatEngine.OnClick += _jetski;
        rotater ??= GetComponent<RotateOnWater>() ?? GetComponentInChildren<RotateOnWater>(true) ?? GameObject.AddComponent<RotateOnWater>();
        // The engine part can itself be an InputDetectable; it is skipped so that the boat listens
        // to its own touch area.
        var input = GetComponents<InputDetectable>().FirstOrDefault(i => i is not BoatEngineActivate);
        this.Listen(input?.dispatcher, InputEvent.DOWN, Clicked);
        this.Listen(input?.dispatcher, InputEvent.RELEASE, Up);
        scrollCam = VehiclePointer.AquariumCamera();
        _fingerCam = scrollCam?.GetComponent<FingerCam>();
        _body = GetComponent<Rigidbody>();
        if (GetComponent<BoxCollider>() is { } own && GameObject.Find(IgnoreName)?.GetComponent<BoxCollider>() is { } other)
            Physics.IgnoreCollision(own, other);
    }

    protected override void OnDisable()
    {
        // Without this, each new enable would add another race handler to the engine's click.
        if (boatEngine is not null) boatEngine.OnClick -= _jetski;
    }

    protected override void Start()
    {
        initPos = Transform.Position;
        smokeTemplate = Engine.Current.Templates.Find(SmokeTemplate);
    }

    /// <summary>
    /// True once the top of the collider is below the sea line: with a half height of 200 the
    /// centre must be under 2300. Without a collider the centre alone decides.
    /// </summary>
    public bool IsUnderwater() => Transform.Position.Y < sealevel - (GetComponent<Collider>()?.Bounds.Extents.Y ?? 0f);

    public bool IsDragged() => isDragging;

    public void AudioCallback() => isHornSoundOn = false;

    public virtual void Release() => Log.Info("release boat");

    public void Clicked()
    {
        // The boat cannot be grabbed during a race.
        if (startTime != -1f) return;
        tapStartTime = Time.TimeSinceStart;
        var f = Finger();
        // Keeps the gap between finger and centre, so the boat does not jump to the finger when
        // grabbed.
        dragOffset = Transform.Position - f;
        dragStartPos = Transform.Position;
        isDragging = true;
        if (_fingerCam is not null) _fingerCam.Controlled = true;
        StartRoutine(DelaySmoke());
        var horn = new SoundEventData("boatshiphorn", AudioCallback, -1f, "SoundFX");
        if (isHornSoundOn) return;
        isHornSoundOn = true;
        horn.Play();
    }

    public void Up()
    {
        Main?.Dispatch(BoatPayoffEvent.UP, new PayoffEventData { transform = Transform });
        var p = Transform.Position;
        // A throw needs the finger above dragStartPos and the boat out of the water and clear of
        // both ends.
        if (launchForce.Y > 0f && p.Y >= sealevel && p.X >= -1100f && p.X <= 10800f)
        {
            // A finger that went from x 100 to 140 in the last frame gives a mouseVelocity of -40
            // and so an impulse of +120.
            _body?.AddForce(-mouseVelocity * 3f, ForceMode.Impulse);
            Log.Info("release force: " + mouseVelocity);
        }
        else Log.Info("no release force");
        isDragging = false;
        if (_fingerCam is not null) _fingerCam.Controlled = false;
        // Held for under half a second, it counts as a tap: three puffs, a hop and a crew jump.
        // isDragging is already false, so the puffs do not renew themselves unless a new drag
        // begins.
        if (Time.TimeSinceStart - tapStartTime >= 0.5f) return;
        StartRoutine(AutomaticSmoke(0f));
        StartRoutine(AutomaticSmoke(0.2f));
        StartRoutine(AutomaticSmoke(0.4f));
        _body?.AddForce(new Vector3(0f, 5000f, 0f), ForceMode.VelocityChange);
        GetComponentInChildren<BoatCrewJump>()?.Jump();
    }

    protected override void Update()
    {
        var under = IsUnderwater();
        if (under && !soundUnderwaterTrue)
        {
            PlaySoundLoop("shipunder");
            soundUnderwaterTrue = true;
        }
        else if (!under && soundUnderwaterTrue)
        {
            StopSoundLoop("shipunder");
            soundUnderwaterTrue = false;
        }
        // A drag may go deeper, but once released the boat is lifted to at least 1732 (2500 - 768)
        // on the next update.
        if (isDragging) DragStep();
        else if (Transform.Position.Y < sealevel - 768f)
            Transform.Position = Transform.Position with { Y = sealevel - 768f };
        var x = Transform.Position.X;
        // Testing the heading as well makes the turn happen once, not on every frame spent beyond
        // the line.
        if (x >= 10800f && dirRight != -1f)
        {
            dirRight = -1f;
            UpdateDirectionsOfChildren();
        }
        else if (x <= -2300f && dirRight != 1f)
        {
            dirRight = 1f;
            UpdateDirectionsOfChildren();
        }
        if (x > 11000f || x < -2500f)
        {
            if (_body is not null)
            {
                _body.Velocity = Vector3.Zero;
                _body.AddForce(new Vector3(dirRight, 0f, 0f), ForceMode.VelocityChange);
            }
            var p = Transform.Position;
            // Puts the boat just inside the turning lines, so x 11200 becomes 10790 and does not
            // count as an end again.
            Transform.Position = new Vector3(MathUtil.Clamp(p.X, -2290f, 10790f), MathUtil.Clamp(p.Y, -12000f, 8000f), p.Z);
        }
    }

    private void DragStep()
    {
        var f = Finger();
        mouseVelocity = prevMouse - f;
        launchForce = f - dragStartPos;
        // Grabbed at 2450 with its centre at 2500, the offset is 50; a finger at 2600 gives 2500 +
        // 100 + 50 = 2650. A finger at 1000 is held to -1000, giving 1550.
        Transform.Position = dragStartPos + new Vector3(launchForce.X, MathF.Max(launchForce.Y, -dragDist), 0f) + dragOffset;
        prevMouse = f;
    }

    /// <summary>
    /// Set dirRight first: the parts, the push, the rotater and the engine all take the new heading
    /// from it.
    /// </summary>
    public void UpdateDirectionsOfChildren()
    {
        PlaySound("shipTurn");
        foreach (var part in GetComponentsInChildren<BoatSwitchDirections>(true)) part.SetDir(dirRight);
        // Away from the end it reached, along the new heading.
        _body?.AddForce(new Vector3(1000f * dirRight, 0f, 0f), ForceMode.VelocityChange);
        if (rotater is not null)
        {
            rotater.dir = dirRight;
            rotater.SwirlMe();
        }
        boatEngine?.UpdateMe(dirRight);
    }

    public void JetskiStart()
    {
        if (startTime != -1f) return;
        PlaySoundLoop("shiprunloop");
        // Takes the camera only when it follows nothing alive; Jetski lets go only if it still
        // follows this boat.
        if (_fingerCam is not null && !Alive(_fingerCam.FollowTarget)) _fingerCam.FollowTarget = Transform;
        startTime = Time.TimeSinceStart + 2f;
        boatEngine?.Run();
        rotater?.StartJetski(dirRight, 2f);
        StartRoutine(Jetski());
    }

    private IEnumerator Jetski()
    {
        while (Time.TimeSinceStart < startTime)
        {
            // Set anew each frame, so drag cannot slow the race and a turn at an end reverses it;
            // vertical speed is left alone.
            if (_body is not null) _body.Velocity = _body.Velocity with { X = 3000f * dirRight };
            yield return null;
        }
        startTime = -1f;
        StopSoundLoop("shiprunloop");
        if (_fingerCam is not null && _fingerCam.FollowTarget == Transform) _fingerCam.FollowTarget = null;
    }

    public IEnumerator AutomaticSmoke(float delay)
    {
        yield return new WaitForSeconds(delay);
        var under = IsUnderwater();
        Main?.Dispatch(under ? BoatPayoffEvent.SMOKEUNDERWATER : BoatPayoffEvent.SMOKEOVERWATER,
            new PayoffEventData { transform = Transform, prefab = under ? bubbleTemplate : smokeTemplate });
        // Starts itself again while the drag lasts, which gives a puff every 0.3 seconds.
        if (isDragging) StartRoutine(AutomaticSmoke(0.3f));
    }

    public IEnumerator DelaySmoke()
    {
        // With the 0.3 seconds that follow, a drag's first puff comes after about 0.8 seconds
        // above water or 0.5 below; a quick tap ends before that.
        yield return new WaitForSeconds(IsUnderwater() ? 0.2f : 0.5f);
        if (isDragging) StartRoutine(AutomaticSmoke(0.3f));
    }

    public static void PlaySound(string id) => SoundEventData.Play(id, null, 0.3f);

    public static void PlaySoundLoop(string id) => Main?.Dispatch(SoundLoopEvent.PLAY, new SoundLoopData(id, null, 0.3f));

    public static void StopSoundLoop(string id) => Main?.Dispatch(SoundLoopEvent.KILL, new SoundLoopData(id, null, 0.3f));

    /// <summary>
    /// Projects the pointer onto the boat's own depth. With no live camera it returns the boat's
    /// position, so a drag leaves it in place.
    /// </summary>
    private Vector3 Finger() => Alive(scrollCam) ? VehiclePointer.WorldAt(scrollCam!, Transform.Position.Z) : Transform.Position;

    private static Seaglass.Framework.IEventDispatcher? Main => GameScene.MAIN.contextDispatcher;
}
