/*
 * Moves the octopus from the rest positions that Start records for the body and the eyes. OpenEyes
 * and CloseEyes schedule each other, so the one call in Start keeps the blinking going. A touch
 * sets isInjured, FixedUpdate shakes the body while it is set, and the delayed Reset clears it.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>
/// The reef's octopus: bobs, blinks, follows the watched shark with its pupils, and when something touches it
/// shakes for 2 s and tells the reef with <see cref="ReefPayoffEvent.RESET"/>.
/// </summary>
public class OctopusView : View
{
    public const float InjuredSeconds = 2f;

    public Transform? leg_back0;
    public Transform? leg_back1;
    public Transform? leg_back2;
    public Transform? leg_back3;
    public Transform? leg_front0;
    public Transform? leg_front1;
    public Transform? leg_front2;
    public Transform? leg_front3;
    public GameObject? eye_back;
    public GameObject? eyes_open;
    public GameObject? eyes_close;
    public float nextBlink;
    public Vector3 initPos;
    public int dir = 1;
    public bool isInjured;
    public IEventDispatcher? dispatcher;
    public Vector3 eyesInitPos;
    /// <summary>
    /// While this is null or destroyed, the pupils stay where they were last put.
    /// </summary>
    public GameObject? lookObject;

    protected override void OnEnable() => dispatcher = GameScene.BOARD.contextDispatcher;

    protected override void Start()
    {
        base.Start();
        isInjured = false;
        eyes_open = Transform.Find("eyes_open")?.GameObject;
        // Kept as the base for the pupil offset, so that offsets do not add up from step to step.
        if (eyes_open is not null) eyesInitPos = eyes_open.Transform.LocalPosition;
        eye_back = Transform.Find("eye_back")?.GameObject;
        eyes_close = Transform.Find("eyes_close")?.GameObject;
        initPos = Transform.Position;
        OpenEyes();
        // Covers the case where the board had no dispatcher yet when OnEnable ran.
        dispatcher ??= GameScene.BOARD.contextDispatcher;
    }

    /// <summary>Empty; no caller.</summary>
    public void init()
    {
    }

    /// <summary>Empty; no caller.</summary>
    public void LookAt()
    {
    }

    /// <summary>
    /// Open for 3 s and closed for 0.5 s gives a blink every 3.5 s.
    /// </summary>
    [Callable]
    public void OpenEyes()
    {
        eyes_open?.SetActive(true);
        eye_back?.SetActive(true);
        eyes_close?.SetActive(false);
        Invoke(nameof(CloseEyes), 3f);
    }

    [Callable]
    public void CloseEyes()
    {
        eyes_close?.SetActive(true);
        eyes_open?.SetActive(false);
        eye_back?.SetActive(false);
        Invoke(nameof(OpenEyes), 0.5f);
    }

    [Callable]
    public void Reset() => isInjured = false;

    /// <summary>
    /// Takes any collider without a filter, and dispatches RESET on each entry, even during a
    /// shake.
    /// </summary>
    public override void OnTriggerEnter(Collider other)
    {
        isInjured = true;
        Invoke(nameof(Reset), InjuredSeconds);
        dispatcher?.Dispatch(ReefPayoffEvent.RESET, new PayoffEventData { view = this });
    }

    protected override void FixedUpdate()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y + 0.03f * dir, p.Z);
        // At 0.03 a step, the first turn comes after about 1,334 steps, just over 40 units from
        // the start. The next step is back inside the limit, so dir flips once per turn.
        if (MathF.Abs(Transform.Position.Y - initPos.Y) > 40f) dir = -dir;
        // Replaces the bobbed position with a random one within 10 units of the start on each
        // axis. Starting from initPos keeps the shake from wandering off.
        if (isInjured) Transform.Position = initPos + new Vector3(Rng.Range(-10, 10), Rng.Range(-10, 10), 0f);
        if (Alive(lookObject) && eyes_open is not null)
        {
            var d = lookObject!.Transform.Position - eyes_open.Transform.Position;
            // Moves the pupils one unit for every 50 units of distance, in whole units: a target
            // 130 to the right gives 130 / 50 = 2.6, so 3. The fixed Z keeps their depth.
            eyes_open.Transform.LocalPosition = new Vector3(
                eyesInitPos.X + MathF.Round(MathF.Round(d.X) / 50f),
                eyesInitPos.Y + MathF.Round(MathF.Round(d.Y) / 50f),
                -2f);
        }
    }
}
